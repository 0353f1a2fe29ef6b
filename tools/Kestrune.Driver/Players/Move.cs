namespace Kestrune.Driver;

/// <summary>One free turn: a tap on a tableau card, or without a card a draw.</summary>
public readonly record struct Move(int? CardId)
{
    public static Move Draw => default;

    public override string ToString() => CardId?.ToString() ?? "draw";
}
