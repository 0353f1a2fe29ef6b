/*
 * Shows how far the streak has come towards the controller's current goal. Init hands over the
 * controller and must come before Setup, which rebuilds the dots and both icons from it; without a
 * controller there are no dots and the icons are hidden. From then on currentIndex is the position
 * of the next dot to colour: IncreaseStreak and SetStreak move it on through ColourNextDot,
 * DecreaseStreak moves it back, and ResetStreak returns it to zero.
 */
using static Kestrune.Economy.StreakRewardConfig;

namespace Kestrune.Match;

/// <summary>The streak display: a dot for each card that the goal needs, its reward, and the reward after it.</summary>
public sealed class StreakHudPresenter : Component, IStreakView
{
    public required Node dotContainerContent;
    public required Func<StreakHudDotItemIcon> dotTemplate;
    public required Image currentStreakRewardIcon;
    public required Image nextStreakRewardIcon;
    public required Dictionary<StreakRewardType, Sprite> streakRewardIcons;

    readonly List<StreakHudDotItemIcon> presenters = [];
    StreakController? streakController;
    int currentIndex;

    public IReadOnlyList<StreakHudDotItemIcon> Dots => presenters;

    public void Init(StreakController streakController) => this.streakController = streakController;

    public void Setup()
    {
        SetupDotContainers();
        SetCurrentStreakIcon();
        SetNextStreakIcon();
        Pop(currentStreakRewardIcon.Node, from: 1.5f);
    }

    public void IncreaseStreak(CardConfig.Color color)
    {
        if (ColourNextDot(color) is { } dot)
        {
            Pop(dot.Node, from: 1.8f);
        }
    }

    public void DecreaseStreak()
    {
        // Steps back first, since the index points past the last coloured dot: with two coloured
        // it goes from 2 to 1 and clears the dot at 1.
        currentIndex = Math.Max(currentIndex - 1, 0);
        presenters.ElementAtOrDefault(currentIndex)?.SetDefault();
    }

    public void SetStreak(IReadOnlyList<Card> run)
    {
        foreach (var card in run)
        {
            ColourNextDot(card.color);
        }
    }

    public void ResetStreak()
    {
        presenters.ForEach(dot => dot.SetDefault());
        currentIndex = 0;
    }

    public Sprite? GetStreakRewardIconOf(StreakRewardConfig streakRewardData) => Enum.IsDefined(streakRewardData.streakRewardType)
        ? streakRewardIcons.GetValueOrDefault(streakRewardData.streakRewardType)
        : throw new ArgumentException($"Type: {streakRewardData.GetType().Name} is NOT defined!");

    static void Pop(Node node, float from) => node.Scaled(from).ScaleTo(1, 0.3f).Ease(Ease.OutBack);

    void SetupDotContainers()
    {
        presenters.ForEach(dot => dot.Node.Destroy());
        presenters.Clear();
        currentIndex = 0;
        // Without a goal the comparison with null is false, so no dot is made.
        while (presenters.Count < streakController?.currentStreakConfig?.requiredCardNumber)
        {
            presenters.Add(dotContainerContent.Spawn(dotTemplate).Init());
        }

        dotContainerContent.Get<LayoutGroup>()?.Arrange();
    }

    void SetCurrentStreakIcon() => Show(currentStreakRewardIcon, streakController?.currentStreakConfig);

    void SetNextStreakIcon() => Show(nextStreakRewardIcon, streakController?.PeekNextStreak());

    StreakHudDotItemIcon? ColourNextDot(CardConfig.Color color)
    {
        // The index grows even past the last dot, so a surplus card is counted too: with four dots
        // a fifth card takes it to 5, and the next decrease to 4, where there is no dot to clear.
        var dot = presenters.ElementAtOrDefault(currentIndex++);
        // A neutral card uses up its dot but leaves the sprite as it is.
        if (color != CardConfig.Color.Neutral)
        {
            dot?.SetSprite(color == CardConfig.Color.Red ? dot.redSprite : dot.blackSprite);
        }

        return dot;
    }

    void Show(Image icon, StreakRewardConfig? goal)
    {
        icon.Sprite = goal == null ? null : GetStreakRewardIconOf(goal);
        icon.Enabled = icon.Sprite != null;
    }
}
