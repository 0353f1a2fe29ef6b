namespace Kestrune.Rules;

/// <summary>The Wild booster, which makes up to three cards wild; a face-down one plays itself once it is freed.</summary>
public sealed class WildCardBoosterController(GameController gameController)
{
    const int MaxCards = 3;
    const float PlayDelay = 0.5f;

    readonly TableauController tableauController = gameController.tableauController;
    readonly Queue<Card> wildCardsToBeClicked = [];

    /// <summary>Flags the card, and returns the wild card that the presenter lays over it.</summary>
    internal static WildCard DoWildCardBoosterOnCard(Card card)
    {
        Log.Info($"doing wild booster on {card.rank}");
        card.isAffectedByWildBooster = true;
        return new(GameController.RandomCardId()) { isFromBooster = true };
    }

    /// <summary>Playable cards make up for missing nominees. They leave the playable list for now, but still take a tap.</summary>
    internal List<Card> ChooseCardsToBeReplacedByWild()
    {
        List<Card> chosen = [];
        foreach (var source in (List<Card>[])[PrepareWildCardNominees(), tableauController.FacedUpCards()])
        {
            while (chosen.Count < MaxCards && source.Count > 0)
            {
                chosen.Add(source.RandomElement());
                source.Remove(chosen[^1]);
            }
        }

        return chosen;
    }

    internal void AddCardToQueue(Card card) => wildCardsToBeClicked.Enqueue(card);

    /// <summary>Plays one queued card; as that is a discard too, the next one follows it.</summary>
    internal void DiscardFacedUpWildCardAfterDiscardingACard()
    {
        if (!wildCardsToBeClicked.TryDequeue(out var card))
        {
            return;
        }

        Log.Info("going to click on a card affected by wild booster");
        gameController.BlockUi(true);
        gameController.gamePresenter.Schedule(PlayDelay, gameController.HoldUndo(() =>
        {
            card.onClick(card);
            gameController.BlockUi(false);
        }));
    }

    static List<Card> RemoveNomineesThatHideOtherNominee(List<Card> nominees)
    {
        Log.Info($"nominees before considering hieddenBys: {nominees.Count}");
        return nominees.FindAll(nominee => !nominees.Exists(other => other.hides.Contains(nominee.id)));
    }

    static List<Card> RemoveNomineesThatAreHiddenByTheSameCard(List<Card> allCards, List<Card> nominees)
    {
        foreach (var card in allCards)
        {
            nominees = [.. nominees.Except(nominees.Where(nominee => card.hides.Contains(nominee.id)).Skip(1))];
        }

        Log.Info($"nominees: {nominees.Count}");
        return nominees;
    }

    List<Card> PrepareWildCardNominees()
    {
        var allCards = tableauController.TableauCards();
        var nominees = allCards.FindAll(card => card is NormalCard { IsFacedUp: false, isFlower: false, isButterfly: false });
        return RemoveNomineesThatAreHiddenByTheSameCard(allCards, RemoveNomineesThatHideOtherNominee(nominees));
    }
}
