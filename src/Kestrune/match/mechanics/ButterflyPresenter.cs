namespace Kestrune.Match;

/// <summary>The butterfly that flits from slot to slot; its parent moves with the tableau.</summary>
public sealed class ButterflyPresenter : Component
{
    public static readonly Vector3 Above = new(0, 10, 0);

    static readonly Vector3 Away = new(15, 3, 0);
    static readonly Vector3 Perch = new(0, -0.3f, 0);

    public required Figure butterflySkeleton;
    public required string butterflyIdle;
    public required string butterflyMove;

    public void JumpOn(Card card, Action done) => Fly(card.position + Perch, 2.5f, done);

    public void Leave(Action done) => Fly(Node.Parent?.ToLocal(Away) ?? Away, 2.5f, done);

    public void ReturnTo(Card? card, Action done) => Fly(card?.position + Perch ?? Above, 1, done);

    // A new flight takes over from an old one, whose completion is still owed.
    void Fly(Vector3 place, float seconds, Action done)
    {
        Node.Active = true;
        butterflySkeleton.Play(0, butterflyMove).Speed = butterflySkeleton.DurationOf(butterflyMove) / seconds;
        butterflySkeleton.Queue(0, butterflyIdle, loop: true);
        Node.KillTweens();
        Node.MoveLocalTo(place, seconds);
        After(seconds, done);
    }
}
