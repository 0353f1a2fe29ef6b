using System.Runtime.CompilerServices;

namespace Kestrune.Economy;

/// <summary>A streak goal: the run of tableau matches that it asks for and what it gives.</summary>
public sealed class StreakRewardConfig
{
    public int coinBaseRewardAmount = 100;
    public StreakRewardType streakRewardType;
    public int requiredCardNumber;
    public int rewardAmount;

    /// <summary>Whether the latest application was doubled.</summary>
    [NotSaved]
    public bool isDoubleReward;

    // One entry for each application, because the same goal may be met once plainly and once doubled.
    // The goal outlives its matches, and must not keep their cards, and through them their scenes, alive.
    readonly ConditionalWeakTable<GameController, Stack<List<Card>>> addedCards = [];

    public enum StreakRewardType
    {
        WildCard,
        NormalCard,
        Coin,
    }

    public bool IsSatisfied(int streakNumber) => streakNumber == requiredCardNumber;

    public bool IsHintAvailable(int streakNumber) => streakNumber + 1 == requiredCardNumber;

    /// <summary>Gives the reward; a doubled one gives twice the cards but no more coins.</summary>
    public void Apply(GameController gameController, StreakRewardConfig streakRewardConfig, bool doubleReward)
    {
        isDoubleReward = doubleReward;
        var (type, required) = (streakRewardConfig.streakRewardType, streakRewardConfig.requiredCardNumber);
        if (GivesCards(type))
        {
            var cards = streakRewardConfig.rewardAmount * (doubleReward ? 2 : 1);
            ApplyCard(gameController, cards, required, isWildCard: type == StreakRewardType.WildCard);
        }
        else
        {
            ApplyCoin(gameController, required);
        }
    }

    /// <summary>Takes back the cards of the latest application; coins stay paid.</summary>
    public void UndoApply(GameController gameController, StreakRewardConfig streakRewardConfig)
    {
        if (GivesCards(streakRewardConfig.streakRewardType))
        {
            UndoCard(gameController);
        }
    }

    static bool GivesCards(StreakRewardType type) => type switch
    {
        StreakRewardType.WildCard or StreakRewardType.NormalCard => true,
        StreakRewardType.Coin => false,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    void ApplyCard(GameController gameController, int reward, int requiredAmount, bool isWildCard)
    {
        addedCards.GetOrCreateValue(gameController).Push(StreakPayout.AddCards(gameController, reward, isWildCard));
        StreakPayout.Report(gameController, requiredAmount, amount: 0, this);
    }

    void ApplyCoin(GameController gameController, int requiredAmount) =>
        StreakPayout.PayCoins(gameController, coinBaseRewardAmount, requiredAmount, this);

    void UndoCard(GameController gameController)
    {
        if (addedCards.GetOrCreateValue(gameController).TryPop(out var cards))
        {
            gameController.UndoAddCardToDeckRandomPlace(cards);
        }
    }
}
