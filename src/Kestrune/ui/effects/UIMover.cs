namespace Kestrune.Ui;

/// <summary>Slides its node's anchored position to a destination along a curve, which overshoots where it rises above 1.</summary>
public sealed class UIMover : Base
{
    public float totalTime = 1;
    public Curve movement = Curve.Straight(1);

    Vector3 initPosition;
    Vector3 destPosition;
    float timer;

    public Vector3 Destination
    {
        get => destPosition;
        set => (destPosition, initPosition, timer) = (value, Node.GetAnchordPosition(), 0);
    }

    /// <summary>Places the node and ends any slide.</summary>
    public UIMover Setup(Vector3 position)
    {
        (initPosition, destPosition, timer) = (position, position, totalTime);
        Place(position);
        return this;
    }

    protected override void OnCreate() => Setup(Node.GetAnchordPosition());

    protected override void OnUpdate()
    {
        if (timer < totalTime)
        {
            timer += Time.Delta;
            Place(Vector3.Lerp(initPosition, destPosition, movement.Evaluate(timer / totalTime)));
        }
    }

    void Place(Vector3 position) => Node.SetAnchordPosition(position.X, position.Y, position.Z);
}
