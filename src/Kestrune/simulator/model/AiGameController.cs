namespace Kestrune.Gameplay.AI.Logic;

/// <summary>One game by the simulator's rules: every move ends at once, nothing loses, and no booster or mechanic runs.</summary>
public sealed partial class AiGameController
{
    /// <summary>The opening card and one to draw.</summary>
    public const int SmallestDrawPile = 2;

    /// <summary>
    /// Over thirty times the largest pile of any level, and still quick to play; each card of a pile costs memory and each draw time,
    /// so a pile of millions takes gigabytes and never ends.
    /// </summary>
    public const int LargestDrawPile = 1000;

    public readonly AiTableauController aiTableauController;
    public readonly AiUndoController aiUndoController;

    /// <summary>None on a level that is no challenge. The simulator neither gives it the mission nor starts it.</summary>
    public readonly AiMissionController? aiMissionController;

    readonly LevelConfig levelConfig;
    readonly int drawPileNumber;
    readonly NewCardConfigsController cardConfigsController;
    readonly RandomGenerator randomGenerator;
    readonly EventManager eventManager = ServiceLocator.Find<EventManager>();

    /// <param name="drawPileNumber">The simulated size, opening card included, which replaces the level's own.</param>
    public AiGameController(LevelConfig levelConfig, int seedNumber, int drawPileNumber, NewCardConfigsController cardConfigsController)
    {
        CheckDrawPileNumber(drawPileNumber);
        this.levelConfig = levelConfig;
        this.drawPileNumber = drawPileNumber;
        this.cardConfigsController = cardConfigsController;
        randomGenerator = new(seedNumber);
        aiTableauController = new(levelConfig, this);
        aiMissionController = levelConfig.isChallengeLevel ? new(this) : null;
        aiUndoController = new(this);
        aiUndoController.AddOnUndoListener(() => onUndo?.Invoke());
    }

    public AiDealingController Dealer
    {
        get => field ?? throw new InvalidOperationException("The game has not been initialised.");
        private set;
    }

    public static void CheckDrawPileNumber(int size)
    {
        if (size is < SmallestDrawPile or > LargestDrawPile)
        {
            throw new ContentException($"A draw pile holds from {SmallestDrawPile} to {LargestDrawPile} cards, not {size}.");
        }
    }

    /// <summary>Builds the draw pile and then deals; that order is part of what a seed deals.</summary>
    public void Initialize(string dealingControllerType)
    {
        Dealer = AiDealingController.Named(dealingControllerType);
        InitializeDrawPile();
        Dealer.Initialize(levelConfig, this, aiTableauController, cardConfigsController, aiMissionController, randomGenerator);
    }

    /// <summary>Turns up the open cards and the opening card, which the counter goes on counting until the first draw.</summary>
    public void Start(Action onComplete)
    {
        aiTableauController.FaceUpAvailableCardsInTableau(onComplete);
        var card = MoveTopCardToDiscardPile();
        if (levelConfig.isDrawCardsLinked && !card.isValueSet)
        {
            LinkToAPlayableCard(card);
        }

        Reveal(card);
        onGameStarted?.Invoke();
    }

    /// <summary>The playable list itself, not a copy.</summary>
    public List<Card> GetFacedUpCards() => aiTableauController.FacedUpCards();

    public List<Card> TableauCards() => aiTableauController.TableauCards();

    public int GerRemainingCardInTableau() => aiTableauController.TableauCardCount();

    public bool IsGameWon() => aiTableauController.IsTableauEmpty();

    public bool IsMatchAvailable() => GetFacedUpCards().Exists(card => Card.IsMatch(TargetCard(), card));

    /// <summary>Plays a card, and its rope partner after it; a move that is not allowed is ignored.</summary>
    public void TryMoveToDiscardPile(Card card)
    {
        if (!CanPlay(card))
        {
            return;
        }

        if (aiTableauController.ConnectedCardTo(card) is { } partner)
        {
            DiscardFromTableauForConnectedCards(card, partner);
        }
        else
        {
            DiscardFromTableauForNotConnectedCards(card);
        }

        CheckWinning();
    }

    public void DiscardTheTopCardFromDeck() => DiscardFromDeck(deck[0]);

    /// <summary>What a tap on a card of the draw pile does: it draws the top card, whichever was tapped.</summary>
    public void DiscardFromDeck(Card tapped)
    {
        var card = MoveTopCardToDiscardPile();
        var turn = new UndoDiscard(card, UndoDiscard.Type.Deck);
        Reveal(card);
        aiUndoController.Add(turn);
        PublishDeckCount();
        onDiscardFromDeck?.Invoke(card, Completion.None);
        CheckTurnRelatedCards(turn);
    }

    /// <summary>Puts a wild card on the discard pile, which cannot be undone.</summary>
    public void CreateWildCard()
    {
        var wildCard = new WildCard(GameController.RandomCardId());
        discardPile.Push(wildCard);
        aiUndoController.ResetSequence();
        Raise(new TargetCardSetToWildCard(), this);
        onCreateWildCard?.Invoke(wildCard, Completion.None);
    }

    internal void Raise(GameEvent gameEvent, object sender) => eventManager.Propagate(gameEvent, sender);

    internal void CheckWinning()
    {
        if (IsGameWon())
        {
            onWin?.Invoke();
        }
    }

    bool CanPlay(Card card) =>
        aiTableauController.Contains(card)
        && card.IsFacedUp
        && aiTableauController.IsCardAvailable(card)
        && aiTableauController.IsConnectedCardFacedUpAndAvailable(card)
        && Card.IsMatch(TargetCard(), card);

    void DiscardFromTableauForNotConnectedCards(Card card) => DiscardFromTableau(new(card, UndoDiscard.Type.Tableau));

    /// <summary>A partner that is a purple X has left the table by itself.</summary>
    void DiscardFromTableauForConnectedCards(Card card, Card partner)
    {
        DiscardFromTableauForNotConnectedCards(card);
        if (aiTableauController.Contains(partner))
        {
            DiscardFromTableau(new(partner, UndoDiscard.Type.TableauConnected));
        }
    }

    /// <summary>A rope pair is one turn, whose effects run after its first card.</summary>
    void DiscardFromTableau(UndoDiscard move)
    {
        aiTableauController.RemoveCardFromTableau(move.card);
        discardPile.Push(move.card);
        if (move.type == UndoDiscard.Type.Tableau)
        {
            CheckTurnRelatedCards(move);
        }

        aiTableauController.FaceUpCardAfterDiscardingOne(move.card);
        aiUndoController.Add(move);
        onDiscardFromTableau?.Invoke(move.card, Completion.None);
    }

    void CheckTurnRelatedCards(UndoDiscard turn)
    {
        foreach (var card in GetFacedUpCards())
        {
            if (TurnEffects.Apply(card))
            {
                turn.changedCards.Add(card);
            }
        }
    }

    void Reveal(Card drawn)
    {
        if (drawn is not WildCard && !drawn.isValueSet)
        {
            drawn.SetValue(Dealer.DrawForDrawPileCard(drawn));
        }
    }

    void LinkToAPlayableCard(Card card)
    {
        if (randomGenerator.RandomElementOf(GetFacedUpCards()) is { } playable)
        {
            Dealer.AddARandomPredefinedCardLinkedToGivenCard(playable, card);
        }
    }
}
