namespace Kestrune.Economy;

/// <summary>The arrow that runs round a wheel, lighting the slots that it passes, and slows to a stop on one.</summary>
public sealed class LuckyWheelArrow : Component
{
    public const int Slots = 8;

    const float SlotAngle = 360f / Slots;
    const float RestingAngle = 180;
    const float RotationSeconds = 0.667f;
    const int SlotTrack = 0;
    const int RotationTrack = 1;

    // The seconds of the first and the last step of each full turn before the deciding one.
    static readonly (float First, float Last)[] FullTurns = [(0.02f, 0.03f), (0.03f, 0.05f), (0.05f, 0.1f), (0.1f, 0.2f)];

    public required Figure wheel;

    /// <summary>Points at slot 0.</summary>
    public void ResetTheWheel() => Node.Rotated(RestingAngle);

    public void SpinTo(WheelFace face, int slot, Action onFinish)
    {
        ResetTheWheel();
        wheel.Play(RotationTrack, face.Rotation, loop: true);
        var spin = this.Sequence();
        foreach (var (first, last) in FullTurns)
        {
            FullSpinTheWheel(spin, face, first, last);
        }

        SpinTheWheelToItem(spin, face, slot, 0.2f, 2.5f);
        spin.AppendCallback(() => SelectItemOnTheWheel(face, slot)).OnComplete(onFinish);
    }

    void FullSpinTheWheel(Sequence spin, WheelFace face, float first, float last) => SpinTheWheelToItem(spin, face, slot: 0, first, last);

    // From the middle of slot 0 to the middle of a slot; slot 0 itself is a whole turn away.
    void SpinTheWheelToItem(Sequence spin, WheelFace face, int slot, float first, float last)
    {
        var steps = (slot == 0 ? Slots : slot) + 1;
        for (var step = 0; step < steps; step++)
        {
            var passing = face.Passing(step % Slots);
            var angle = step == 0 || step == steps - 1 ? SlotAngle / 2 : SlotAngle;
            spin.AppendCallback(() => wheel.Play(SlotTrack, passing));
            spin.Append(Node.RotateBy(new(0, 0, -angle), first + ((last - first) / steps * step)).Ease(Ease.Linear));
        }
    }

    void SelectItemOnTheWheel(WheelFace face, int slot)
    {
        wheel.Queue(RotationTrack, face.Rotation, loop: false, -RotationSeconds);
        wheel.Play(SlotTrack, face.Selection(slot), loop: true);
    }
}
