/*
 * Runs the chosen boosters as a chain of callbacks. SetupBoosterPresenters gives each presenter
 * the step that follows it, so it must run before TryToDoBoosters. A step whose booster was not
 * chosen invokes that presenter's callback itself, which keeps the chain moving.
 */
namespace Kestrune.Match;

// The chosen boosters run one after another: SafShecan, Wild, Tornado.
public sealed partial class GamePresenter
{
    public void TryToDoBoosters() => TryToDoSafShecan();

    public void DoWildCardBooster(IReadOnlyList<WildCard> wildCards, IReadOnlyList<Card> replacedCards) =>
        wildCardBoosterPresenter.ReplaceCardWithWild(CardTemplates.Normal, wildCards, [.. replacedCards.Select(GetCardPresenterOf)]);

    public void BringUpFerfere() => tornadoBoosterPresenter.BringUpFerfere();

    void SetupBoosterPresenters()
    {
        safShecanBoosterPresenter.Setup(() => BlockUi(true), () => BlockUi(false), TryToDoWildCard);
        safShecanBoosterPresenter.SetSafshecanController(gameController.safshecanBoosterController);
        wildCardBoosterPresenter.Setup(() => BlockUi(true), () => BlockUi(false), TryToDoTornadoInitializeAnimation);
        // The tornado is the last link, so nothing follows it and the UI is not blocked by these
        // callbacks.
        tornadoBoosterPresenter.Setup(Completion.None, Completion.None, Completion.None);
    }

    void TryToDoSafShecan()
    {
        // The attempt is made only if the booster was chosen. If it answers false, the chain moves
        // on from here; if true, going on is left to the presenter's callback.
        if (!gameController.HasSafShecan() || !gameController.TryToDoSafshecanBoosterAfterGameStarts())
        {
            safShecanBoosterPresenter.nextBoosterCallback();
        }
    }

    void TryToDoWildCard()
    {
        if (gameController.HasWildCard())
        {
            gameController.TryToDoWildBoosterAfterGameStarts();
        }
        else
        {
            wildCardBoosterPresenter.nextBoosterCallback();
        }
    }

    void TryToDoTornadoInitializeAnimation()
    {
        Log.Info("trying to do tornado");
        if (gameController.HasTornado())
        {
            Log.Info("has tornado");
            tornadoBoosterPresenter.PutTornadoCardInDrawPile(CardTemplates.Tornado, clips.MatchCard_LTR_1, clips.MatchCard_LTR_2);
        }
        else
        {
            Log.Info("doing next");
            tornadoBoosterPresenter.nextBoosterCallback();
        }
    }
}
