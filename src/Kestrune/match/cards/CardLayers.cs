namespace Kestrune.Match;

/// <summary>The sorting layers of the match, from back to front.</summary>
public static class CardLayers
{
    public const string Tableau = "Tableau";
    public const string Discard = "Discard";
    public const string Draw = "Draw";
    public const string Moving = "CardMoving";
    public const string Ui = "UI";
}

/// <summary>Hands out the sorting orders of the discard pile, so that a later landing lies on top.</summary>
public sealed class DiscardOrder
{
    public int targetOrderOffset = 1;

    public static DiscardOrder Current => Stage.Shared<DiscardOrder>();

    /// <summary>How much nearer to the viewer than the pile the next landing lies.</summary>
    public Vector3 Lift => new(0, 0, -0.0001f * targetOrderOffset);

    public int Take() => targetOrderOffset++;
}
