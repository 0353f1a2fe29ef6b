namespace Kestrune.LiveOps;

/// <summary>The die: a cube that tumbles and comes to rest on a given face.</summary>
public sealed class LiveOps3dDicePresenter : Component
{
    public const string ROLL_DICE_TRIGGER = "roll";

    /// <summary>The turn, in degrees, that brings each face from 1 to 6 to the front.</summary>
    public static readonly IReadOnlyList<Vector3> rotations =
        [new(0, 0, 0), new(90, 0, 0), new(0, 90, 0), new(0, -90, 0), new(-90, 0, 0), new(180, 0, 0)];

    public required Color onMaterial;
    public required Color offMaterial;
    public required Graphic[] faces;
    public required ClipPlayer animator;

    public void RollToNumber(int number, Action<int> onComplete)
    {
        animator.Trigger(ROLL_DICE_TRIGGER);
        Node.RotateLocalTo(rotations[(number - 1) % rotations.Count], 0.5f).OnComplete(() => onComplete(number));
    }

    public void SwitchOn() => faces.ForEach(face => face.Color = onMaterial);

    public void SwitchOff() => faces.ForEach(face => face.Color = offMaterial);
}
