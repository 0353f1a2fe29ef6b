/*
 * Turns a mission's steps into a row of pictures that is scaled down to fit a maximum width. Setup
 * stores the mission and BuildStreak then adds the icons, returning them in step order, so that
 * MissionTrackingPresenter can find a step's icon by its index.
 */
namespace Kestrune.Match;

/// <summary>A mission's steps as a row of icons, the first on the right.</summary>
public sealed class MissionStreakBar : Component
{
    const string Sheet = "cards/steps#";
    const float WideStep = 60;

    /// <summary>The row shrinks where it would be wider than this.</summary>
    public float maxWidth = 420;

    Mission mission = new();

    /// <summary>Makes an empty bar under a node of a canvas.</summary>
    public static MissionStreakBar Under(Node parent, Xy at, float maxWidth) =>
        parent.Child("Mission Bar", at).Row(spacing: 4).Add(new MissionStreakBar { maxWidth = maxWidth });

    public MissionStreakBar Setup(Mission mission)
    {
        this.mission = mission;
        return this;
    }

    public List<Node> BuildStreak()
    {
        var icons = mission.GetSteps().Select(BuildIcon).ToList();
        Node.Get<LayoutGroup>()?.Arrange();
        // A row 600 wide with a limit of 420 is scaled to 0.7, and one of 300 stays at 1. The
        // inner Max keeps an empty row from giving a divisor of zero.
        Node.Scaled(Math.Min(1, maxWidth / Math.Max(Node.Size.X, 1)));
        return icons;
    }

    /// <summary>
    /// The order of the conditions matters: a suit or colour in first place decides the picture
    /// alone, while a rank needs a second condition after it. A lone rank falls through to "empty".
    /// </summary>
    static string PictureOf(Step step) => step.Conditions() switch
    {
        [SuitCondition suit, ..] => Lower(suit.requiredSuit),
        [ColorCondition color, ..] => Lower(color.requiredColor),
        [RankCondition rank, SuitCondition suit, ..] => $"{Lower(suit.requiredSuit)}-{rank.requiredRank}",
        [RankCondition rank, ColorCondition color, ..] => $"{Lower(color.requiredColor)}-{rank.requiredRank}",
        [RankCondition rank, NeutralCondition, ..] => $"rank-{rank.requiredRank}",
        _ => "empty",
    };

    static string Lower(Enum value) => value.ToString().ToLowerInvariant();

    Node BuildIcon(Step step)
    {
        var icon = Node.Picture(Sheet + PictureOf(step));
        icon.PreserveAspect = true;
        if (step.Conditions() is [RankCondition, SuitCondition, ..])
        {
            icon.Node.Size = icon.Node.Size.WithX(WideStep);
        }

        return icon.Node;
    }
}
