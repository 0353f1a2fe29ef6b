namespace Kestrune.Gameplay.AI.Logic;

/// <summary>The game's mission tracker, following a headless match. Until it has a mission, no card satisfies a step.</summary>
public sealed class AiMissionController(AiGameController aiGameController) : MissionController
{
    public void Start()
    {
        aiGameController.AddOnDiscardFromTableauListener(OnDiscard);
        aiGameController.AddOnDiscardFromDeckListener(OnDraw);
        Log.Info($"Starting Step is: {CurrentStep()}");
    }

    public void Stop()
    {
        aiGameController.RemoveOnDiscardFromTableauListener(OnDiscard);
        aiGameController.RemoveOnDiscardFromDeckListener(OnDraw);
    }

    void OnDiscard(Card card, Action onComplete) => DiscardFromTableau(card);

    void OnDraw(Card card, Action onComplete) => DiscardFromDeck();
}
