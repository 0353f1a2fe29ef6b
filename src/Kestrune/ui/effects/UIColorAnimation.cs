/*
 * Moves time between 0 and length by the wrap mode, then tints the graphic with the gradient's
 * colour at time / length. OnStart runs a whole update, so the tint is set before the first
 * regular one.
 */
namespace Veltro;

/// <summary>Runs a graphic's tint along a gradient.</summary>
public sealed class UIColorAnimation : Component
{
    /// <summary>The one on the same node, when not set.</summary>
    public Graphic? graphic;
    public required ColorGradient gradient;
    public CopyMode copyMode;
    public WrapMode wrapMode;
    public float speed = 1;

    /// <summary>The seconds of one cycle at speed 1.</summary>
    public float length = 1;
    public float time;

    float timeAdvance = 1;

    public enum CopyMode { All, RGB, A }

    public enum WrapMode { PingPong, Loop, Once }

    protected override void OnCreate() => graphic ??= Node.Get<Graphic>();

    protected override void OnStart() => OnUpdate();

    protected override void OnUpdate()
    {
        Advance(speed * Time.Delta);
        var color = gradient.Evaluate(time / length);
        // RGB keeps the graphic's own alpha, and A keeps its own colour.
        graphic?.Color = copyMode switch
        {
            CopyMode.RGB => color.WithAlpha(graphic.Alpha),
            CopyMode.A => graphic.Color.WithAlpha(color.A),
            _ => color,
        };
    }

    void Advance(float step)
    {
        switch (wrapMode)
        {
            case WrapMode.Once when time < length:
                time = Math.Clamp(time + step, 0, length);
                break;
            case WrapMode.Loop:
                // The overshoot is dropped: at length 1, 0.9 + 0.2 restarts at 0, not 0.1.
                time = time + step > length ? 0 : time + step;
                break;
            case WrapMode.PingPong:
                // Clamping makes the turn exact: 0.9 + 0.2 stops at 1, the direction flips, and
                // the next 0.2 leads to 0.8.
                time = Math.Clamp(time + (timeAdvance * step), 0, length);
                timeAdvance *= time <= 0 || time >= length ? -1 : 1;
                break;
        }
    }
}
