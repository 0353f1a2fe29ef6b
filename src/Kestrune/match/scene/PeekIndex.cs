namespace Kestrune.Match;

/// <summary>Repeats the rank and suit of each fanned discard on a slip, because the next card covers half of its own index.</summary>
public sealed class PeekIndex : Component
{
    const float SlipWidth = 15;
    const float SlipHeight = 38;

    /// <summary>From a card's centre to the left edge of a slip in its upper left corner.</summary>
    static readonly Vector2 Corner = new(-34.5f, 28);

    /// <summary>Where the step between cards, in world units, is narrower than a slip, the slips alternate in rows.</summary>
    public void Show(List<CardPresenter> fanned, float step)
    {
        var pitch = step / Screen.WorldUnit;
        var rows = (int)MathF.Ceiling((SlipWidth / pitch) - 0.01f);
        var width = rows * pitch;
        foreach (var (index, view) in fanned.SkipLast(1).Index().Where(entry => entry.Item.card is { rank: > 0 } and not WildCard))
        {
            var slip = Slip(view.card, width);
            slip.Position = view.Node.Position;
            slip.AnchoredPosition += Corner + new Vector2(width / 2, RowOffset((fanned.Count - 1 - index) % rows));
        }
    }

    public void Hide() => Node.DestroyChildren();

    // Rows are counted from the top card, so that no slip reaches over it; further rows stand above the cards.
    static float RowOffset(int row) => row * (SlipHeight + 1);

    static Sprite RankPicture(int rank) => $"cards/locks#rank-{rank}";

    Node Slip(Card card, float width)
    {
        var slip = Node.Child("Slip", size: (width, SlipHeight)).Add(new Image { Color = Palette.Clay }).Node;
        slip.Child("Paper", size: (width - 1, SlipHeight - 1)).Add(new Image { Color = Palette.Ivory });
        slip.Picture(RankPicture(card.rank), (0, 8), (SlipWidth + 1, 22));
        if (card is BigCard big)
        {
            slip.Picture(RankPicture(big.rank2), (0, -9), (SlipWidth + 1, 22));
        }
        else if (card.suit != CardConfig.Suit.Neutral)
        {
            slip.Icon($"cards/locks#{card.suit.ToString().ToLowerInvariant()}", (0, -9), SlipWidth + 1);
        }

        return slip;
    }
}
