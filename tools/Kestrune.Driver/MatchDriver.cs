namespace Kestrune.Driver;

/// <summary>Plays the match on screen as a player does: by taps that pass through real hit-testing.</summary>
public sealed class MatchDriver(GameDriver game)
{
    const int MostMoves = 600;

    public GameDriver Game => game;

    public GamePresenter Presenter { get; } = game.Find<GamePresenter>();

    public MatchRules Rules => Presenter.Rules;

    /// <summary>Whether the deal is over, nothing moves or blocks the table, and the next move is the player's.</summary>
    public bool IsAtRest => Presenter.IsAtRest;

    public bool IsDecided => Presenter.IsDecided;

    /// <summary>The tableau cards that a tap would discard now.</summary>
    public List<Card> Moves => Rules.Tableau.TableauCards().FindAll(card =>
        card.IsFacedUp
        && Rules.Tableau.IsCardAvailable(card)
        && Rules.Tableau.IsCardInActiveField(card)
        && Rules.Tableau.IsConnectedCardFacedUpAndAvailable(card)
        && Rules.Game.CanBeDiscarded(card));

    public CardPresenter View(int cardId) =>
        Presenter.GetCardPresenterOf(cardId) ?? throw new DriverException($"Card {cardId} has no view.");

    /// <summary>Waits until the match is at rest or decided, and acknowledges a challenge's mission.</summary>
    public MatchDriver Settle()
    {
        game.WaitUntil(() => IsAtRest || IsDecided, limit: 60, what: "the match to come to rest");
        if (game.GetPastTutorials().TopPopup is Popup_ShowMission)
        {
            game.Tap("mission.start").WaitUntil(() => game.TopPopup is not Popup_ShowMission);
        }

        return this;
    }

    /// <summary>Taps a card as soon as the pointer can reach it, and waits for nothing after that.</summary>
    public MatchDriver TapCard(int cardId) => Tap(View(cardId).Node);

    /// <inheritdoc cref="TapCard"/>
    public MatchDriver TapDrawPile() =>
        TapCard(Rules.Game.DeckCards().FirstOrDefault()?.id ?? throw new DriverException("The draw pile is empty."));

    /// <summary>Taps the cards in turn, each once the match is at rest.</summary>
    public MatchDriver Play(params int[] cardIds)
    {
        foreach (var id in cardIds)
        {
            Settle().TapCard(id);
        }

        return Settle();
    }

    public MatchDriver Draw() => Settle().TapDrawPile().Settle();

    public MatchDriver Make(Move move) => move.CardId is { } id ? Play(id) : Draw();

    public MatchDriver Undo() => Press("Undo");

    public MatchDriver BuyWildCard() => Press("Wild Card");

    public MatchDriver BuyMoreCards() => Press("More Cards");

    /// <summary>Takes the loss; the button is there once the draw pile is spent.</summary>
    public MatchDriver GiveUp() => Press("match.endGame");

    /// <summary>Draws until the pile is spent. A wild card on the discard pile must take a tableau card first.</summary>
    public MatchDriver DrawAll()
    {
        while (!Settle().IsDecided && Rules.Game.DeckCount > 0)
        {
            _ = Rules.Game.TargetCard is WildCard && BestMove() is { } card ? Play(card.id) : Draw();
        }

        return this;
    }

    /// <summary>The move that a sensible player would pick: an urgent or a special card, else the one that frees most.</summary>
    public Card? BestMove() => Moves.Where(card => game.PointOn(View(card.id).Node) != null).MaxBy(Worth);

    /// <summary>Plays the best card, else draws. False when the match is decided or neither is possible.</summary>
    public bool PlayMove()
    {
        if (Settle().IsDecided)
        {
            return false;
        }

        if (BestMove() is { } card)
        {
            Play(card.id);
            return true;
        }

        var canDraw = Rules.Game.DeckCount > 0 && (Rules.Game.TargetCard is not WildCard || Moves.Count == 0);
        if (canDraw)
        {
            Draw();
        }

        return canDraw;
    }

    /// <summary>Plays until the match is decided. When stuck it buys more cards so many times, if it can pay, and then gives up.</summary>
    public MatchDriver PlayToEnd(int purchases = 0)
    {
        for (var moves = 0; !Settle().IsDecided; moves++)
        {
            if (moves > MostMoves)
            {
                throw new DriverException($"Level {Rules.Level.id} is not decided after {MostMoves} moves.");
            }

            if (!PlayMove())
            {
                _ = purchases-- > 0 && CanPayForMoreCards() ? BuyMoreCards() : GiveUp();
            }
        }

        return this;
    }

    /// <summary>Clears the tableau whatever the deal, with power-ups that are put in stock for it.</summary>
    /// <remarks>The match is still lost to a mission, and given up when the cards that are left cannot be brought into play.</remarks>
    public MatchDriver PlayToWin()
    {
        var purchases = 3;
        for (var moves = 0; !Settle().IsDecided; moves++)
        {
            if (moves > MostMoves)
            {
                throw new DriverException($"Level {Rules.Level.id} is not cleared after {MostMoves} moves.");
            }

            var playable = Rules.Tableau.FacedUpCards();
            var isUrgent = playable.Exists(card => card is BombCard) && BestMove() is not BombCard;
            if ((isUrgent && Rules.Game.TargetCard is not WildCard) || !PlayMove())
            {
                var needsCards = playable.Count == 0;
                ServiceLocator.Find<ConsumableInventory>().Add(needsCards ? new ConsumableMoreCards() : new ConsumableWildCard(), 1);
                _ = !needsCards ? BuyWildCard() : purchases-- > 0 ? BuyMoreCards() : GiveUp();
            }
        }

        return this;
    }

    /// <summary>Wins a match that has just been dealt, without boosters, by the <see cref="Solver"/>'s line: no help is used.</summary>
    public MatchDriver PlayWinningLine()
    {
        var deal = LevelSet.DealOf(Settle().Rules.Level, DealRandom.LastSeed);
        var line = Solver.FindWinningLine(deal) ?? throw new DriverException($"No line wins level {deal.Level.id} with seed {deal.Seed}.");
        line.ForEach(move => Make(move));
        return this;
    }

    MatchDriver Tap(Node node)
    {
        game.Tap(node);
        return this;
    }

    MatchDriver Press(string button)
    {
        Settle().Game.Tap(button);
        return Settle();
    }

    bool CanPayForMoreCards()
    {
        var inventory = ServiceLocator.Find<ConsumableInventory>();
        return inventory.Has(new ConsumableMoreCards(), 1)
            || inventory.GetStockNumber(new ConsumableCoin()) >= Presenter.GetMoreCardsPrice();
    }

    int Worth(Card card) =>
        (card is BombCard bomb ? 1000 - bomb.counter : 0)
        + (Rules.Mission?.IsCardSatisfiesCurrentStep(card) == true ? 100 : 0)
        + (Rules.LockClouds?.FindLockThatOpensBy(card) != null ? 50 : 0)
        + (card is LadderCard || card.isFlower ? 20 : 0)
        + (3 * Rules.Tableau.FacedUpCards().Count(next => GameController.IsMatch(card, next)))
        + card.hides.Count;
}
