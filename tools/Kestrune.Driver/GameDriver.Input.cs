namespace Kestrune.Driver;

public sealed partial class GameDriver
{
    const float TapPatience = 10;

    /// <summary>Waits until a node of that name shows and a press on it would reach it, then taps it.</summary>
    public GameDriver Tap(string name) => TapWhenReachable(name, () => Named(name));

    /// <inheritdoc cref="Tap(string)"/>
    public GameDriver Tap(Node node) => TapWhenReachable(node.Path, () => [node]);

    /// <summary>Presses and releases at a screen position, whatever is there.</summary>
    public GameDriver TapAt(Vector2 screen) => Press(screen).Release(screen).Step();

    /// <summary>Whether a tap on a node of that name would reach it right now.</summary>
    public bool CanTap(string name) => Named(name).Exists(node => PointOn(node) != null);

    /// <summary>A screen position at which a press reaches the node; null when it is hidden, disabled or covered.</summary>
    public Vector2? PointOn(Node node)
    {
        if (!node.IsRunning || node.Get<Control>()?.CanInteract == false || node.Get<CanvasGroup>()?.BlocksPointer == false)
        {
            return null;
        }

        ReadOnlySpan<float> shares = [0.5f, 0.25f, 0.75f, 0.08f, 0.92f];
        foreach (var y in shares)
        {
            foreach (var x in shares)
            {
                var point = PointIn(node, new(x, y));
                if (Stage.HitTest(point)?.Node.IsWithin(node) == true)
                {
                    return point;
                }
            }
        }

        return null;
    }

    /// <summary>The screen position at a share of the width and height of what takes the node's taps, covered or not.</summary>
    public static Vector2 PointIn(Node node, Vector2 share)
    {
        var hit = node.AllBelow<Graphic>().Find(graphic => graphic.Hittable);
        var rect = hit?.HitRect ?? node.Rect;
        return Camera.WorldToScreen((hit?.Node ?? node).ToWorld((rect.Min + (rect.Size * share)).WithZ(0)));
    }

    public GameDriver Press(Vector2 screen, int pointer = 0) => Queue(input => input.PointerDown(pointer, ToWindow(screen)));

    public GameDriver MovePointer(Vector2 screen, int pointer = 0) => Queue(input => input.PointerMove(pointer, ToWindow(screen)));

    public GameDriver Release(Vector2 screen, int pointer = 0) => Queue(input => input.PointerUp(pointer, ToWindow(screen)));

    public GameDriver Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Press(from).Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            MovePointer(Vector2.Lerp(from, to, (float)frame / frames)).Step();
        }

        return Release(to).Step();
    }

    /// <summary>Turns the mouse wheel over the middle of the screen; positive is away from the player.</summary>
    public GameDriver Wheel(float notches) => Queue(input => input.Wheel(ToWindow(Screen.Size / 2), new(0, notches))).Step();

    public GameDriver PressKey(Key key) => Queue(input => input.KeyDown(key)).Step().Queue(input => input.KeyUp(key));

    public GameDriver Escape() => PressKey(Key.Escape);

    public GameDriver Type(string text) => Queue(input => input.Type(text)).Step();

    static List<Node> Named(string name) => Stage.Current.Tree.Subtree().FindAll(node => node.Name == name);

    GameDriver TapWhenReachable(string name, Func<List<Node>> candidates)
    {
        for (var waited = 0f; waited < TapPatience; waited += FrameTime)
        {
            if (candidates().Select(PointOn).FirstOrDefault(point => point != null) is { } point)
            {
                return TapAt(point);
            }

            GetPastTutorials().Step();
        }

        var why = candidates() is [var node, ..] && node.IsRunning
            ? $"it is disabled, off screen or behind {Stage.HitTest(Camera.WorldToScreen(node.Position))?.Node.Path ?? "nothing"}"
            : "it does not show";
        throw new DriverException($"Cannot tap \"{name}\": {why} ({Whereabouts}).");
    }

    GameDriver Queue(Action<InputQueue> send)
    {
        send(Stage.Input);
        return this;
    }

    Vector2 ToWindow(Vector2 screen) => new(Stage.Viewport.Min.X + screen.X, Stage.Viewport.Max.Y - screen.Y);
}
