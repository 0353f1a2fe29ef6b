namespace Kestrune.Engine;

/// <summary>The generator for everything but the deal, so that frames and effects never change the cards.</summary>
public static class EffectsRandom
{
    static Random Generator => Stage.Current.Random;

    /// <summary>A number from 0 to 1.</summary>
    public static float Value => Generator.NextSingle();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>A whole number from <paramref name="from"/> towards, but short of, <paramref name="to"/>.</summary>
    public static int Range(int from, int to) => from <= to ? Generator.Next(from, to) : Generator.Next(to, from) + 1;
}
