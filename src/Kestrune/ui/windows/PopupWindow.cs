namespace Duskell.EngineGame.Presentation.UI;

/// <summary>A window above the main one; layout groups around it leave it alone.</summary>
public class PopupWindow : Window
{
    public Vector2 relativePosition;
    public SpaceType positionType;

    public enum SpaceType { Global, Local }

    public void SetPositionType(SpaceType type) => positionType = type;

    public void Close() => uiManager?.Close(this);

    protected override void OnCreate() => (Node.Get<LayoutElement>() ?? Node.Add(new LayoutElement())).IgnoreLayout = true;
}

/// <summary>A popup window that covers a wait.</summary>
public class LoadingScreen : PopupWindow;

/// <summary>A loading screen with a running picture.</summary>
public class AnimatedLoadingScreen : LoadingScreen
{
    public required Animator2D animator;
}
