/*
 * Keeps the open windows on a stack whose top has the focus and gets Escape. Opening a popup sorts
 * it above the current top and slides the shared panel beneath it; closing pops it and moves the
 * panel under the next popup, or hides it when none is left.
 */
namespace Duskell.EngineGame.Presentation.UI;

/// <summary>One main window with a stack of popup windows over it. The game's own screens use <see cref="Veltro.UIManager"/>.</summary>
public sealed class UIManager : Component
{
    const int OrdersPerWindow = 10;

    public required Panel popupPanel;

    readonly Stack<Window> windowsStack = new();

    public Window? MainWindow { get; private set; }

    public Window? CurrentFocusedWindow => windowsStack.TryPeek(out var top) ? top : null;

    public bool FocusedWindowIsMainWindow => MainWindow != null && CurrentFocusedWindow == MainWindow;

    public bool IsNotFocused(Window window) => CurrentFocusedWindow != window;

    public void SetMainWindow(Window window)
    {
        MainWindow = window;
        // Runs before the push, so the new main window lands at the bottom of an empty stack.
        ClearLingeringWindows();
        windowsStack.Push(window);
        window.Init(this);
    }

    public void OpenPopUp(Window popup)
    {
        popup.Init(this);
        Node.Attach(popup.Node);
        // Must precede the push, while the focused window is still the one below. Over a main
        // window at order 0, popups get 10 and 20, and the panel 9 and then 19.
        popup.SetSortingOrder((CurrentFocusedWindow?.SortingOrder ?? 0) + OrdersPerWindow);
        SetPopupPanelTo(popup);
        windowsStack.Push(popup);
    }

    /// <summary>Only the focused window can be closed.</summary>
    public void Close(Window window)
    {
        if (IsNotFocused(window))
        {
            return;
        }

        windowsStack.Pop().Node.Destroy();
        if (CurrentFocusedWindow is { } top && !FocusedWindowIsMainWindow)
        {
            SetPopupPanelTo(top);
        }
        else
        {
            HidePopupPanel();
        }
    }

    /// <summary>Empties the stack; its bottom window is left in the scene.</summary>
    public void ClearLingeringWindows()
    {
        while (windowsStack.Count > 1)
        {
            windowsStack.Pop().Node.Destroy();
        }

        windowsStack.Clear();
        HidePopupPanel();
    }

    public void SetPopupPanelTo(Window window)
    {
        popupPanel.SetVisible(true);
        popupPanel.SetSortingOrder(window.SortingOrder - 1);
    }

    public void HidePopupPanel() => popupPanel.SetVisible(false);

    protected override void OnUpdate()
    {
        // The key is consumed only when a window can take it; Window's own handler does nothing,
        // so closing is up to an override.
        if (CurrentFocusedWindow is { } focused && Input.Consume(Key.Escape))
        {
            focused.OnBackButtonPressed();
        }
    }
}
