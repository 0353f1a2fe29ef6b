namespace Kestrune.Foundation;

/// <summary>A bar that loads nothing: it covers a change within one scene for a fixed time.</summary>
public sealed class LoadingPresenter : Component
{
    public required FillingBarIcon fillingBarIcon;

    public void Setup(Action? onComplete) => fillingBarIcon.SetCallback(onComplete).StartFilling();
}
