namespace Kestrune.Gameplay.AI.Logic;

/// <summary>The tableau of a headless match, and the list of its cards that can be played.</summary>
public sealed class AiTableauController : IDealtTableau
{
    /// <summary>Invoked whenever the playable list is rebuilt.</summary>
    public Action? onFaceUpCardsChanged { get; set; }

    readonly LevelConfig levelConfig;
    readonly AiGameController aiGameController;
    readonly List<Card> facedUpCardsInTableau = [];
    readonly List<Cover> covers = [];
    readonly List<Card> disabledCards = [];
    LevelConfig currentStageConfig;
    CoverGraph tableau;

    internal AiTableauController(LevelConfig levelConfig, AiGameController aiGameController)
    {
        this.levelConfig = levelConfig;
        this.aiGameController = aiGameController;
        currentStageConfig = levelConfig.isLadder ? levelConfig.stages[0] : levelConfig;
        tableau = SetupTableauCards();
    }

    public IReadOnlyList<LevelConfig.CardEditorData> StageCards => currentStageConfig.cardPriorities;

    /// <summary>The level, or on a ladder level the stage being played.</summary>
    public LevelConfig CurrentConfig() => currentStageConfig;

    public List<Card> TableauCards() => tableau.Cards();

    public List<Card> AvailableCardsInTableau() => TableauCards().FindAll(tableau.IsWaitingToTurn);

    public List<Card> FacedUpCards() => facedUpCardsInTableau;

    public int TableauCardCount() => tableau.Count;

    /// <summary>A ladder's further stages do not count.</summary>
    public bool IsTableauEmpty() => tableau.Count == 0;

    /// <inheritdoc cref="IsTableauEmpty"/>
    public bool IsTableauCleared() => IsTableauEmpty();

    /// <summary>The stage's card with an id, also when it has left the table.</summary>
    public Card GetCardById(int id) => tableau.Find(id);

    /// <summary>The cards that it lay on when the stage was built.</summary>
    public IEnumerable<Card> Hides(Card card) => card.hides.Distinct().Select(tableau.Find);

    /// <summary>The cards that lay on it when the stage was built.</summary>
    public IEnumerable<Card> HiddenBy(Card card) => tableau.CardsAbove(card).Distinct();

    public bool Contains(Card card) => tableau.Contains(card);

    public bool IsCardAvailable(Card card) => tableau.IsAvailable(card);

    public bool IsCardEnabled(Card card) => !disabledCards.Contains(card);

    /// <summary>Covers do not count here, only the disabled cards.</summary>
    public bool IsCardInActiveField(Card card) => IsCardEnabled(card);

    public bool IsInActiveField(Vector3 position) => !covers.Exists(cover => cover.IsCovered(position));

    public Card? ConnectedCardTo(Card card) => tableau.PartnerOf(card);

    public bool IsACardConnectedTo(Card card) => ConnectedCardTo(card) != null;

    /// <summary>True also for a card without a rope.</summary>
    public bool IsConnectedCardAvailable(Card card) => ConnectedCardTo(card) is not { } partner || IsCardAvailable(partner);

    /// <inheritdoc cref="IsConnectedCardAvailable"/>
    public bool IsConnectedCardFacedUpAndAvailable(Card card) =>
        ConnectedCardTo(card) is not { } partner || (partner.IsFacedUp && IsCardAvailable(partner) && IsCardEnabled(partner));

    public List<Card> GetAvailableButterflySlots() => facedUpCardsInTableau.FindAll(card => card.isButterfly);

    public List<Card> GetAllButterflySlots() => TableauCards().FindAll(card => card.isButterfly);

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

    public void EnableCard(Card card)
    {
        disabledCards.Remove(card);
        UpdateFacedUpCards();
    }

    public void DisableCard(Card card)
    {
        disabledCards.Add(card);
        UpdateFacedUpCards();
    }

