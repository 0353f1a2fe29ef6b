namespace Kestrune.Rules;

/// <summary>A package of one kind of booster, as the booster shop sells it.</summary>
public sealed class BoosterShopConfig
{
    /// <summary>The class name of the booster's consumable kind.</summary>
    public string type = nameof(ConsumableBooster);
    public int number;
    public string details = "";
    public string persianName = "";
    public Sprite? icon;
    public int coinPrice;
    public float realMoneyPrice;
}
