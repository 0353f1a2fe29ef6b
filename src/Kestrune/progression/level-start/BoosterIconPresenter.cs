/*
 * Keeps a booster button in one of three states and lets onTapButton hold what a tap does in the
 * present one. Popup_LevelStart.Setup calls Setup, which reads the stock and picks between
 * choosing and buying. Choosing then toggles the booster in BoosterManager's chosen list, which is
 * shared by the boosters and cleared when the popup is closed without playing.
 */
namespace Kestrune.Progression;

/// <summary>A booster on the level-start popup: a tap chooses it for the next match, or offers a pack when there is none.</summary>
public sealed class BoosterIconPresenter : Component, BoosterStockView
{
    /// <summary>The class name of the booster's consumable kind.</summary>
    public required string type;
    public required Node chosenIcon;
    public required Node buyIcon;
    public required Label numbersAvailable;

    bool isChosen;
    /// <summary>
    /// Null until Setup has run, so an earlier tap does nothing.
    /// </summary>
    Action? onTapButton;

    static BoosterManager Boosters => ServiceLocator.Find<BoosterManager>();

    /// <summary>
    /// The type must name a ConsumableBooster, or the casts in Choose throw.
    /// </summary>
    ConsumableType consumableTypeObject => ConsumableKind.Named(type);

    public void Setup()
    {
        var stock = ServiceLocator.Find<ConsumableInventory>().GetStockNumber(consumableTypeObject);
        if (stock != 0)
        {
            SetupBoosterAvailable(stock);
        }
        else
        {
            ShowOnly(buyIcon);
            onTapButton = OpenBuyPopup;
        }
    }

    public void SetupBoosterAvailable(int availableBoosters)
    {
        numbersAvailable.Text = Money.Grouped(availableBoosters);
        ShowOnly(numbersAvailable.Node);
        onTapButton = ChooseBooster;
    }

    public void ChooseBooster() => Choose(!isChosen);

    /// <summary>
    /// Changes the look and the chosen list together, so that what the player sees is what the
    /// match gets.
    /// </summary>
    public void Choose(bool chosenValue)
    {
        isChosen = chosenValue;
        ShowOnly(isChosen ? chosenIcon : numbersAvailable.Node);
        if (isChosen)
        {
            Boosters.AddBoosterToChosenList((ConsumableBooster)consumableTypeObject);
        }
        else
        {
            Boosters.RemoveBoosterFromChosenList((ConsumableBooster)consumableTypeObject);
        }
    }

    /// <summary>
    /// First throws when no package has this type, so each booster shown here needs one in
    /// boostersPackages.
    /// </summary>
    public void OpenBuyPopup() =>
        UIManager.Instance.OpenPopup<Popup_BoosterShop>().Setup(this, Boosters.boostersPackages.First(pack => pack.type == type));

    public void OnButton() => onTapButton?.Invoke();

    void ShowOnly(Node shown)
    {
        foreach (var part in new[] { chosenIcon, buyIcon, numbersAvailable.Node })
        {
            part.Active = part == shown;
        }
    }
}
