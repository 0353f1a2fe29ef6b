/*
 * Each fixed reward names its goal and prize through constructor arguments. Card rewards add their
 * cards through StreakPayout and stack the lists they get back, so that UndoApply can return the
 * latest batch; the coin reward pays at once and keeps no record.
 */
namespace Kestrune.Economy;

/// <summary>A fixed streak reward that shuffles cards into the draw pile.</summary>
public abstract class CardStreakReward(int requiredAmount, int numberOfRewardCards, bool isWildCard, bool isReported)
    : StreakReward(requiredAmount)
{
    /// <summary>
    /// One list for each Apply, the latest on top, so undoing in reverse order takes back just the
    /// cards of that step.
    /// </summary>
    readonly Stack<List<Card>> addedCards = [];

    public override void Apply(GameController gameController)
    {
        addedCards.Push(StreakPayout.AddCards(gameController, numberOfRewardCards, isWildCard));
        if (isReported)
        {
            // The amount counts coins, so a card reward reports 0.
            StreakPayout.Report(gameController, RequiredAmount(), amount: 0, this);
        }
    }

    public override void UndoApply(GameController gameController)
    {
        // With nothing left to undo, the stack is empty and the deck stays as it is.
        if (addedCards.TryPop(out var cards))
        {
            gameController.UndoAddCardToDeckRandomPlace(cards);
        }
    }
}

public sealed class StreakReward_4_1xCard() : CardStreakReward(4, numberOfRewardCards: 1, isWildCard: false, isReported: true);

public sealed class StreakReward_5_3xCards() : CardStreakReward(5, numberOfRewardCards: 3, isWildCard: false, isReported: false);

public sealed class StreakReward_6_WildCard() : CardStreakReward(6, numberOfRewardCards: 1, isWildCard: true, isReported: true);

public sealed class StreakReward_5_Coin() : StreakReward(5)
{
    const int CoinBaseRewardAmount = 100;

    public override void Apply(GameController gameController) =>
        StreakPayout.PayCoins(gameController, CoinBaseRewardAmount, RequiredAmount(), this);

    /// <summary>
    /// Coins stay paid when the move is undone.
    /// </summary>
    public override void UndoApply(GameController gameController) { }
}
