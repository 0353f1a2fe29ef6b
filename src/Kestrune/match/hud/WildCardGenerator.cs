/*
 * Forwards clicks on the button to one stored action, and plays the hint clip on each
 * WildCardHintAvailableGameEvent, listening from creation to destruction.
 */
namespace Kestrune.Match;

/// <summary>The wild-card button, which wiggles when a wild card would complete the streak.</summary>
public sealed class WildCardGenerator : Component, EventListener
{
    public required Clip wildCardHint;

    Action? onCreateWildCard;

    /// <summary>
    /// Holds one action only: a later call replaces the earlier one, and a click before the first
    /// call does nothing.
    /// </summary>
    public void SetOnCreateWildCardLisener(Action action) => onCreateWildCard = action;

    public void OnClick() => onCreateWildCard?.Invoke();

    public void PlayWildCardHintAnimation() => Node.FindBelow<ClipPlayer>()?.Play(wildCardHint);

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is WildCardHintAvailableGameEvent)
        {
            PlayWildCardHintAnimation();
        }
    }

    protected override void OnCreate() => this.ListenToEvents();

    protected override void OnDestroy() => this.StopListeningToEvents();
}
