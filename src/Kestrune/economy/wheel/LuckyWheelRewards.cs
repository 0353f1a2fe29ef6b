namespace Kestrune.Economy;

/// <summary>A prize on a wheel; its amount is fixed when it is made, so the slot shows what the spin grants.</summary>
public abstract class LuckyWheelReward
{
    protected readonly int number1;
    protected readonly int number2;
    protected int currentRewardAmount;

    protected LuckyWheelReward(int number1, int number2, string icon)
    {
        (this.number1, this.number2, Icon) = (number1, number2, icon);
        CalculateAndSetRewardAmount();
    }

    /// <summary>The name of the picture that stands for the prize.</summary>
    public string Icon { get; }

    public int RewardAmount() => currentRewardAmount;

    public abstract void ApplyReward(bool isPremiumLuckyWheel);

    /// <summary>Runs during construction, so it may read only the two numbers.</summary>
    protected abstract void CalculateAndSetRewardAmount();
}

/// <summary>A prize that goes into the inventory: the first number when the second is 0, else a draw that stays below the second.</summary>
public abstract class LuckyWheelGoods(int first, int second, ConsumableType kind, string itemName, string icon)
    : LuckyWheelReward(first, second, icon)
{
    public override void ApplyReward(bool isPremiumLuckyWheel)
    {
        ServiceLocator.Find<ConsumableInventory>().Add(kind, RewardAmount());
        var coins = kind is ConsumableCoin ? RewardAmount() : 0;
        var bonus = new BonusEvent("on_demand", itemName, isPremiumLuckyWheel ? 1 : 0, "lucky_wheel", coins);
        this.Raise(bonus);
    }

    protected override void CalculateAndSetRewardAmount() =>
        currentRewardAmount = number2 == 0 ? number1 : EffectsRandom.Range(number1, number2);
}

/// <summary>Coins, which grow with the chunk.</summary>
public sealed class CoinLucky(int first, int second) : LuckyWheelGoods(first, second, new ConsumableCoin(), "", "icons/coins")
{
    protected override void CalculateAndSetRewardAmount() => currentRewardAmount = ChunkScale.Coins(number1);
}

public sealed class FreeLevelEntry(int first, int second)
    : LuckyWheelGoods(first, second, new ConsumableLevelEntry(), "free_entry", "icons/entry");

public sealed class FreeMoreCards(int first, int second)
    : LuckyWheelGoods(first, second, new ConsumableMoreCards(), "more_cards", "icons/more-cards");

public sealed class FreeUndo(int first, int second) : LuckyWheelGoods(first, second, new ConsumableUndo(), "undo_move", "icons/undo");

public sealed class FreeWildCard(int first, int second)
    : LuckyWheelGoods(first, second, new ConsumableWildCard(), "tumo_card", "icons/wild");

/// <summary>Always a draw, so exactly one is written (1, 2).</summary>
public sealed class DoubleCredit(int first, int second)
    : LuckyWheelGoods(first, second, new ConsumableDoubleCredit(), "double_credit", "icons/double-credit")
{
    protected override void CalculateAndSetRewardAmount() => currentRewardAmount = EffectsRandom.Range(number1, number2);
}

/// <summary>Makes the harvest ready at once; its amount is only shown.</summary>
public sealed class Harvest(int first, int second) : LuckyWheelReward(first, second, "icons/harvest")
{
    public override void ApplyReward(bool isPremiumLuckyWheel) => ServiceLocator.Find<HarvestManager>().SetExternallyHarvestAvailable(true);

    protected override void CalculateAndSetRewardAmount() => currentRewardAmount = number1;
}
