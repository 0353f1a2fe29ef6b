namespace Kestrune.Economy;

public sealed partial class StreakRewardConfig
{
    // One entry for each application, because the same goal may be met once plainly and once doubled.
    readonly Stack<List<Card>> addedCards = [];

    /// <summary>Whether the latest application was doubled.</summary>
    [NotSaved]
    public bool isDoubleReward;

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
            StreakPayout.PayCoins(gameController, coinBaseRewardAmount, required, this);
        }
    }

    /// <summary>Takes back the cards of the latest application; coins stay paid.</summary>
    public void UndoApply(GameController gameController, StreakRewardConfig streakRewardConfig)
    {
        if (GivesCards(streakRewardConfig.streakRewardType) && addedCards.TryPop(out var cards))
        {
            gameController.UndoAddCardToDeckRandomPlace(cards);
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
        addedCards.Push(StreakPayout.AddCards(gameController, reward, isWildCard));
        StreakPayout.Report(gameController, requiredAmount, amount: 0, this);
    }
}
