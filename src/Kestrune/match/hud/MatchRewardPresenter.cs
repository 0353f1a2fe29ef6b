namespace Kestrune.Match;

/// <summary>Puts a reward label over every scored match and every draw-pile card that pays at a win.</summary>
public sealed class MatchRewardPresenter : Component, EventListener
{
    public Func<RewardIcon> template = RewardIcon.Template;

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
            currentReward = Show(match.card, match.tableauCredit, rise: 0);
        }
        else if (evt is DeckCardRewardEvent deck && gamePresenter != null)
        {
            var credit = gamePresenter.rewardController.GetDrawPileRewardForIndex(deck.streakNumber);
            Show(deck.card, deck.card is WildCard ? 2 * credit : credit, rise: 0.7f);
        }
    }

    protected override void OnDestroy() => this.StopListeningToEvents();

    RewardIcon? Show(Card card, int amount, float rise)
    {
        if (gamePresenter?.GetCardPresenterOf(card.id) is not { } view)
        {
            return null;
        }

        var icon = Node.Spawn(template);
        icon.Node.Position = view.Node.Position + new Vector3(0, rise, 0);
        icon.Setup(amount);
        return icon;
    }
}
