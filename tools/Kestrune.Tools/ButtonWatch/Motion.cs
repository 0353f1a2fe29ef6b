namespace Kestrune.Tools;

/// <summary>
/// Notes which nodes of the scene and of the popup in front keep changing from frame to frame, and which of them have gone on for
/// a while with no input, as an idle animation does and what an input set moving does not. It keeps the clocks' beats as well.
/// </summary>
sealed class Motion(GameDriver game)
{
    /// <summary>How long a node has to go on moving with no input to count as moving by itself.</summary>
    const double IdleMotion = 1;

    /// <summary>The shapes of the nodes of the scene and the popup in front after the last frame.</summary>
    Dictionary<Node, int> lastShapes = [];
    readonly Dictionary<Node, double> movingSince = [];
    readonly HashSet<Node> movingByThemselves = [];
    double inputAt = double.NegativeInfinity;

    public ClockBeats Beats { get; } = new();

    /// <summary>The nodes that move by themselves now.</summary>
    public HashSet<Node> MovingByThemselves => [.. movingByThemselves];

    /// <summary>Hears of an input, a press or any other, after which what moves may be its doing.</summary>
    public void NoteInput() => inputAt = Time.Now;

    /// <summary>Looks at what changed in the frame that has just ended.</summary>
    public void Watch()
    {
        Dictionary<Node, int> shapes = [];
        foreach (var panel in new[] { Scenes.Root, game.TopPopup?.Node }.OfType<Node>())
        {
            panel.Subtree().ForEach(node => shapes[node] = PressEffect.ShapeOf(node));
        }

        foreach (var (node, shape) in shapes)
        {
            var isChanged = lastShapes.TryGetValue(node, out var last) && last != shape;
            if (lastShapes.ContainsKey(node))
            {
                Beats.Keep(node, isChanged, inputAt);
            }

            if (!isChanged)
            {
                movingSince.Remove(node);
                movingByThemselves.Remove(node);
            }
            else if (Time.Now - Math.Max(movingSince.TryAdd(node, Time.Now) ? Time.Now : movingSince[node], inputAt) >= IdleMotion
                && !IsGliding(node))
            {
                movingByThemselves.Add(node);
            }
        }

        Beats.KeepOnly(shapes);
        lastShapes = shapes;
    }

    /// <summary>Whether a scroll view carries the node on after a drag, however long it takes to come to rest: the drag's doing.</summary>
    static bool IsGliding(Node node) =>
        node.Parent?.Get<ScrollView>() is { } scroll && scroll.Content == node && (scroll.IsDragging || scroll.Velocity != Vector2.Zero);
}