    public void UpdateFacedUpCards()
    {
        facedUpCardsInTableau.Clear();
        facedUpCardsInTableau.AddRange(TableauCards().Where(card => card.IsFacedUp && IsInPlay(card)));
        onFaceUpCardsChanged?.Invoke();
    }

    /// <summary>Replaces the table by another stage of the ladder and turns up its open cards.</summary>
    public void ChangeStageTo(int stageIndex, Action onComplete)
    {
        currentStageConfig = levelConfig.stages[stageIndex];
        tableau = SetupTableauCards();
        facedUpCardsInTableau.Clear();
        FaceUpAvailableCardsInTableau(onComplete);
    }

    /// <summary>The opening turn of a stage, which cannot be undone; the first flip carries the completion.</summary>
    internal void FaceUpAvailableCardsInTableau(Action onComplete)
    {
        foreach (var card in TableauCards().Where(card => card is not BirdCard && tableau.IsWaitingToTurn(card)))
        {
            FaceUpCard(card, addToUndo: false, onComplete);
            onComplete = Completion.None;
        }

        // An open purple X has left records, which the undo of the first move would take for its own.
        aiGameController.aiUndoController.ResetSequence();
    }

    /// <summary>Takes a card off the table without turning up what it frees.</summary>
    internal void RemoveCardFromTableau(Card card)
    {
        tableau.Remove(card);
        facedUpCardsInTableau.Remove(card);
    }

    internal void FaceUpCardAfterDiscardingOne(Card departed)
    {
        for (var i = 0; i < departed.hides.Count; i++)
        {
            if (tableau.Find(departed.hides[i]) is var card && tableau.IsWaitingToTurn(card))
            {
                FaceUpCard(card, addToUndo: true, card is PurpleXCard ? aiGameController.CheckWinning : Completion.None);
            }
        }
    }

    internal void AddCardToTableau(Card card) => tableau.PutBack(card);

    internal void UndoDiscardFromTableau(Card card)
    {
        AddCardToTableau(card);
        MakePlayable(card);
    }

    internal void UndoFaceUpCard(Card card)
    {
        card.IsFacedUp = false;
        facedUpCardsInTableau.RemoveAll(playable => playable == card || playable == ConnectedCardTo(card));
    }

    void FaceUpCard(Card card, bool addToUndo, Action onComplete)
    {
        card.IsFacedUp = true;
        if (card is PurpleXCard purpleCard)
        {
            aiGameController.AddCardToDeckFrontFromPurpleCard(purpleCard, onComplete);
        }
        else
        {
            card.SetValue(aiGameController.Dealer.DrawForTableauCard(card));
            if (IsInPlay(card))
            {
                MakePlayable(card);
                MakePlayable(ConnectedCardTo(card));
            }

            aiGameController.NotifyFaceUp(card, onComplete);
            if (addToUndo)
            {
                aiGameController.aiUndoController.Add(new UndoFaceUp(card));
            }
        }

        aiGameController.Raise(new FaceUpCardGameEvent(card), this);
    }

    bool IsInPlay(Card card) => IsCardEnabled(card) && IsConnectedCardFacedUpAndAvailable(card);

    void MakePlayable(Card? card)
    {
        if (card != null && Contains(card) && !facedUpCardsInTableau.Contains(card))
        {
            facedUpCardsInTableau.Add(card);
        }
    }

    void OnClickTableauCards(Card card)
    {
        if (IsCardEnabled(card))
        {
            aiGameController.TryMoveToDiscardPile(card);
        }
    }

    CoverGraph SetupTableauCards()
    {
        try
        {
            var graph = new CoverGraph(currentStageConfig);
            Action<Card> onClick = OnClickTableauCards;
            graph.Cards().ForEach(card => card.onClick = onClick);
            return graph;
        }
        catch (Exception error) when (error is ArgumentException or KeyNotFoundException or NotSupportedException)
        {
            throw new ContentException($"Level {levelConfig.Name} has a repeated or unknown slot id or card type: {error.Message}", error);
        }
    }
}
