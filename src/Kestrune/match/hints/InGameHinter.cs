namespace Kestrune.Match;

/// <summary>Points at a card that can be played, or at the draw pile, while the player hesitates.</summary>
public sealed class InGameHinter : Component, EventListener
{
    public required GamePresenter gamePresenter;
    public required Node pointer;
    public float timeToShowHint = 3;

    // The timer is polled rather than scheduled, so that an idle match allocates nothing.
    float? waited;

    GameController Game => gamePresenter.gameController;

    bool CanHint => Game.IsPlaying && !gamePresenter.uiBlocker.Active;

    public void ActivateHinter()
    {
        EnableTimer();
        this.ListenToEvents();
    }

    public void DeactivateHinter()
    {
        DisableTimer();
        HidePointer();
        this.StopListeningToEvents();
    }

    public void EnableTimer() => waited = 0;

    public void DisableTimer() => waited = null;

    public void ResetTimer() => EnableTimer();

    public void SetTimeToShowHint(float timeToShowHint) => this.timeToShowHint = timeToShowHint;

    public void TryShowHint()
    {
        ShowDeckHint();
        ShowMatchCardHint();
        ResetTimer();
    }

    public void ShowDeckHint()
    {
        if (CanHint && !Game.IsMatchAvailable() && Game.IsDrawWorthHinting)
        {
            ShowPointerInPosition(gamePresenter.drawPile.Position);
        }
    }

    public void ShowMatchCardHint()
    {
        if (CanHint && gamePresenter.GetMatchCardPresenter() is { } view)
        {
            ShowPointerInPosition(view.Node.Position);
        }
    }

    public void ShowPointerInPosition(Vector3 position)
    {
        pointer.Position = position;
        ShowPointer();
    }

    public void ShowPointer() => pointer.Active = true;

    public void HidePointer() => pointer.Active = false;

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is DiscardFromDeckGameEvent or MatchCardGameEvent or TargetCardSetToWildCard or UndoUsed or DontDrawFromPileAfterWildCard)
        {
            HidePointer();
            ResetTimer();
        }
    }

    protected override void OnUpdate()
    {
        // Reading a tip or another popup is not hesitating, and the hand would show through its dimming.
        if (waited != null && UIManager.Instance.CurrentPopup != null)
        {
            HidePointer();
            ResetTimer();
            return;
        }

        waited += Time.Delta;
        if (waited >= timeToShowHint)
        {
            TryShowHint();
        }
    }

    protected override void OnDestroy() => this.StopListeningToEvents();
}
