namespace Kestrune.Gameplay.AI.Logic;

/// <summary>A playable card with what the bot thinks it is worth.</summary>
public sealed class AiCard(Card card, int open, int related, int duplicateValue)
{
    public readonly Card card = card;

    /// <summary>The cards that it alone covers in the level's layout.</summary>
    public readonly int open = open;

    /// <summary>The other cards beneath it, each counted once for every way down to it.</summary>
    public readonly int related = related;

    /// <summary>The other playable cards of its rank.</summary>
    public readonly int duplicateValue = duplicateValue;

    public override string ToString() => $"{card} \nopen: {open} related: {related} duplicate value: {duplicateValue}";
}
