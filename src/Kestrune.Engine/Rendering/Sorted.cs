namespace Kestrune.Engine;

/// <summary>Something with a place in the draw order: by layer, then order, then depth; among equals the later in the tree wins.</summary>
public abstract class Sorted : Component
{
    /// <summary>One of <see cref="Stage.SortingLayers"/>.</summary>
    public string SortingLayer
    {
        get => Stage.Current.SortingLayers[LayerIndex];
        set => LayerIndex = Array.IndexOf(Stage.Current.SortingLayers, value) is >= 0 and var index
            ? index
            : throw new ArgumentException($"There is no sorting layer \"{value}\".");
    }

    public int SortingOrder { get; set; }

    internal int LayerIndex { get; private set; }
}

/// <summary>Sorts everything below its node as one piece, within which the graphics' own layers and orders count.</summary>
public sealed class SortingGroup : Sorted, IDrawModifier
{
    void IDrawModifier.Modify(ref DrawState state, DrawList list)
    {
        if (state.Scope is SortScope.World or SortScope.Canvas)
        {
            (state.Scope, state.Key) = (SortScope.Group, list.PieceKey(this, state.World));
        }
        else if (state.Scope == SortScope.Group)
        {
            (state.Scope, state.Key) = (SortScope.NestedGroup, state.Key with { InnerLayer = LayerIndex, InnerOrder = SortingOrder });
        }
    }
}
