/*
 * Stretches a rope between two nodes, shrinks it over time and can give it its full length again.
 * Setup measures that full length, so it must run before SetToDefaultLength has anything useful to
 * restore.
 */
namespace Kestrune.Match;

/// <summary>The rope between the two cards of a pair.</summary>
public sealed class RopePresenter : Component
{
    public required Rope rope;

    float defaultLength;
    Tween? shrinking;

    public static RopePresenter Template()
    {
        var node = new Node("Rope");
        return node.Add(new RopePresenter { rope = node.Add(new Rope { ArtScale = Screen.WorldUnit, Width = 0.11f }) });
    }

    /// <summary>Ties the rope to two rings, which must be in their places.</summary>
    public RopePresenter Setup(Node start, Node end)
    {
        (rope.From, rope.To) = (start, end);
        // Half the distance between the rings: rings 3 units apart give 1.5, which is kept for the
        // restore.
        rope.Length = defaultLength = Vector3.Distance(start.Position, end.Position) / 2;
        return this;
    }

    public RopePresenter SetSortingLayerAndOrder(string layerName, int order)
    {
        (rope.SortingLayer, rope.SortingOrder) = (layerName, order);
        return this;
    }

    public void ShrinkRope(float duration) =>
        shrinking = this.TweenValue(rope.Length, 0, duration, length => rope.Length = length).Ease(Ease.Linear);

    public void SetToDefaultLength()
    {
        // A running shrink has to end before the test below, or its later steps would overwrite
        // the restored length.
        shrinking?.Complete();
        if (rope.Length <= 0.1f)
        {
            rope.Length = defaultLength;
        }
    }
}
