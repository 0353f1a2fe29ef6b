namespace Kestrune.Match;

/// <summary>The tapping hand of the hints.</summary>
public static class HintPointer
{
    /// <summary>The ways the hand can hang from its finger, in the order they are tried: its middle's distance to the right of the
    /// finger, and its tilt. A tilted hand keeps its finger near the tap and swings its palm aside.</summary>
    static readonly (float Side, float Tilt)[] Leanings = [(0.2f, 0), (-0.3f, 0), (0.45f, 25), (-0.55f, -25), (0.7f, 40), (-0.8f, -40)];

    /// <summary>The heights of the hand's middle under its finger that the clip moves it between.</summary>
    static readonly float[] Reach = [-1.15f, -0.85f];

    /// <summary>A hidden hand in world units, whose finger taps the node's position.</summary>
    public static Node Template()
    {
        var node = new Node("Pointer").Hidden();
        node.Add(new SortingGroup { SortingLayer = CardLayers.Ui, SortingOrder = -1 });
        node.WorldPicture("ui/ripple").Named("Ring");
        node.WorldPicture("ui/hand", (Leanings[0].Side, 0)).Named("Hand");
        node.Add(new ClipPlayer { DefaultClip = "match/hint-pointer" });
        return node;
    }

    /// <summary>Hangs the hand from the first of its leanings that hides the fewest of these points, as the ranks of the cards in
    /// sight, at either end of its tap.</summary>
    public static void LeanClearOf(Node pointer, IReadOnlyList<Vector3> points)
    {
        var hand = pointer.Children.Single(child => child.Name == "Hand");
        var (picture, height) = (hand.Require<SpriteView>(), hand.LocalPosition.Y);
        var (chosen, fewest) = (Leanings[0], int.MaxValue);
        foreach (var leaning in Leanings)
        {
            Lean(hand, leaning);
            var hidden = Reach.Sum(reach => points.Count(Covers(hand, picture, reach)));
            if (hidden < fewest)
            {
                (chosen, fewest) = (leaning, hidden);
            }
        }

        Lean(hand, chosen);
        hand.LocalPosition = hand.LocalPosition.WithY(height);
    }

    static void Lean(Node hand, (float Side, float Tilt) leaning)
    {
        hand.LocalPosition = hand.LocalPosition.WithX(leaning.Side);
        hand.LocalEuler = new(0, 0, leaning.Tilt);
    }

    // Whether the hand, with its middle at that height, lies over the point; the test is made in the hand's own plane.
    static Func<Vector3, bool> Covers(Node hand, SpriteView picture, float reach)
    {
        hand.LocalPosition = hand.LocalPosition.WithY(reach);
        var rect = picture.HitRect;
        return point =>
        {
            var local = hand.ToLocal(point);
            return rect.Contains(new(local.X, local.Y));
        };
    }
}
