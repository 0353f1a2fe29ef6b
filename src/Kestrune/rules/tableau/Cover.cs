namespace Kestrune.Rules;

/// <summary>An area of the screen, everything to one side of a line, whose tableau cards are out of play.</summary>
public abstract class Cover(Cover.Direction direction)
{
    public enum Direction { Left, Right, Up, Down }

    public readonly Direction direction = direction;

    /// <summary>The world coordinate of the line.</summary>
    public abstract float Position();

    public bool IsCovered(Vector3 position) => direction switch
    {
        Direction.Left => position.X <= Position(),
        Direction.Right => position.X >= Position(),
        Direction.Up => position.Y >= Position(),
        Direction.Down => position.Y <= Position(),
        _ => throw new InvalidOperationException($"Direction {direction} does not exist!"),
    };
}
