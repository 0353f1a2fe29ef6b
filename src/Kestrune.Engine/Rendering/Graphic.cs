namespace Kestrune.Engine;

/// <summary>From which side of its node a graphic can be seen.</summary>
public enum Side { Both, Front, Back }

/// <summary>Something drawn. Under a canvas it sorts by tree order, elsewhere by its layer and order.</summary>
public abstract class Graphic : Sorted
{
    /// <summary>The tint, by which the graphic's own colours are multiplied.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer stops at this graphic's rectangle, even when it is transparent.</summary>
    public bool Hittable { get; set; }

    public Side Side { get; set; }

    /// <summary>The node's units in one unit of the art: 1 on a canvas, <see cref="Screen.WorldUnit"/> in the world.</summary>
    public float ArtScale { get; set; } = 1;

    /// <summary>The rectangle that takes the pointer, in the node's space.</summary>
    public virtual Rect HitRect => Node.Rect;

    /// <summary>What the graphic may paint over, in the node's space; null if it cannot tell, and so is never culled.</summary>
    internal virtual Rect? PaintedRect => null;

    internal bool IsHitAt(Vector2 local) => HitRect.Contains(local) && Node.Get<IHitFilter>()?.Accepts(local) != false;

    internal bool IsPrepared { get; set; }

    internal bool WasDrawn { get; set; }

    internal abstract void Paint(Painter painter);

    /// <summary>Gets ready in the background: before the first drawing, and while the graphic is just off screen.</summary>
    internal virtual void Prepare(Painter painter)
    {
    }
}

/// <summary>A component that narrows down where its node's graphics take the pointer.</summary>
public interface IHitFilter
{
    /// <param name="local">A point within the rectangle, in the node's space.</param>
    bool Accepts(Vector2 local);
}

/// <summary>An invisible rectangle that takes the pointer.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => Hittable = true;

    internal override void Paint(Painter painter)
    {
    }
}
