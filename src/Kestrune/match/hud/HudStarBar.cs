namespace Kestrune.Match;

/// <summary>The match's star meter: it turns scoring events into points and tells how many stars they have earned.</summary>
public sealed class HudStarBar : Component, StarBar, EventListener
{
    const float FillDelay = 0.5f;

    public float fillSpeed = 5;

    /// <summary>The icons and the bar segments of the first, second and third star.</summary>
    public required Node[] starIcons;

    /// <inheritdoc cref="starIcons"/>
    public required Image[] starImages;

    readonly float[] targetFills = new float[3];
    readonly List<int> undoPoints = [];
    RewardController? rewardController;
    GameSettings? gameSettings;
    float chunkModifier;
    bool startToFill;

    /// <summary>While a won match is shown, the points that the bar shows: the win has counted them all, the bar catches up.</summary>
    int? shownPoint;

    public int totalPoint { get; private set; }

    public int oneStarThreshold { get; private set; }

    public int twoStarThreshold { get; private set; }

    public int threeStarThreshold { get; private set; }

    /// <summary>A finished match never has fewer than one star.</summary>
    public int EarnedStar => gameSettings is { starNumber: not -1 and var forced } ? forced
        : totalPoint > threeStarThreshold ? 3
        : totalPoint > twoStarThreshold ? 2
        : 1;

    public static float StarModifier(int star) => star switch { 1 => 0.1f, 2 => 0.2f, 3 => 0.3f, _ => 0 };

    public void Init(RewardController rewardController, GameSettings gameSettings)
    {
        (this.rewardController, this.gameSettings) = (rewardController, gameSettings);
        this.ListenToEvents();
        chunkModifier = ServiceLocator.Find<ChunkManager>().Current.config.chunkModifier;
        var worth = LevelWorth() * rewardController.RewardModifier();
        (oneStarThreshold, twoStarThreshold, threeStarThreshold) = (Threshold(1), Threshold(2), Threshold(3));

        int Threshold(int star) => (int)(worth * StarModifier(star));
    }

    public void AddPoint(int point)
    {
        totalPoint += point;
        if (point > 0)
        {
            undoPoints.Add(point);
        }

        Refresh();
    }

    public int RewardEarnedStar(int star) => star switch
    {
        1 => oneStarThreshold / 8,
        2 => oneStarThreshold / 6,
        3 => oneStarThreshold / 4,
        _ => 0,
    };

    public void SetShown(bool isShown) => Node.Active = isShown;

    /// <summary>Counts at once the points that the cards left in the draw pile earn at a win, and shows them only as each card pays.</summary>
    public void CountDrawPileOfWin(int cards)
    {
        shownPoint ??= totalPoint;
        AddPoint(Enumerable.Range(0, cards).Sum(DrawPilePoints));
    }

    /// <summary>Shows every point counted.</summary>
    public void ShowAllPoints()
    {
        shownPoint = null;
        Refresh();
    }

    public void OnDiscardFromDeck() => undoPoints.Add(0);

    public void ResetUndo() => undoPoints.Clear();

    public void Undo()
    {
        if (undoPoints.Count > 0)
        {
            AddPoint(-undoPoints[^1]);
            undoPoints.RemoveAt(undoPoints.Count - 1);
        }
    }

    public void OnEvent(GameEvent evt, object? sender)
    {
        int? points = evt switch
        {
            CardMatchScoreAppliedEvent match => MatchPoints(match.tableauCredit),
            StreakDoneEvent { streakCondition: 4 } => oneStarThreshold / 9,
            StreakDoneEvent { streakCondition: 5 } => oneStarThreshold / 6,
            StreakDoneEvent { streakCondition: 6 } => oneStarThreshold / 3,
            _ => null,
        };
        if (points is { } earned)
        {
            AddPoint(earned);
        }
        else if (evt is DeckCardRewardEvent deck && shownPoint is { } shown)
        {
            shownPoint = Math.Min(totalPoint, shown + DrawPilePoints(deck.streakNumber));
            Refresh();
        }
    }

    protected override void OnDestroy() => this.StopListeningToEvents();

    protected override void OnUpdate()
    {
        if (!startToFill)
        {
            return;
        }

        startToFill = false;
        for (var i = 0; i < starImages.Length; i++)
        {
            var (fill, target) = (starImages[i].FillAmount, targetFills[i]);
            var isMoving = Math.Abs(target - fill) > 0.001f;
            starImages[i].FillAmount = isMoving ? float.Lerp(fill, target, Math.Min(1, fillSpeed * Time.Delta)) : target;
            startToFill |= isMoving;
        }
    }

    /// <summary>The points that the card at this place of the draw pile earns when it is kept at a win.</summary>
    public int DrawPilePoints(int index) =>
        rewardController == null ? 0 : (int)MathF.Ceiling(chunkModifier * rewardController.GetDrawPileRewardForIndex(index));

    float LevelWorth()
    {
        var levels = ServiceLocator.Find<LevelManager>();
        var pyramids = ServiceLocator.Find<PyramidManager>();
        return levels.Current.IsChallengeLevel
            ? pyramids.GetRowModifierOfLevel(levels.Current.id) * pyramids.Current.config.entryBasePrice
            : chunkModifier * levels.EntryValueCurrentLevel();
    }

    // The lower bound wins where the two cross.
    int MatchPoints(int credit)
    {
        var (points, least) = ((int)(chunkModifier * credit), oneStarThreshold / 36);
        return points < least ? least : Math.Min(points, (int)(chunkModifier * 50));
    }

    void Refresh()
    {
        var shown = shownPoint ?? totalPoint;
        ReadOnlySpan<int> bounds = [0, oneStarThreshold, twoStarThreshold, threeStarThreshold];
        for (var i = 0; i < targetFills.Length; i++)
        {
            var (from, to) = (bounds[i], bounds[i + 1]);
            targetFills[i] = shown > to ? 1 : shown <= from ? 0 : (float)(shown - from) / (to - from);
            starIcons[i].Active = shown > to;
        }

        After(FillDelay, () => startToFill = true);
    }
}
