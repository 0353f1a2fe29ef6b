using System.Diagnostics.CodeAnalysis;

namespace Veltro;

/// <summary>The popup stack, and the page stack beneath it.</summary>
public sealed class UIManager : Base, Service
{
    public const string AssetFolder = "Prefabs/States/";

    const int OrdersPerPopup = 10;
    const float UnloadDelay = 0.1f;

    public required Canvas canvas;

    readonly List<Type> stateStack = [];
    readonly List<UIState> guiStack = [];
    UIState? currentState;

    public event Action<UIState?>? OnBackButton;

    public event Action<UIState>? OnOpenState;

    public static UIManager Instance => ServiceLocator.Find<UIManager>();

    public UIState? CurrentPopup => guiStack.Count > 0 ? guiStack[0] : null;

    /// <summary>The open popups, the topmost first.</summary>
    public IReadOnlyList<UIState> Popups => guiStack;

    public UIState? CurrentState => currentState;

    public bool IsEmpty => currentState == null && guiStack.Count == 0 && stateStack.Count == 0;

    public void SetCamera(Camera? camera) => canvas.Camera = camera;

    /// <summary>
    /// Whether the back key went down for the scene, which gets it only while no popup is open. It answers yes once per press.
    /// </summary>
    public bool TakeSceneBackKey() => CurrentPopup == null && Input.Consume(Key.Escape);

    /// <summary>Opens the popup whose layout is named after its class; a missing layout is a packaging error.</summary>
    public T OpenPopup<T>()
        where T : UIState => OpenPopup<T>(FindLayout(typeof(T)))!;

    [return: NotNullIfNotNull(nameof(template))]
    public T? OpenPopup<T>(Func<Node>? template)
        where T : UIState
    {
        if (template == null)
        {
            return null;
        }

        var popup = template().Require<T>();
        popup.Reset();
        guiStack.Insert(0, popup);
        Restack();
        AttachState(popup, isPopup: true);
        OnOpenState?.Invoke(popup);
        return popup;
    }

    /// <summary>Builds a popup and drops it unseen, so that its code is compiled and its files are read before it is due.</summary>
    public static void Rehearse<T>()
        where T : UIState => FindLayout(typeof(T))?.Invoke().Destroy();

    public T? GetPopupInstance<T>()
        where T : UIState => guiStack.OfType<T>().FirstOrDefault();

    public bool ClosePopup(UIState? popup)
    {
        if (popup == null || !guiStack.Remove(popup))
        {
            return false;
        }

        Restack();
        Retire(popup);
        return true;
    }

    /// <summary>Closes the top popup, or all of them, and tells how many are left.</summary>
    public int ClosePopup(bool closeAll)
    {
        while (ClosePopup(CurrentPopup) && closeAll)
        {
        }

        return guiStack.Count;
    }

    public UIManager Back(UIState? state)
    {
        if (!ClosePopup(state) && currentState != null)
        {
            CloseState();
        }

        OnBackButton?.Invoke(CurrentPopup ?? currentState);
        return this;
    }

    public T? OpenState<T>()
        where T : UIState => FindLayout(typeof(T)) is { } template ? OpenState<T>(template) : null;

    public T? OpenState<T>(Func<Node> template)
        where T : UIState
    {
        stateStack.Insert(0, typeof(T));
        var page = ShowPage(template);
        OnOpenState?.Invoke(page);
        return page as T;
    }

    public UIState? CloseState()
    {
        if (stateStack.Count < 2)
        {
            return currentState;
        }

        stateStack.RemoveAt(0);
        return FindLayout(stateStack[0]) is { } template ? ShowPage(template) : currentState;
    }

    /// <summary>Builds a popup's or page's layout on a later frame, without opening it.</summary>
    public AssetRequest<T?> LoadAsync<T>(Action<T?> onLoaded)
        where T : UIState
    {
        var request = new AssetRequest<T?>(() => Catalog.Current.FindLayout(AssetFolder + typeof(T).Name)?.Invoke().Get<T>());
        After(0, () => onLoaded(request.Asset));
        return request;
    }

    protected override void OnLateUpdate()
    {
        if ((CurrentPopup ?? currentState) is { } top && Input.Consume(Key.Escape))
        {
            top.Back();
        }
    }

    static Func<Node>? FindLayout(Type type)
    {
        var layout = Catalog.Current.FindLayout(AssetFolder + type.Name);
        if (layout == null)
        {
            Log.Error("GameManager could not find " + type.Name);
        }

        return layout;
    }

    UIState ShowPage(Func<Node> template)
    {
        if (currentState != null)
        {
            Retire(currentState);
        }

        currentState = template().Require<UIState>();
        currentState.Reset();
        AttachState(currentState, isPopup: false);
        return currentState;
    }

    /// <summary>Each shaded popup hides the shaded ones beneath it; other popups, as tutorials or flights of coins, hide none.</summary>
    void Restack()
    {
        var isCovered = false;
        foreach (var popup in guiStack)
        {
            if (popup is { IsDestroyed: false } && popup.Node.Get<ShadedPopup>() is { } shaded)
            {
                shaded.IsCovered = isCovered;
                isCovered = true;
            }
        }
    }

    void Retire(UIState state)
    {
        var delay = state.PreClose();
        state.DestroyObject(delay);
        DelayCall(delay + UnloadDelay, Sprite.UnloadUnused);
    }

    void AttachState(UIState panel, bool isPopup)
    {
        if (panel.Node.Get<Canvas>() is { } own)
        {
            own.Camera ??= canvas.Camera;
            Scenes.Root.Attach(panel.Node);
            return;
        }

        UpdateCanvas(panel, isPopup);
        canvas.Node.Attach(panel.Node);
    }

    void UpdateCanvas(UIState panel, bool isPopup)
    {
        var sorted = panel.Node.Add(new Canvas { OverrideSorting = true });
        if (isPopup)
        {
            (sorted.SortingLayer, sorted.SortingOrder) = ("UI", guiStack.Count * OrdersPerPopup);
        }
    }
}
