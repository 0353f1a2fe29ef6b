namespace Kestrune.Driver;

/// <summary>One match with the game's real rules and dealer but no scene; <see cref="HeadlessTable"/> deals it.</summary>
/// <remarks>The moves here wait for their animations. To leave them in flight, use <see cref="Tap"/> or <see cref="Game"/>.</remarks>
public sealed class HeadlessMatch
{
    internal HeadlessMatch(Deal deal)
    {
        Rules = new(deal, Presenter);
        Rules.DealCards(rewardController: null);
    }

    public HeadlessPresenter Presenter { get; } = new();

    public MatchRules Rules { get; }

    public GameController Game => Rules.Game;

    public TableauController Tableau => Rules.Tableau;

    /// <summary>The cards that a tap would discard now, in slot order.</summary>
    public List<Card> Moves() =>
        Game.IsPlaying ? Tableau.TableauCards().FindAll(card => card.IsFacedUp && Game.CanBeDiscarded(card) && Tableau.IsInPlay(card)) : [];

    public bool CanDraw() => Game.IsPlaying && Game.DeckCount > 0 && Game.TargetCard is not WildCard;

    /// <summary>Opens the match and runs the chosen boosters.</summary>
    public HeadlessMatch Start()
    {
        Settle();
        Rules.Start(() => { });
        Settle();
        if (Game.HasSafShecan())
        {
            Game.TryToDoSafshecanBoosterAfterGameStarts();
            Settle();
        }

        Game.TryToDoWildBoosterAfterGameStarts();
        return this;
    }

    /// <summary>Taps the tableau cards with these ids, one after another.</summary>
    public HeadlessMatch Play(params ReadOnlySpan<int> cardIds)
    {
        foreach (var id in cardIds)
        {
            Tap(id).Settle();
        }

        return this;
    }

    /// <summary>Taps a tableau card and leaves its animations in flight.</summary>
    public HeadlessMatch Tap(int cardId)
    {
        var card = Tableau.GetCardById(cardId);
        card.onClick(card);
        return this;
    }

    public HeadlessMatch Draw()
    {
        Game.DiscardTheTopCardFromDeck();
        return Settle();
    }

    public HeadlessMatch Make(Move move) => move.CardId is { } id ? Play(id) : Draw();

    public HeadlessMatch Undo()
    {
        Rules.Undo.Undo(increaseUsed: false);
        return Settle();
    }

    public HeadlessMatch Settle()
    {
        Presenter.Settle();
        return this;
    }
}
