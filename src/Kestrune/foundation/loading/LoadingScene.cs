/*
 * Shows the progress of a background scene load, with a tip if the next scene has one. The static
 * setters describe the change before the screen exists; OnStart then starts the load, and OnUpdate
 * adds the frame time on which its minimum wait depends. The screen removes itself on
 * SceneLoadingFinished, so that event must be raised once the next scene is set up.
 */
namespace Kestrune.Foundation;

/// <summary>The loading screen with its tip; it outlives its own scene and covers the next until that is set up.</summary>
public sealed class LoadingScene : Component, EventListener
{
    const float MinimumSeconds = 2;

    public required FillingBarIcon fillingBarIcon;
    public required Image background;
    public required Image icon;
    public required Label text;

    static SceneChange<LoadingScene> Change => SceneChange<LoadingScene>.Pending;

    public static void SetPreviousSceneName(int scene) => Change.previousSceneName = scene;

    public static void SetNextSceneName(int scene) => Change.nextSceneName = scene;

    public static void SetOnStartAction(Action? action) => Change.onStartAction = action;

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is SceneLoadingFinished)
        {
            Node.Destroy();
        }
    }

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        this.ListenToEvents();
    }

    protected override void OnStart()
    {
        StartRoutine(Change.Load(MinimumSeconds));
        if (ServiceLocator.Find<HintManager>().GetHintConfig(Change.nextSceneName) is { } tip)
        {
            Show(tip);
        }

        Change.onStartAction?.Invoke();
    }

    protected override void OnUpdate() => Change.Tick(fillingBarIcon);

    protected override void OnDestroy()
    {
        this.StopListeningToEvents();
        Change.Forget();
    }

    void Show(HintConfig tip)
    {
        text.Text = tip.text;
        // A tip without an image leaves the layout's backdrop in place.
        background.Sprite = tip.image ?? background.Sprite;
        (icon.Sprite, icon.PreserveAspect, icon.Node.Active) = (tip.icon, true, tip.icon != null);
        // The native size has to be set before the halving: 200 by 100 ends as 100 by 50.
        icon.SetNativeSize();
        icon.Node.Size /= 2;
        icon.Node.Position += tip.Offset;
        icon.Node.Scale(icon.Node.LocalScale * tip.scale);
    }
}
