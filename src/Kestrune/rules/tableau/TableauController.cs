namespace Kestrune.Rules;

/// <summary>The tableau of one match, and the list of its cards that a tap can play.</summary>
public sealed partial class TableauController : IDealtTableau
{
    /// <summary>Invoked whenever the playable list is rebuilt.</summary>
    public Action? onFaceUpCardsChanged { get; set; }

    readonly GameController gameController;
    readonly Dealer_DeterministicAlgorithm dealer;
    readonly IGamePresenter gamePresenter;
    readonly LevelConfig levelConfig;
    readonly List<Cover> covers = [];

    /// <summary>A card may be in here more than once.</summary>
    readonly List<Card> disabledCards = [];
    List<Card> facedUpCardsInTableau = [];
    LevelConfig currentStageConfig;
    int currentStage;
    CoverGraph tableau;

    public TableauController(
        LevelConfig levelConfig, GameController gameController, Dealer_DeterministicAlgorithm dealer, IGamePresenter gamePresenter)
    {
        this.levelConfig = levelConfig;
        this.gameController = gameController;
        this.dealer = dealer;
        this.gamePresenter = gamePresenter;
        currentStageConfig = levelConfig.isLadder ? levelConfig.stages[0] : levelConfig;
        tableau = SetupTableauCards();
    }

    public IReadOnlyList<LevelConfig.CardEditorData> StageCards => currentStageConfig.cardPriorities;

    public bool IsLastStage => !levelConfig.isLadder || currentStage == levelConfig.stages.Count - 1;

    /// <summary>The level, or on a ladder level the stage being played.</summary>
    public LevelConfig CurrentConfig() => currentStageConfig;

    /// <summary>A new list, in slot order.</summary>
    public List<Card> TableauCards() => tableau.Cards();

    public int TableauCardCount() => tableau.Count;

    /// <summary>False for a card of an earlier stage, even when this stage has a card with its id.</summary>
    public bool Contains(Card card) => tableau.Contains(card) && ReferenceEquals(tableau.Find(card.id), card);

    public Card GetCardById(int id) =>
        tableau.Find(id) is var card && Contains(card) ? card : throw new KeyNotFoundException($"Card {id} has left the tableau.");

    /// <summary>The playable list itself, not a copy.</summary>
    public List<Card> FacedUpCards() => facedUpCardsInTableau;

    /// <summary>The face-down cards with nothing on them.</summary>
    public List<Card> AvailableCardsInTableau() => TableauCards().FindAll(tableau.IsWaitingToTurn);

    public bool IsCardAvailable(Card card) => tableau.IsAvailable(card);

    public bool IsCardInActiveField(Card card) =>
        IsCardEnabled(card) && (covers.Count == 0 || IsInActiveField(card.position + new Vector3(gamePresenter.TableauX, 0, 0)));

    public bool IsInActiveField(Vector3 position) => !covers.Exists(cover => cover.IsCovered(position));

    public bool IsCardEnabled(Card card) => !disabledCards.Contains(card);

    /// <summary>It is in the playable list.</summary>
    public bool IsCardFacedUp(Card card) => facedUpCardsInTableau.Contains(card);

    public Card? ConnectedCardTo(Card card) => tableau.PartnerOf(card);

    public bool IsACardConnectedTo(Card card) => ConnectedCardTo(card) != null;

    /// <summary>True also for a card without a rope.</summary>
    public bool IsConnectedCardFacedUpAndAvailable(Card card) =>
        ConnectedCardTo(card) is not { } partner || (partner.IsFacedUp && IsCardAvailable(partner) && IsCardInActiveField(partner));

    /// <summary>Neither a cover, the butterfly nor its rope holds it back.</summary>
    public bool IsInPlay(Card card) => IsCardInActiveField(card) && IsConnectedCardFacedUpAndAvailable(card);

    public IReadOnlyList<LevelConfig.Connection> GetAllConnectedCards() => currentStageConfig.isRope ? currentStageConfig.connections : [];

    /// <summary>No card is left and no further stage follows.</summary>
    public bool IsTableauEmpty() => IsTableauCleared() && IsLastStage;

    public bool IsTableauCleared() => tableau.Count == 0;

    public List<Card> GetAvailableButterflySlots() => facedUpCardsInTableau.FindAll(card => card.isButterfly);

    public List<Card> GetAllButterflySlots() => TableauCards().FindAll(card => card.isButterfly);

