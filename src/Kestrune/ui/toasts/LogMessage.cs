namespace Kestrune.Presentation.Logging;

/// <summary>One toast. What its layout binds to <see cref="onFadeOut"/> must end in <see cref="ClearSelf"/>.</summary>
public sealed class LogMessage : Component
{
    public required Label text;
    public Action? onFadeIn;
    public Action? onFadeOut;

    /// <summary>For a layout that draws the eye to a toast; nothing raises it yet.</summary>
    public Action? onEmphasize;

    Action<LogMessage>? clearCallback;
    EngineClock? clock;
    string message = "";

    public LogMessage Setup(string message, float liveTime, Action<LogMessage> clearCallback)
    {
        (this.message, this.clearCallback, text.Text) = (message, clearCallback, message);
        onFadeIn?.Invoke();
        clock = ServiceLocator.Find<EngineClock>();
        clock.Schedule(liveTime, FadeOut, this);
        return this;
    }

    public string Message() => message;

    public void FadeOut() => onFadeOut?.Invoke();

    public void ClearSelf()
    {
        clearCallback?.Invoke(this);
        Node.Destroy();
    }

    protected override void OnDestroy() => clock?.UnSchedule(this);
}
