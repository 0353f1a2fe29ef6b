namespace Kestrune.Engine;

/// <summary>A value chosen by pressing or dragging along the node's width, lowest at the left.</summary>
public sealed class Slider : Control, IPressHandler, IDragHandler
{
    /// <summary>Raised whenever the value changes, also from code.</summary>
    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public Image? Fill { get; init; }

    /// <summary>A child that rides on the value.</summary>
    public Node? Knob { get; init; }

    public float Value
    {
        get;
        set
        {
            var before = field;
            field = Math.Clamp(value, Min, Max);
            Show();
            if (field != before)
            {
                Changed?.Invoke(field);
            }
        }
    }

    void IPressHandler.OnPointerDown(Pointer pointer) => OnDrag(pointer);

    public void OnDrag(Pointer pointer)
    {
        if (CanInteract)
        {
            Value = float.Lerp(Min, Max, (pointer.In(Node).X - Node.Rect.Min.X) / Node.Rect.Width);
        }
    }

    protected override void OnStart() => Show();

    void Show()
    {
        var share = Max > Min ? (Value - Min) / (Max - Min) : 0;
        Fill?.FillAmount = share;
        Knob?.AnchorTo(new(share, 0.5f));
    }
}
