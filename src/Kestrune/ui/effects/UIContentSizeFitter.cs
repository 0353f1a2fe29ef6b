namespace Veltro;

/// <summary>Stacks its active children away from the edge that they are anchored to, and takes the stack's height.</summary>
public sealed class UIContentSizeFitter : Component
{
    public Option options;
    public float padding;
    public float space;

    /// <summary>How much further each child is indented than the one before.</summary>
    public float vPading;

    [Flags]
    public enum Option { Automatic = 1, ItemPosition = 2, ContentSize = 4 }

    public void Perform()
    {
        if (options.IsFlagOn(Option.ContentSize))
        {
            FitSize();
        }
        else if (options.IsFlagOn(Option.ItemPosition))
        {
            UpdatePositions();
        }
    }

    /// <returns>The stack's height with its padding.</returns>
    public float UpdatePositions()
    {
        var (x, y) = (0f, padding);
        foreach (var child in Node.Children.Where(child => child.IsRunning))
        {
            if (options.IsFlagOn(Option.ItemPosition))
            {
                child.AnchoredPosition = new(child.AnchorMax.X > 0.5f ? -x : x, child.AnchorMax.Y > 0.5f ? -y : y);
            }

            (x, y) = (x + vPading, y + child.Size.Y + space);
        }

        return y - space + padding;
    }

    public void FitSize() => Node.Size = Node.Size.WithY(UpdatePositions());

    protected override void OnUpdate()
    {
        if (options.IsFlagOn(Option.Automatic))
        {
            Perform();
        }
    }
}
