namespace Veltro;

/// <summary>Answers the colour for a fraction, such as a bar's fill.</summary>
public sealed class UIGradientColor : Component
{
    public required ColorGradient gradient;

    public Color Evaluate(float t) => gradient.Evaluate(t);

    public Color Evaluate(float value, float max) => Evaluate(value / max);
}
