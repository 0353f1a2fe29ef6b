namespace Kestrune.Engine;

/// <summary>Takes the host's input, in window pixels from the upper left, and hands it out at the start of the next frame.</summary>
public sealed class InputQueue
{
    const float DragThreshold = 10;

    readonly Queue<Action> waiting = new();

    /// <summary>Raised with the node that is about to hear a click.</summary>
    public event Action<Node>? Clicking;

    internal List<Pointer> Pointers { get; } = [];

    internal HashSet<Key> Held { get; } = [];

    internal HashSet<Key> Pressed { get; } = [];

    internal Vector2 Position { get; private set; }

    internal string TypedText { get; private set; } = "";

    /// <summary>Whether an input field has the focus, so that the host should send typed text.</summary>
    public bool WantsText { get; set; }

    public void PointerDown(int id, Vector2 window) => waiting.Enqueue(() => Press(id, ToScreen(window)));

    public void PointerMove(int id, Vector2 window) => waiting.Enqueue(() => Move(id, ToScreen(window)));

    public void PointerUp(int id, Vector2 window) => waiting.Enqueue(() => Release(id, ToScreen(window)));

    /// <summary>Ends a press without a click, as when the system takes the pointer away.</summary>
    public void PointerCancel(int id) => waiting.Enqueue(() => End(id, mayClick: false));

    public void Wheel(Vector2 window, Vector2 notches) =>
        waiting.Enqueue(() => Send<IWheelHandler>(HandlerAt<IWheelHandler>(ToScreen(window)), handler => handler.OnWheel(notches)));

    public void KeyDown(Key key) => waiting.Enqueue(() =>
    {
        Held.Add(key);
        Pressed.Add(key);
    });

    public void KeyUp(Key key) => waiting.Enqueue(() => Held.Remove(key));

    public void Type(string text) => waiting.Enqueue(() => TypedText += text);

    /// <summary>The node that would hear a press at a screen position.</summary>
    public static Node? PressTargetAt(Vector2 screen) => HandlerAt<IPressHandler>(screen);

    internal void BeginFrame(Lifecycle lifecycle)
    {
        Pressed.Clear();
        TypedText = "";
        Pointers.RemoveAll(static pointer => pointer.Phase == PointerPhase.Ended);
        foreach (var pointer in Pointers)
        {
            pointer.Phase = PointerPhase.Stationary;
        }

        // What follows a click that leaves the scene waits a frame, or a double click could open a popup that outlives the scene.
        while (!Stage.Current.Switcher.IsSwitching && waiting.TryDequeue(out var handle))
        {
            handle();
            lifecycle.RunStarts();
        }
    }

    static Vector2 ToScreen(Vector2 window)
    {
        var viewport = Stage.Current.Viewport;
        return new(window.X - viewport.Min.X, viewport.Max.Y - window.Y);
    }

    static Node? HandlerAt<T>(Vector2 screen) => HandlerAbove<T>(Stage.Current.HitTest(screen)?.Node);

    static Node? HandlerAbove<T>(Node? node) =>
        node == null || node.Components.Any(component => component is T && component.IsRunning) ? node : HandlerAbove<T>(node.Parent);

    static void Send<T>(Node? node, Action<T> deliver)
    {
        foreach (var component in node?.Components.ToArray() ?? [])
        {
            if (component is T handler && component.IsRunning)
            {
                Log.Guard(handler, deliver);
            }
        }
    }

    Pointer? Down(int id) => Pointers.Find(pointer => pointer.Id == id && pointer.Phase != PointerPhase.Ended);

    void Press(int id, Vector2 screen)
    {
        // A press whose release never came must not swallow this one.
        End(id, mayClick: false);
        var hit = Stage.Current.HitTest(screen)?.Node;
        var pointer = new Pointer(id, Position = screen)
        {
            Pressed = HandlerAbove<IPressHandler>(hit),
            Dragged = HandlerAbove<IDragHandler>(hit),
        };
        Pointers.Add(pointer);
        Send<IPressHandler>(pointer.Pressed, handler => handler.OnPointerDown(pointer));
    }

    void Move(int id, Vector2 screen)
    {
        Position = screen;
        if (Down(id) is not { } pointer || pointer.Position == screen)
        {
            return;
        }

        (pointer.Delta, pointer.Position) = (screen - pointer.Position, screen);
        pointer.Phase = pointer.Phase == PointerPhase.Began ? PointerPhase.Began : PointerPhase.Moved;
        var travelled = Vector2.Distance(screen, pointer.PressPosition) / Screen.PixelsPerCanvasUnit;
        if (pointer is { IsDragging: false, Dragged: not null } && travelled >= DragThreshold)
        {
            pointer.IsDragging = true;
            if (pointer.Pressed != pointer.Dragged)
            {
                Send<IPressHandler>(pointer.Pressed, handler => handler.OnPointerUp(pointer));
                pointer.Pressed = null;
            }

            Send<IDragHandler>(pointer.Dragged, handler => handler.OnBeginDrag(pointer));
        }

        if (pointer.IsDragging)
        {
            Send<IDragHandler>(pointer.Dragged, handler => handler.OnDrag(pointer));
        }
    }

    void Release(int id, Vector2 screen)
    {
        Move(id, screen);
        End(id, mayClick: true);
    }

    void End(int id, bool mayClick)
    {
        if (Down(id) is not { } pointer)
        {
            return;
        }

        pointer.Phase = PointerPhase.Ended;
        Send<IPressHandler>(pointer.Pressed, handler => handler.OnPointerUp(pointer));
        if (mayClick && pointer.Pressed != null && PressTargetAt(pointer.Position) == pointer.Pressed)
        {
            Clicking?.Invoke(pointer.Pressed);
            Send<IPressHandler>(pointer.Pressed, handler => handler.OnClick(pointer));
        }

        if (pointer.IsDragging)
        {
            Send<IDragHandler>(pointer.Dragged, handler => handler.OnEndDrag(pointer));
        }
    }
}
