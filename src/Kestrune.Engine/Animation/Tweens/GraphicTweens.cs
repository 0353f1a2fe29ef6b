/*
 * Hands TweenValue a getter and a setter for a single number, so a fade or fill starts from the
 * value found when the tween begins, after any delay.
 */
namespace Kestrune.Engine;

/// <summary>Fades and fills.</summary>
public static class GraphicTweens
{
    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        graphic.TweenValue(() => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        group.TweenValue(() => group.Alpha, value => group.Alpha = value, alpha, seconds);

    public static Tween FillTo(this Image image, float amount, float seconds) =>
        image.TweenValue(() => image.FillAmount, value => image.FillAmount = value, amount, seconds);
}
