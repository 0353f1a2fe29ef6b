namespace Kestrune.Engine;

/// <summary>Moves a child within its node's rectangle by drag, inertia and mouse wheel. A <see cref="Mask"/> hides the rest.</summary>
public class ScrollView : Control, IDragHandler, IWheelHandler
{
    const float Friction = 4;
    const float RestSpeed = 8;
    const float WheelNotch = 130;

    Vector2 grip;
    Vector2 lastPosition;
    int? draggingPointer;

    public ScrollView() => GreysWhenDisabled = false;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in any frame in which the content moved, by whatever cause.</summary>
    public event Action<Vector2>? Scrolled;

    public required Node Content { get; init; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; }

    /// <summary>In canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => draggingPointer != null;

    /// <summary>0 with the content's left or bottom end in view, 1 with its right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get => (Node.Rect.Min - ContentRect.Min) / Vector2.Max(Slack, new(1e-3f));
        set => MoveBy(Node.Rect.Min - (value * Slack) - ContentRect.Min);
    }

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    Vector2 Slack => Vector2.Max(ContentRect.Size - Node.Size, Vector2.Zero);

    Rect ContentRect
    {
        get
        {
            var (rect, scale) = (Content.Rect, Content.LocalScale.Flat());
            return new(Content.LocalPosition.Flat() + (rect.Min * scale), rect.Size * scale);
        }
    }

    public virtual void OnBeginDrag(Pointer pointer)
    {
        if (CanInteract && draggingPointer == null)
        {
            (draggingPointer, grip, Velocity) = (pointer.Id, pointer.In(Node), Vector2.Zero);
        }
    }

    public void OnDrag(Pointer pointer)
    {
        if (draggingPointer == pointer.Id)
        {
            MoveBy(pointer.In(Node) - grip);
            grip = pointer.In(Node);
        }
    }

    public virtual void OnEndDrag(Pointer pointer) => draggingPointer = draggingPointer == pointer.Id ? null : draggingPointer;

    /// <summary>A wheel that only turns up and down moves a horizontal view too.</summary>
    public virtual void OnWheel(Vector2 notches)
    {
        if (CanInteract)
        {
            Velocity += (Vertical ? -notches : new Vector2(notches.Y - notches.X, 0)) * WheelNotch * Friction;
        }
    }

    protected override void OnStart() => lastPosition = Content.AnchoredPosition;

    protected override void OnDisable() => draggingPointer = null;

    protected internal override void OnLateUpdate()
    {
        var seconds = Math.Clamp(Time.UnscaledDelta, 1e-4f, Time.MaxDelta);
        if (IsDragging)
        {
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - lastPosition) / seconds, Math.Min(seconds * 20, 1));
        }
        else
        {
            Glide(seconds);
        }

        if (Content.AnchoredPosition != lastPosition)
        {
            lastPosition = Content.AnchoredPosition;
            Scrolled?.Invoke(NormalizedPosition);
        }
    }

    private protected virtual void Glide(float seconds)
    {
        MoveBy(Velocity * seconds);
        Velocity = Velocity.Length() < RestSpeed ? Vector2.Zero : Velocity * MathF.Exp(-Friction * seconds);
    }

    // Content that is smaller than the view stays where the layout put it.
    void MoveBy(Vector2 offset)
    {
        var (view, slack, corner) = (Node.Rect, Slack, ContentRect.Min);
        var allowed = Vector2.Clamp(corner + offset, view.Min - slack, view.Min) - corner;
        Content.AnchoredPosition += allowed * Axes * new Vector2(slack.X > 0 ? 1 : 0, slack.Y > 0 ? 1 : 0);
    }
}
