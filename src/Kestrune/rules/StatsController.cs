namespace Kestrune.Rules;

/// <summary>The counts of one match, from which its prices and rewards are worked out.</summary>
public sealed class StatsController
{
    /// <summary>The number of the next purchase for coins, so it starts at 1.</summary>
    public readonly ListenableVariable<int> totalUsedWildCard = new(1);

    /// <inheritdoc cref="totalUsedWildCard"/>
    public readonly ListenableVariable<int> totalUsedUndo = new(1);

    /// <inheritdoc cref="totalUsedWildCard"/>
    public readonly ListenableVariable<int> totalUsedMoreCard = new(1);
    public readonly ListenableVariable<int> totalTableaCredit = new();

    /// <summary>Includes the card that opens the discard pile.</summary>
    public readonly ListenableVariable<int> totalDrawPileCards = new();

    /// <inheritdoc cref="totalDrawPileCards"/>
    public readonly ListenableVariable<int> totalUsedDrawPileCards = new();

    public void AddScore(int amount) => Add(totalTableaCredit, amount);

    public void IncreaseUsedWildCard() => Add(totalUsedWildCard, 1);

    public void IncreaseUsedUndo() => Add(totalUsedUndo, 1);

    public void IncreaseUsedExtraCard() => Add(totalUsedMoreCard, 1);

    public void InitDrawPileCardNumber(LevelConfig level) => totalDrawPileCards.SetValue(level.drawPileNumber + 1);

    public void IncreaseDrawPileCardNumber(int amount) => Add(totalDrawPileCards, amount);

    public void DecreaseDrawPileCardNumber(int amount) => Add(totalDrawPileCards, -amount);

    public void IncreaseUsedDrawPileCard() => Add(totalUsedDrawPileCards, 1);

    public void DecreaseUsedDrawPileCard() => Add(totalUsedDrawPileCards, -1);

    public int TableauCredits() => totalTableaCredit.Value;

    public int NumberOfUsedDrawPileCards() => totalUsedDrawPileCards.Value;

    static void Add(ListenableVariable<int> counter, int amount) => counter.SetValue(counter.Value + amount);
}
