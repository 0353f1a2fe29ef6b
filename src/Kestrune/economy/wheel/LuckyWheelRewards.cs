namespace Kestrune.Economy;

/// <summary>A prize on a wheel; its amount is fixed when it is made, so the slot shows what the spin grants.</summary>
public abstract class LuckyWheelReward(int currentRewardAmount, string icon)
{
    /// <summary>The name of the picture that stands for the prize.</summary>
    public string Icon => icon;

    public int RewardAmount() => currentRewardAmount;

    public abstract void ApplyReward(bool isPremiumLuckyWheel);

    /// <summary>The first number alone when the second is 0, else a draw that stays below the second.</summary>
    protected static int FixedOrDrawn(int number1, int number2) => number2 == 0 ? number1 : EffectsRandom.Range(number1, number2);
}

/// <summary>A prize that goes into the inventory.</summary>
public abstract class LuckyWheelGoods(int amount, ConsumableType kind, string itemName, string icon) : LuckyWheelReward(amount, icon)
{
    public override void ApplyReward(bool isPremiumLuckyWheel)
    {
        ServiceLocator.Find<ConsumableInventory>().Add(kind, RewardAmount());
        var coins = kind is ConsumableCoin ? RewardAmount() : 0;
        var bonus = new BonusEvent("on_demand", itemName, isPremiumLuckyWheel ? 1 : 0, "lucky_wheel", coins);
        ServiceLocator.Find<EventManager>().Propagate(bonus, this);
    }
}

public sealed class CoinLucky : LuckyWheelGoods
{
    public CoinLucky(int number1, int number2)
        : base(ChunkScale.Coins(number1), new ConsumableCoin(), "", "icons/coins")
    {
    }
}

public sealed class FreeLevelEntry(int number1, int number2)
    : LuckyWheelGoods(FixedOrDrawn(number1, number2), new ConsumableLevelEntry(), "free_entry", "icons/entry");

public sealed class FreeMoreCards(int number1, int number2)
    : LuckyWheelGoods(FixedOrDrawn(number1, number2), new ConsumableMoreCards(), "more_cards", "icons/more-cards");

public sealed class FreeUndo(int number1, int number2)
    : LuckyWheelGoods(FixedOrDrawn(number1, number2), new ConsumableUndo(), "undo_move", "icons/undo");

public sealed class FreeWildCard(int number1, int number2)
    : LuckyWheelGoods(FixedOrDrawn(number1, number2), new ConsumableWildCard(), "tumo_card", "icons/wild");

/// <summary>Always a draw, so exactly one is written (1, 2).</summary>
public sealed class DoubleCredit(int number1, int number2)
    : LuckyWheelGoods(EffectsRandom.Range(number1, number2), new ConsumableDoubleCredit(), "double_credit", "icons/double-credit");

/// <summary>Makes the harvest ready at once; its amount is only shown.</summary>
public sealed class Harvest : LuckyWheelReward
{
    public Harvest(int number1, int number2)
        : base(number1, "icons/harvest")
    {
    }

    public override void ApplyReward(bool isPremiumLuckyWheel) => ServiceLocator.Find<HarvestManager>().SetExternallyHarvestAvailable(true);
}
