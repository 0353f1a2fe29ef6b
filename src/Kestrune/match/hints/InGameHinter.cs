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

    /// <summary>Puts the hand's finger there, its palm clear of the ranks in sight, and shows it.</summary>
    public void ShowPointerInPosition(Vector3 position)
    {
        pointer.Position = position;
        HintPointer.LeanClearOf(pointer, RanksInSight());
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

    // The rank and the suit below it in the face's upper left corner; a big card shows its two ranks side by side.
    static IEnumerable<Vector3> RankCorner(CardPresenter view, bool isBig)
    {
        var (face, corners) = (view.front, isBig ? BigRankCorners : RankCorners);
        var (min, size) = (face.HitRect.Min, face.HitRect.Size);
        return corners.Select(at => face.Node.ToWorld(new Vector3(min.X + (at.X * size.X), min.Y + (at.Y * size.Y), 0)));
    }

    static readonly Vector2[] RankCorners = [new(0.12f, 0.9f), new(0.25f, 0.9f), new(0.12f, 0.78f), new(0.25f, 0.78f)];

    static readonly Vector2[] BigRankCorners = [.. RankCorners.Select(at => at with { X = at.X / 2 }), .. RankCorners.Select(at => at with { X = 0.5f + (at.X / 2) })];

    // Computed only as a hint appears, every few seconds at most.
    List<Vector3> RanksInSight() =>
    [
        .. Game.tableauController.FacedUpCards().Append(Game.TargetCard)
            .SelectMany(card => gamePresenter.GetCardPresenterOf(card.id) is { } view ? RankCorner(view, card is BigCard) : []),
    ];
}