    public void OnClickTableauCards(Card card)
    {
        if (IsCardInActiveField(card))
        {
            gameController.TryMoveToDiscardPile(card);
        }
    }

    public void AddCover(Cover cover)
    {
        covers.Add(cover);
        UpdateFacedUpCards();
    }

    public void RemoveCover(Cover cover)
    {
        covers.Remove(cover);
        UpdateFacedUpCards();
    }

    public void EnableCard(Card? card)
    {
        if (card != null)
        {
            disabledCards.Remove(card);
            UpdateFacedUpCards();
        }
    }

    public void DisableCard(Card card)
    {
        disabledCards.Add(card);
        UpdateFacedUpCards();
    }

    public void UpdateFacedUpCards()
    {
        facedUpCardsInTableau = TableauCards().FindAll(card => card.IsFacedUp && IsInPlay(card));
        onFaceUpCardsChanged?.Invoke();
        gamePresenter.UpdateFacedUpCardsAfterCoverRemoval();
    }

    /// <summary>The stage's card with an id, also when it has left the tableau.</summary>
    internal Card StageCard(int id) => tableau.Find(id);

    internal IEnumerable<Card> CardsAbove(Card card) => tableau.CardsAbove(card);

    /// <summary>The opening turn of a stage; the first flip carries the completion.</summary>
    internal void FaceUpAvailableCardsInTableau(Action onComplete)
    {
        var pending = onComplete;
        foreach (var card in TableauCards().Where(card => card is not BirdCard && tableau.IsWaitingToTurn(card)))
        {
            FaceUpCard(card, addToUndo: false, pending ?? Completion.None);
            pending = null;
        }

        pending?.Invoke();
    }

    internal void FaceUpCard(Card card, bool addToUndo, Action onComplete)
    {
        card.IsFacedUp = true;
        if (card is PurpleXCard purpleCard)
        {
            gameController.AddCardToDeckFrontFromPurpleCard(purpleCard, onComplete);
        }
        else
        {
            if (IsInPlay(card))
            {
                MakePlayable(card);
                MakePlayable(ConnectedCardTo(card));
            }

            gameController.NotifyFaceUp(card, onComplete);
            if (addToUndo)
            {
                gameController.undoController.AddConsequence(card, new UndoFaceUp(card));
            }
        }

        gameController.Raise(new FaceUpCardGameEvent(card), this);
    }

    /// <summary>Turns up the cards that a departed card has freed.</summary>
    internal void FaceUpCardAfterDiscardingOne(Card departed)
    {
        foreach (var card in departed.hides.Select(tableau.Find).Where(tableau.IsWaitingToTurn))
        {
            gameController.FaceUpCardAfterDiscarding(card);
            if (card.isAffectedByWildBooster)
            {
                gameController.wildCardBoosterController.AddCardToQueue(card);
            }
        }
    }

    internal void RemoveCardFromTableau(Card card)
    {
        tableau.Remove(card);
        facedUpCardsInTableau.Remove(card);
    }

    internal void AddCardToTableau(Card card) => tableau.PutBack(card);

    internal void UndoDiscardFromTableau(Card card) => MakePlayable(card);

    internal void UndoFaceUpCard(Card card)
    {
        card.IsFacedUp = false;
        facedUpCardsInTableau.Remove(card);
        if (ConnectedCardTo(card) is { } partner)
        {
            facedUpCardsInTableau.Remove(partner);
        }
    }

    /// <summary>Replaces the tableau by a ladder stage, dropping whatever is left of this one.</summary>
    internal void ChangeStageTo(int stageIndex)
    {
        var dropped = TableauCards();
        facedUpCardsInTableau = [];
        currentStage = stageIndex;
        currentStageConfig = levelConfig.stages[stageIndex];
        tableau = SetupTableauCards();
        InitializePredefinedTableauCardsValue();
        InitializeRestOfTheTableauCardsValue();
        onFaceUpCardsChanged?.Invoke();
        gameController.undoController.ResetSequence();
        gamePresenter.SwitchToNewStage(dropped, gameController.HoldUndo(() => FaceUpAvailableCardsInTableau(Completion.None)));
    }

    CoverGraph SetupTableauCards()
    {
        var graph = new CoverGraph(currentStageConfig);
        Action<Card> onClick = OnClickTableauCards;
        graph.Cards().ForEach(card => card.onClick = onClick);
        return graph;
    }

    void MakePlayable(Card? card)
    {
        if (card != null && !IsCardFacedUp(card))
        {
            facedUpCardsInTableau.Add(card);
        }
    }
}
