namespace Kestrune.Ui;

/// <summary>Mirrors a set of nodes along the axes that are switched on.</summary>
public sealed class RectTransformFlipper : Component
{
    public List<Node> targets = [];
    public bool horizontally;
    public bool vertically;

    public void Flip()
    {
        FlipHorizontally();
        FlipVertically();
    }

    public void FlipHorizontally() => Mirror(new(horizontally ? -1 : 1, 1, 1));

    public void FlipVertically() => Mirror(new(1, vertically ? -1 : 1, 1));

    void Mirror(Vector3 signs) => targets.ForEach(target => target.LocalScale *= signs);
}
