namespace Kestrune.Engine;

/// <summary>Fades, tints and fills.</summary>
public static class GraphicTweens
{
    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        graphic.TweenValue(() => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        group.TweenValue(() => group.Alpha, value => group.Alpha = value, alpha, seconds);

    public static Tween FillTo(this Image image, float amount, float seconds) =>
        image.TweenValue(() => image.FillAmount, value => image.FillAmount = value, amount, seconds);

    public static Tween TintTo(this Graphic graphic, Color color, float seconds) =>
        graphic.TweenValue(() => Channels(graphic.Color), v => graphic.Color = new(v.X, v.Y, v.Z, v.W), Channels(color), seconds);

    static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);
}
