namespace Kestrune.Engine;

/// <summary>A position or size that a layout can write as <c>(x, y)</c>.</summary>
public readonly record struct Xy(float X, float Y)
{
    public static implicit operator Xy((float X, float Y) pair) => new(pair.X, pair.Y);
    public static implicit operator Xy(Vector2 vector) => new(vector.X, vector.Y);
    public static implicit operator Vector2(Xy xy) => new(xy.X, xy.Y);
    public static implicit operator Vector3(Xy xy) => new(xy.X, xy.Y, 0);
}
