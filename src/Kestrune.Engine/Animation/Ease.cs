namespace Kestrune.Engine;

/// <summary>How a motion spends its time.</summary>
public enum Ease
{
    Linear,

    /// <summary>Stays at the start and jumps at the very end.</summary>
    Step,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    const float Overshoot = 1.70158f;

    // One ease-in curve for each in, out, in-out triple of the enum; the other two are its mirror images.
    static readonly Func<float, float>[] Families =
    [
        t => 1 - MathF.Cos(t * MathF.PI / 2),
        t => t * t,
        t => t * t * t,
        t => t * t * t * t,
        t => t * t * t * t * t,
        t => MathF.Pow(2, 10 * (t - 1)),
        t => 1 - MathF.Sqrt(1 - (t * t)),
        t => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
        t => t * t * (((Overshoot + 1) * t) - Overshoot),
        t => 1 - Bounce(1 - t),
    ];

    /// <summary>The share of the way that is covered after the share <paramref name="t"/> of the time.</summary>
    public static float At(this Ease ease, float t)
    {
        if (t is <= 0 or >= 1 || ease == Ease.Linear)
        {
            return Math.Clamp(t, 0, 1);
        }

        if (ease == Ease.Step)
        {
            return 0;
        }

        var (family, form) = Math.DivRem(ease - Ease.InSine, 3);
        var easeIn = Families[family];
        return form switch
        {
            0 => easeIn(t),
            1 => 1 - easeIn(1 - t),
            _ => t < 0.5f ? easeIn(2 * t) / 2 : 1 - (easeIn(2 - (2 * t)) / 2),
        };
    }

    static float Bounce(float t)
    {
        var (apex, height) = (t * 2.75f) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var fromApex = (t * 2.75f) - apex;
        return height + (fromApex * fromApex);
    }
}
