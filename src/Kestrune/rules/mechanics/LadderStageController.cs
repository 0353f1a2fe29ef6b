namespace Kestrune.Rules;

/// <summary>Counts a stage's ladder cards and climbs to the next stage when the last has reached the ladder.</summary>
public sealed class LadderStageController(GameController gameController)
{
    public int RequiredLadders { get; private set; }

    /// <summary>Counts from 0.</summary>
    public int CurrentStage { get; private set; }

    public bool IsLastStage() => gameController.tableauController.IsLastStage;

    internal void Init()
    {
        gameController.AddOnDiscardFromTableauListener((card, _) => OnDiscardFromTableau(card));
        gameController.AddOnUndoDiscardFromTableauListener(UndoDiscardLadderCard);
        Setup();
    }

    void Setup() => SetRequired(gameController.tableauController.StageCards.Count(slot => slot.type == nameof(LadderCard)));

    void OnDiscardFromTableau(Card card)
    {
        if (card is LadderCard)
        {
            gameController.gamePresenter.HandleLadderAnimation(card, gameController.HoldUndo(DiscardLadderCard));
        }
    }

    void DiscardLadderCard()
    {
        SetRequired(RequiredLadders - 1);
        if (RequiredLadders == 0 && !IsLastStage())
        {
            // A rope pair or a flip in flight still needs the old stage's cards.
            gameController.OnceMovesHaveLanded(Climb);
        }
    }

    void UndoDiscardLadderCard(Card card)
    {
        if (card is LadderCard)
        {
            SetRequired(RequiredLadders + 1);
        }
    }

    void Climb()
    {
        if (gameController.IsPlaying)
        {
            gameController.onStageEnding?.Invoke();
            gameController.tableauController.ChangeStageTo(++CurrentStage);
            Setup();
        }
    }

    void SetRequired(int ladders)
    {
        RequiredLadders = ladders;
        gameController.gamePresenter.ShowLadderProgress(ladders, IsLastStage());
    }
}
