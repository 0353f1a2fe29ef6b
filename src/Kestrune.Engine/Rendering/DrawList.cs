/*
 * Flattens the node tree into graphics sorted from back to front, then either paints them or finds
 * the frontmost one under a point. Collect starts both passes: Visit hands a DrawState down the
 * tree by value, lets modifiers alter it, and Add records each graphic that counts with its own
 * copy. Both passes share the same lists and counter, so one must end before the next begins.
 */
using System.Runtime.InteropServices;

namespace Kestrune.Engine;

enum SortScope { World, Canvas, Group, NestedGroup }

/// <summary>A component that changes how its node and everything below it is drawn and hit.</summary>
interface IDrawModifier
{
    void Modify(ref DrawState state, DrawList list);
}

readonly record struct SortKey(int Layer, int Order, float Depth, int Piece, int InnerLayer = 0, int InnerOrder = 0, int Sequence = 0)
{
    /// <summary>
    /// Depth is compared the other way round, so that what lies farther along z comes first and is
    /// painted over: depth 5 sorts before depth 2. Sequence comes last and settles ties by tree
    /// order, which List.Sort alone would not keep.
    /// </summary>
    public static int Compare(in SortKey a, in SortKey b) =>
        (a.Layer, a.Order, b.Depth, a.Piece, a.InnerLayer, a.InnerOrder, a.Sequence)
            .CompareTo((b.Layer, b.Order, a.Depth, b.Piece, b.InnerLayer, b.InnerOrder, b.Sequence));
}

/// <summary>What a node inherits from its ancestors for drawing.</summary>
struct DrawState()
{
    public Matrix4x4 World = Matrix4x4.Identity;
    public SortScope Scope;
    public SortKey Key;
    public float Alpha = 1;
    public bool IsGrey;
    public bool TakesHits = true;
    public Rect? Clip;
}

/// <summary>The running graphics from back to front. Drawing and hit-testing share it, so they cannot disagree.</summary>
sealed class DrawList
{
    readonly List<(Graphic Graphic, DrawState State)> items = [];
    /// <summary>
    /// Indices into items, so that sorting moves integers instead of whole draw states.
    /// </summary>
    readonly List<int> order = [];
    readonly Comparison<int> byKey;
    int sequence;

    public DrawList() => byKey = (a, b) => SortKey.Compare(Items[a].State.Key, Items[b].State.Key);

    public Projection Projection { get; private set; }

    public bool IsForHits { get; private set; }

    /// <summary>
    /// Taken afresh at each use, because a span would go stale once items grows.
    /// </summary>
    Span<(Graphic Graphic, DrawState State)> Items => CollectionsMarshal.AsSpan(items);

    public SortKey PieceKey(Sorted piece, in Matrix4x4 world) => new(piece.LayerIndex, piece.SortingOrder, world.M43, sequence++);

    public void Paint(Node tree, Painter painter)
    {
        Collect(tree, forHits: false);

        // New graphics are readied all at once, so that other threads share the work of a popup's first frame.
        for (var i = order.Count - 1; i >= 0; i--)
        {
            if (Items[order[i]].Graphic is { IsPrepared: false } graphic)
            {
                // Set before the call, so a graphic gets this early preparation once, even if the
                // painter finds it too far away to ready.
                graphic.IsPrepared = true;
                painter.Prepare(graphic, Items[order[i]].State, Projection);
            }
        }

        foreach (var index in order)
        {
            painter.Paint(Items[index].Graphic, Items[index].State, Projection);
        }

        items.Clear();
    }

    public Graphic? HitTest(Node tree, Vector2 screen)
    {
        Collect(tree, forHits: true);
        Graphic? top = null;
        foreach (var index in order)
        {
            ref var item = ref Items[index];
            if (item.State.Clip?.Contains(screen) != false
                && Projection.ToPlane(screen, item.State.World) is { } local
                && item.Graphic.IsHitAt(local))
            {
                // No early exit: later items lie further in front, so the last match wins.
                top = item.Graphic;
            }
        }

        items.Clear();
        return top;
    }

    void Collect(Node tree, bool forHits)
    {
        (Projection, IsForHits, sequence) = (Projection.Current, forHits, 0);
        items.Clear();
        order.Clear();
        Visit(tree, new DrawState());
        order.Sort(byKey);
    }

    void Visit(Node node, DrawState state)
    {
        // The local matrix comes first because vectors are rows here: a point passes through the
        // node, then its ancestors.
        state.World = node.LocalMatrix * state.World;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Modifiers run before the node's graphics are added, so their place among the
            // components does not matter to those graphics.
            if (components[i] is IDrawModifier modifier && components[i].Enabled)
            {
                modifier.Modify(ref state, this);
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic && Counts(graphic, state))
            {
                Add(graphic, state);
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
            {
                Visit(node.Children[i], state);
            }
        }
    }

    /// <summary>
    /// Hits ignore alpha, so a transparent graphic can still take the pointer. The last comparison
    /// reads as (Side is Front) == (front is seen), so Back passes only when the front is not seen.
    /// </summary>
    bool Counts(Graphic graphic, in DrawState state) =>
        (IsForHits ? graphic.Hittable && state.TakesHits : graphic.Alpha * state.Alpha > 0.002f)
        && (graphic.Side == Side.Both || graphic.Side == Side.Front == Projection.SeesFrontOf(state.World));

    void Add(Graphic graphic, DrawState state)
    {
        // In the world a graphic gets a key of its own. In a group it keeps the inherited key, so
        // the group stays together among its neighbours, and sorts inside by layer and order.
        // Otherwise tree order alone decides.
        state.Key = state.Scope switch
        {
            SortScope.World => PieceKey(graphic, state.World),
            SortScope.Group => state.Key with { InnerLayer = graphic.LayerIndex, InnerOrder = graphic.SortingOrder, Sequence = sequence++ },
            _ => state.Key with { Sequence = sequence++ },
        };
        order.Add(items.Count);
        items.Add((graphic, state));
    }
}
