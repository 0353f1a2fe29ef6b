namespace Kestrune.Economy;

/// <summary>A button that swells for a moment when it is let go.</summary>
public sealed class HarvestButton : Button
{
    const float Seconds = 0.2f;

    bool isBlocked;

    public override void OnPointerUp(Pointer pointer)
    {
        if (!isBlocked)
        {
            isBlocked = true;
            this.Sequence().Append(Node.ScaleTo(1.3f, Seconds)).Append(Node.ScaleTo(1, Seconds)).OnComplete(() => isBlocked = false);
        }

        base.OnPointerUp(pointer);
    }
}
