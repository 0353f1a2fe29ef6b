/*
 * Shows one card of the streak as a coloured dot. The image's current sprite is the only record of
 * the dot's state: the setters swap it, and GetState compares it with the sprites to read the
 * state back.
 */
namespace Kestrune.Match;

/// <summary>One dot of the streak row.</summary>
public sealed class StreakHudDotItemIcon : Component
{
    public enum State { Default, Black, Red }

    public required Image image;
    public required Sprite defaultSprite;
    public required Sprite blackSprite;
    public required Sprite redSprite;

    public static StreakHudDotItemIcon Template()
    {
        var node = new Node("Dot") { Size = new(24) };
        return node.Add(new StreakHudDotItemIcon
        {
            image = node.Add(new Image()),
            defaultSprite = "cards/streak-dot",
            blackSprite = "cards/streak-dot-black",
            redSprite = "cards/streak-dot-red",
        });
    }

    public StreakHudDotItemIcon Init()
    {
        SetDefault();
        return this;
    }

    public void SetSprite(Sprite sprite) => image.Sprite = sprite;

    public void SetDefault() => SetSprite(defaultSprite);

    public void SetBlack() => SetSprite(blackSprite);

    public void SetRed() => SetSprite(redSprite);

    /// <summary>
    /// A sprite that is neither the red nor the black one, as SetSprite may set, counts as Default.
    /// </summary>
    public State GetState() => image.Sprite == redSprite ? State.Red : image.Sprite == blackSprite ? State.Black : State.Default;
}
