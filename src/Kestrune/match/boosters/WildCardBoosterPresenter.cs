/*
 * Flies a new view for each wild card from the table's centre onto a normal card, which then takes
 * the wild picture. ReplaceCardWithWild builds the views, and SendOff launches them at intervals.
 * nextBoosterCallback follows the last launch but onEnd waits for the last landing, so the next
 * booster can begin while a card is in the air.
 */
namespace Presentation.Game.Boosters;

/// <summary>Shows the Wild booster: wild cards leave the middle of the table one by one and cover the chosen cards.</summary>
public sealed class WildCardBoosterPresenter : BoosterPresenter
{
    const float Interval = 0.3f;

    public required MatchClips clips;

    public void ReplaceCardWithWild(Func<CardPresenter> template, IEnumerable<Card> wildCards, List<CardPresenter> normalCardPresenters)
    {
        onStart();
        // The list fixes the views once; enumerating the query again would spawn new ones.
        var wildPresenters = wildCards.Select(wild => MakeWildView(template, wild)).ToList();
        if (wildPresenters.Count == 0)
        {
            // With no landing to call onEnd, it is called here; the routine still runs and goes
            // straight to nextBoosterCallback.
            onEnd();
        }

        StartRoutine(SendOff(wildPresenters, normalCardPresenters));
    }

    public void HandleCardRotationAnimation(CardPresenter wildPresenter, CardPresenter normalCardPresenter)
    {
        var (first, second) = clips.Match(GamePresenter.IsPositionLeftOf(wildPresenter.Node.Position, normalCardPresenter.Node.Position));
        wildPresenter.PlayClips(first, second);
    }

    CardPresenter MakeWildView(Func<CardPresenter> template, Card wild)
    {
        var view = Node.Spawn(template);
        view.Node.Position = Vector3.Zero;
        view.Node.Add(new PopIn { From = 0 });
        view.Init(wild);
        view.SetWildCardImage();
        view.SetSorting(CardLayers.Moving, 0);
        return view;
    }

    IEnumerable<Wait> SendOff(List<CardPresenter> wildPresenters, List<CardPresenter> replaced)
    {
        // Zip stops at the shorter list and onEnd hangs on the last wild view, so there must be at
        // least as many targets as wild cards.
        foreach (var (wild, target) in wildPresenters.Zip(replaced))
        {
            yield return Wait.Seconds(Interval);
            HandleCardRotationAnimation(wild, target);
            wild.tweenAnimationController.DiscardFromTableau(target.Node, () =>
            {
                target.SetWildCardImage();
                // OnFaceUp shows card.image, so the card must carry the wild picture too.
                target.card.image = wild.back.Sprite;
                wild.Node.Active = false;
                Sparkles.Burst(Node, target.Node.Position);
                if (wild == wildPresenters[^1])
                {
                    onEnd();
                }
            });
        }

        nextBoosterCallback();
    }
}
