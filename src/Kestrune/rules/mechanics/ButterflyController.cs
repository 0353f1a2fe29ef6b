namespace Kestrune.Rules;

/// <summary>The butterfly, which takes the slot it sits on out of play and moves on every few draws.</summary>
public sealed class ButterflyController
{
    readonly GameController gameController;
    readonly TableauController tableau;

    /// <summary>The state before each draw and each discard that can still be undone.</summary>
    readonly Stack<ButterflyAction> undoButterflyStack = [];
    int butterflyNumber = 3;
    Card? currentCard;
    bool hasLeft;

    internal ButterflyController(GameController gameController)
    {
        this.gameController = gameController;
        tableau = gameController.tableauController;
        ServiceLocator.Find<ConfigurationManager>().Configure(this);
    }

    /// <summary>The card that it takes out of play now.</summary>
    public Card? Perch => hasLeft ? null : currentCard;

    /// <summary>Draws since the last jump.</summary>
    public int Counter { get; private set; }

    /// <summary>It wants to jump but has found no slot.</summary>
    public bool IsQueued { get; private set; }

    /// <summary>Sets the number of draws between jumps.</summary>
    public void SetButterflyNumber(int draws) => butterflyNumber = draws;

    public void ResetCounter() => Counter = 0;

    internal void Setup()
    {
        Log.Info("Go for first jump.");
        StartJumpingProcess();
        gameController.AddOnDiscardFromDeckListener((_, _) => DiscardFromDeck(), includesTornado: true);
        gameController.AddOnDiscardFromTableauListener((card, _) => DiscardFromTableau(card));
        gameController.AddOnUndoDiscardFromDeckListener(_ => UndoButterfly());
        gameController.AddOnUndoDiscardFromTableauListener(_ => UndoButterfly());
        gameController.undoController.AddOnResetListener(ResetUndo);
        gameController.onStageEnding += LeaveStage;
    }

    void ResetUndo() => undoButterflyStack.Clear();

    void DiscardFromDeck()
    {
        Remember();
        Counter++;
        TryToJump();
    }

    void DiscardFromTableau(Card card)
    {
        Remember();
        if (card.isButterfly && Perch is { } perch && tableau.GetAllButterflySlots() is [var last] && last == perch)
        {
            ButterflyLeavesTheGame(perch);
        }
        else if (IsQueued)
        {
            TryToJump();
        }
    }

    void TryToJump()
    {
        Log.Info($"Counter: {Counter}");
        if (!hasLeft && (Counter >= butterflyNumber || IsQueued))
        {
            StartJumpingProcess();
        }
    }

    void StartJumpingProcess()
    {
        Log.Info("Start Jump Process");
        if (GetAnAvailableCardToJumpOn() is { } card)
        {
            JumpOn(card);
        }
        else
        {
            Log.Info("Nothing Available");
            QueueTheButterfly();
        }
    }

    void QueueTheButterfly() => IsQueued = true;

    /// <summary>Never the tableau's last slot, which nothing could make it leave again. Its own slot is not playable.</summary>
    Card? GetAnAvailableCardToJumpOn() => tableau.GetAvailableButterflySlots() switch
    {
        _ when tableau.GetAllButterflySlots().Count < 2 => null,
        [] => null,
        [var only] => only,
        var slots => slots.RandomOne(),
    };

    void JumpOn(Card card)
    {
        Log.Info($"Jump on {card}");
        tableau.EnableCard(currentCard);
        currentCard = card;
        gameController.gamePresenter.JumpButterflyTo(card, gameController.HoldUndo());
        tableau.DisableCard(card);
        Counter = 0;
        IsQueued = false;
    }

    void ButterflyLeavesTheGame(Card perch)
    {
        hasLeft = true;
        FlyOff(perch);
    }

    /// <summary>Its card goes with the stage; its next jump brings it back.</summary>
    void LeaveStage()
    {
        if (Perch is { } perch)
        {
            currentCard = null;
            FlyOff(perch);
        }
    }

    void FlyOff(Card perch)
    {
        gameController.gamePresenter.SendButterflyAway(perch, gameController.HoldUndo());
        tableau.EnableCard(perch);
    }

    void Remember() => undoButterflyStack.Push(new(Counter, currentCard, IsQueued, hasLeft));

    void UndoButterfly()
    {
        if (!undoButterflyStack.TryPop(out var before))
        {
            return;
        }

        var left = Perch;
        (Counter, currentCard, IsQueued, hasLeft) = before;
        if (Perch == left)
        {
            return;
        }

        tableau.EnableCard(left);
        gameController.gamePresenter.ReturnButterflyTo(Perch, gameController.HoldUndo());
        if (Perch is { } perch)
        {
            Log.Info($"Jump on {perch}");
            tableau.DisableCard(perch);
        }
    }

    readonly record struct ButterflyAction(int Counter, Card? PreviousCard, bool IsQueued, bool HasLeft);
}
