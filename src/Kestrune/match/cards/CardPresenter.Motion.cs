namespace Kestrune.Match;

public sealed partial class CardPresenter
{
    const float FlipSeconds = 0.3f;

    static readonly float[] ShakeAngles = [-40, 20, -20, 0];

    Tween? turn;
    Tween? slide;

    /// <summary>Whether the face is the side that shows.</summary>
    public bool IsFaceUp => Vector3.Transform(Vector3.UnitZ, rootAnimationTransform.Rotation).Z > 0;

    /// <summary>The turning part's rotation while the card rests in the tableau.</summary>
    public Quaternion RestingRotation => Turned(card.IsFacedUp || card.IsFacedUpByDefault ? 0 : 180);

    public void ShowBack() => rootAnimationTransform.LocalRotation = Turned(180);

    /// <summary>Turns the card over about its own vertical axis, so that a tilted card stays on its place.</summary>
    public void Flip(bool toFaceUp, Action? completion)
    {
        StopTurning();
        turn = this.TweenValue(toFaceUp ? 180 : 0, toFaceUp ? 0 : 180, FlipSeconds, angle =>
        {
            rootAnimationTransform.LocalRotation = Turned(angle);
            rootAnimationTransform.LocalScale = new(1 + (0.14f * MathF.Sin(float.DegreesToRadians(angle))));
        });

        // The rules wait for this even when a quick tap has cut the turn short.
        this.Sequence().InsertCallback(FlipSeconds, completion);
    }

    public Tween TurnTo(Quaternion rotation, float seconds)
    {
        StopTurning();
        var (part, start) = (rootAnimationTransform, rootAnimationTransform.LocalRotation);
        return turn = this.TweenValue(0, 1, seconds, share => part.LocalRotation = Quaternion.Slerp(start, rotation, share));
    }

    /// <summary>Shows another face, with a twitch that draws the eye to it.</summary>
    public void ChangeImage(Sprite? sprite)
    {
        SetImage(sprite);
        rootAnimationTransform.Scaled(1.15f).ScaleTo(1, 0.25f);
    }

    /// <summary>Plays clips on the turning part, one after another.</summary>
    public void PlayClips(Clip first, Clip? second = null, Action? afterFirst = null)
    {
        StopTurning();
        animationPlayer.PlayClip(first, afterFirst);
        if (second != null)
        {
            animationPlayer.PlayClipQueued(second);
        }
    }

    /// <summary>Moves the view within its pile, in place of any such move that is under way.</summary>
    public void SlideTo(Vector3 local, float seconds, Ease ease)
    {
        slide?.Kill();
        slide = Node.LocalPosition == local ? null : Node.MoveLocalTo(local, seconds).Ease(ease);
    }

    /// <summary>Ends the view's running moves at their goals, so that a new one starts from a known state.</summary>
    public void Settle()
    {
        slide?.Kill();
        Node.KillTweens(complete: true);

        // A completed move may have started a slide.
        slide?.Kill();
    }

    /// <summary>Wags a card that could have been played; the completion comes before the wagging ends.</summary>
    public void Shake(Action? completion)
    {
        Settle();
        var shake = Node.Sequence().Append(Node.ScaleTo(1.2f, 0.3f)).Join(Node.RotateTo(new(0, 0, 40), 0.2f));
        foreach (var angle in ShakeAngles)
        {
            shake.Append(Node.RotateTo(new(0, 0, angle), 0.2f));
        }

        shake.Insert(1, Node.ScaleTo(1, 0.3f));
        this.Sequence().InsertCallback(0.6f, completion);
    }

    Quaternion Turned(float degrees) => Vectors.FromEuler(card.rotation) * Vectors.FromEuler(new(0, degrees, 0));

    void StopTurning()
    {
        turn?.Kill();
        animationPlayer.Stop();
        rootAnimationTransform.LocalScale = Vector3.One;
    }
}
