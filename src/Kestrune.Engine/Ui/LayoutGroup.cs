namespace Kestrune.Engine;

/// <summary>Keeps a node's active children arranged by their sizes; it does so before every frame is drawn.</summary>
public abstract class LayoutGroup : Component
{
    public float Spacing { get; set; }

    public float Padding { get; set; }

    /// <summary>Where the arranged block sits in the node's rectangle, as an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Whether the node takes the size of its content, as a scroll view's content does.</summary>
    public bool FitsContent { get; set; }

    /// <summary>Whether the first child is the rightmost, as Persian reads.</summary>
    public bool RightToLeft { get; set; } = true;

    private protected List<Node> Items { get; } = [];

    /// <summary>Arranges the children now, for code that is about to read their positions.</summary>
    public void Arrange()
    {
        Items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { Active: true } child && child.Get<LayoutElement>() is not { IgnoreLayout: true })
            {
                child.Get<LayoutGroup>()?.Arrange();
                if (child.Get<Label>() is { SizesNode: true } label)
                {
                    child.Size = label.TextSize;
                }

                Items.Add(child);
            }
        }

        var block = Measure();
        if (FitsContent)
        {
            Node.Size = block + new Vector2(2 * Padding);
        }

        var room = Node.Rect.Grown(-Padding);
        Place(new(room.Min + ((room.Size - block) * Alignment), block));
    }

    protected override void OnStart() => Arrange();

    protected internal override void OnLateUpdate() => Arrange();

    private protected static void PutCorner(Node item, Vector2 lowerLeft) =>
        item.LocalPosition = (lowerLeft + (item.Size * item.Pivot)).WithZ(item.LocalPosition.Z);

    private protected abstract Vector2 Measure();

    private protected abstract void Place(Rect block);

    /// <summary>The size of the items in a line along one axis: 0 for x, 1 for y.</summary>
    private protected Vector2 MeasureLine(int axis)
    {
        var size = Vector2.Zero;
        foreach (var item in Items)
        {
            size[axis] += item.Size[axis];
            size[1 - axis] = Math.Max(size[1 - axis], item.Size[1 - axis]);
        }

        size[axis] += Spacing * Math.Max(Items.Count - 1, 0);
        return size;
    }
}

/// <summary>Tells the layout group above how to treat this node.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Whether the group leaves the node where it is and keeps no room for it.</summary>
    public bool IgnoreLayout { get; set; }
}

/// <summary>Children side by side.</summary>
public sealed class RowLayout : LayoutGroup
{
    private protected override Vector2 Measure() => MeasureLine(0);

    private protected override void Place(Rect block)
    {
        var along = 0f;
        foreach (var item in Items)
        {
            var left = RightToLeft ? block.Max.X - along - item.Size.X : block.Min.X + along;
            PutCorner(item, new(left, block.Min.Y + ((block.Height - item.Size.Y) * Alignment.Y)));
            along += item.Size.X + Spacing;
        }
    }
}

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout : LayoutGroup
{
    private protected override Vector2 Measure() => MeasureLine(1);

    private protected override void Place(Rect block)
    {
        var top = block.Max.Y;
        foreach (var item in Items)
        {
            PutCorner(item, new(block.Min.X + ((block.Width - item.Size.X) * Alignment.X), top - item.Size.Y));
            top -= item.Size.Y + Spacing;
        }
    }
}

/// <summary>Children in equal cells, row after row; a short last row is aligned like the block.</summary>
public sealed class GridLayout : LayoutGroup
{
    public required Xy Cell { get; set; }

    public required int Columns { get; set; }

    Vector2 Pitch => Cell + new Vector2(Spacing);

    private protected override Vector2 Measure()
    {
        var cells = new Vector2(Math.Min(Items.Count, Columns), (Items.Count + Columns - 1) / Columns);
        return Vector2.Max((cells * Pitch) - new Vector2(Spacing), Vector2.Zero);
    }

    private protected override void Place(Rect block)
    {
        for (var i = 0; i < Items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            var inRow = Math.Min(Columns, Items.Count - (row * Columns));
            var left = block.Min.X + ((block.Width + Spacing - (inRow * Pitch.X)) * Alignment.X);
            Items[i].Size = Cell;
            var place = RightToLeft ? inRow - 1 - column : column;
            PutCorner(Items[i], new(left + (place * Pitch.X), block.Max.Y - (row * Pitch.Y) - Cell.Y));
        }
    }
}
