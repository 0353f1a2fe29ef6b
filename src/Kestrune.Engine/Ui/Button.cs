namespace Kestrune.Engine;

/// <summary>A button, which sinks while it is pressed.</summary>
public class Button : Control, IPressHandler
{
    const float SunkScale = 0.93f;
    const float SinkSpeed = 1.4f;

    bool isPressed;

    /// <summary>The listeners added while the game runs; they come after <see cref="Bound"/>.</summary>
    public event Action? Clicked;

    /// <summary>The listeners that the layout binds.</summary>
    public Action? Bound { get; set; }

    public bool BoundEnabled { get; set; } = true;

    public bool Sinks { get; set; } = true;

    /// <summary>Runs the listeners as a click does.</summary>
    public virtual void Click()
    {
        var added = Clicked;
        if (BoundEnabled)
        {
            Bound?.Invoke();
        }

        added?.Invoke();
    }

    public virtual void OnPointerUp(Pointer pointer) => isPressed = false;

    void IPressHandler.OnPointerDown(Pointer pointer) => isPressed = CanInteract;

    void IPressHandler.OnClick(Pointer pointer)
    {
        if (CanInteract)
        {
            Click();
        }
    }

    protected override void OnDisable() => (isPressed, DrawnScale) = (false, 1);

    protected internal override void OnUpdate() =>
        DrawnScale = Math.Clamp(DrawnScale + ((isPressed && Sinks ? -SinkSpeed : SinkSpeed) * Time.UnscaledDelta), SunkScale, 1);
}

/// <summary>A button that switches between on and off.</summary>
public sealed class Toggle : Button
{
    /// <summary>Raised whenever the state changes, also from code.</summary>
    public event Action<bool>? Changed;

    /// <summary>The node that shows while the toggle is on.</summary>
    public Node? Mark { get; init; }

    public bool IsOn
    {
        get;
        set
        {
            Mark?.Active = value;
            if (field != value)
            {
                field = value;
                Changed?.Invoke(value);
            }
        }
    }

    public override void Click()
    {
        IsOn = !IsOn;
        base.Click();
    }

    protected override void OnCreate() => Mark?.Active = IsOn;
}
