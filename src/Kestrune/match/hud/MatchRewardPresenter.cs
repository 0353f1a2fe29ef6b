namespace Kestrune.Match;

/// <summary>Puts a label of coins over every scored match, and one of star points over every draw-pile card kept at a win.</summary>
public sealed class MatchRewardPresenter : Component, EventListener
{
    /// <summary>A kept card's label reaches the star bar before it would fade.</summary>
    const float FlightSeconds = 0.8f;

    public Func<RewardIcon> template = RewardIcon.Template;
    public Func<RewardIcon> pileTemplate = RewardIcon.StarTemplate;

    RewardIcon? currentReward;
    GamePresenter? gamePresenter;

    public void Setup(GamePresenter gamePresenter)
    {
        this.gamePresenter = gamePresenter;
        this.ListenToEvents();
    }

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is CardMatchScoreAppliedEvent match)
        {
            currentReward?.Destroy();
            currentReward = Show(template, match.card, match.tableauCredit, rise: 0);
        }
        else if (evt is DeckCardRewardEvent deck && gamePresenter != null)
        {
            // A kept card earns star points, so its label shows them and carries them up to the star bar, which counts them. Where
            // the bar is hidden, as in the lessons, the labels still fly to its place: left where they rose, the next card's label
            // would be printed over the last one's.
            var starBar = gamePresenter.hudStarBar;
            var label = Show(pileTemplate, deck.card, starBar.DrawPilePoints(deck.streakNumber), rise: 0.7f);
            label?.FlyTo(starBar.Node.Position, FlightSeconds);
        }
    }

    protected override void OnDestroy() => this.StopListeningToEvents();

    RewardIcon? Show(Func<RewardIcon> kind, Card card, int amount, float rise)
    {
        if (gamePresenter?.GetCardPresenterOf(card.id) is not { } view)
        {
            return null;
        }

        var icon = Node.Spawn(kind);
        icon.Node.Position = view.Node.Position + new Vector3(0, rise, 0);
        icon.Setup(amount);
        return icon;
    }
}
