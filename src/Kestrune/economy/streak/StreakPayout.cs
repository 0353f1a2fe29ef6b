/*
 * Adds cards, pays coins and raises the streak event for the reward classes, which keep their own
 * undo records.
 */
namespace Kestrune.Economy;

/// <summary>The steps that configured and fixed streak rewards share.</summary>
static class StreakPayout
{
    /// <summary>
    /// The spread builds a new list, which the caller can keep for undo.
    /// </summary>
    public static List<Card> AddCards(GameController game, int number, bool isWildCard) =>
        isWildCard ? [.. game.AddWildCardToDeckRandomPlace(number)] : [.. game.AddCardToDeckRandomPlace(number)];

    public static void PayCoins(GameController game, int baseAmount, int requiredAmount, object sender)
    {
        // Scaled once, so the sum paid and the sum reported are the same.
        var coins = ChunkScale.Coins(baseAmount);
        game.AddCoinReward(coins);
        Report(game, requiredAmount, coins, sender);
    }

    public static void Report(GameController game, int requiredAmount, int amount, object sender)
    {
        var source = game.levelConfig.isChallengeLevel ? "core_challenge" : "core_campaign";
        sender.Raise(new StreakDoneEvent(requiredAmount, source, amount));
    }
}
