/*
 * Puts the pointer on a playable card as soon as Setup runs, then hides it at each match and looks
 * again after the delay. When no card matches, the pointer hides and onNoMatch is invoked instead.
 */
namespace Kestrune.Match;

/// <summary>The pointer of guided play: it shows the matching card at once, and again some time after each match.</summary>
public sealed class MatchCardHint : Component, EventListener
{
    public float delay = 3;
    public required Node pointer;
    public Action? onNoMatch;

    public void Setup()
    {
        this.ListenToEvents();
        ShowPointer();
    }

    public void ShowPointer()
    {
        if (Scenes.Find<GamePresenter>()?.GetMatchCardPresenter() is { } view)
        {
            pointer.Position = view.Node.Position;
            pointer.Active = true;
        }
        else
        {
            HidePointer();
            onNoMatch?.Invoke();
        }
    }

    public void HidePointer() => pointer.Active = false;

    public void ResetTimer()
    {
        // Dropping the pending wait first means that two matches one second apart bring the
        // pointer once, a full delay after the second.
        StopRoutines();
        After(delay, ShowPointer);
    }

    public void Destroy()
    {
        this.StopListeningToEvents();
        StopRoutines();
    }

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is MatchCardGameEvent)
        {
            HidePointer();
            ResetTimer();
        }
    }

    protected override void OnDestroy() => Destroy();
}
