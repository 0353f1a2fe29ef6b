namespace Kestrune.Rules;

/// <summary>The Safshecan booster, which takes up to three playable cards out of the tableau, one after another.</summary>
public sealed class SafshecanBoosterController(GameController gameController)
{
    const int MaxNumberOfCardsAffectedBySafShecan = 3;

    readonly TableauController tableauController = gameController.tableauController;
    int numberOfCardsAffectedBySafShecan;
    bool canDoMore = true;

    public bool CanDoMoreSafshecan() => canDoMore && numberOfCardsAffectedBySafShecan < MaxNumberOfCardsAffectedBySafShecan;

    /// <summary>Plays one card, or ends the run and returns false.</summary>
    internal bool DoSafShecan()
    {
        Log.Info("trying to do safshecan");
        canDoMore = ChooseOneCardForSafShecan() is { } card && SafShecanForCard(card);
        if (!canDoMore)
        {
            Log.Info("candomore = false");
            gameController.ForgetUndoHistory();
        }

        return canDoMore;
    }

    internal void DiscardedBySafshecan()
    {
        if (CanDoMoreSafshecan())
        {
            DoSafShecan();
        }
        else
        {
            gameController.ForgetUndoHistory();
        }
    }

    Card? ChooseOneCardForSafShecan()
    {
        var candidates = tableauController.FacedUpCards().FindAll(card => !tableauController.IsACardConnectedTo(card));
        Log.Info($"{candidates.Count} cards available for safShecan...");
        return candidates.Count > 0 ? candidates.RandomElement() : null;
    }

    /// <summary>Returns false when the rules refuse the tap, as they do during a rope pair's move or once the match is decided.</summary>
    bool SafShecanForCard(Card card)
    {
        card.isAffectedBySafShecanBooster = true;
        card.onClick(card);
        if (tableauController.Contains(card))
        {
            card.isAffectedBySafShecanBooster = false;
            return false;
        }

        numberOfCardsAffectedBySafShecan++;
        return true;
    }
}
