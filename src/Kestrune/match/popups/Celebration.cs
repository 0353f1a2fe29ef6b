/*
 * Two decorations that run by themselves once started. StarStamp hides its node, waits, drops it
 * to full size and then throws sparks outwards. Confetti makes its pieces once and moves them
 * every frame, reusing each one that has fallen out below.
 */
namespace Kestrune.Match;

/// <summary>Stamps a star onto its seat after a while, with a ring of sparks.</summary>
sealed class StarStamp : Component
{
    const int Sparks = 8;

    public required float Delay { get; init; }

    protected override void OnStart()
    {
        Node.Scaled(0);
        After(Delay, () => Node.Scaled(2.4f).ScaleTo(1, 0.25f).Ease(Ease.InQuad).OnComplete(Land));
    }

    void Land()
    {
        for (var i = 0; i < Sparks; i++)
        {
            // Spaces the sparks evenly around a circle: with 8 of them, number 2 stands at a
            // quarter turn and flies straight up.
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / Sparks);
            var outwards = new Vector2(cos, sin) * Node.Size.X;
            var spark = Node.Picture("ui/sparkle", outwards * 0.35f).Node;
            spark.MoveAnchoredTo(outwards * 0.85f, 0.5f).Ease(Ease.OutCubic);
            spark.ScaleTo(0, 0.5f).Ease(Ease.InQuad).OnComplete(spark.Destroy);
        }
    }
}

/// <summary>Lets coins, stars and scraps of coloured paper drift down over its node for as long as it shows.</summary>
sealed class Confetti : Component
{
    const int Pieces = 54;

    static readonly Color[] Papers = [Palette.Saffron, Palette.Turquoise, Palette.Pomegranate, Palette.Ivory];

    readonly List<(Node Node, float Fall, float Spin)> pieces = [];

    /// <summary>
    /// Half the canvas height and 30 more, so that pieces wrap beyond the edge; a canvas 720 high
    /// gives 390. Computed at each use, so it follows a change of size.
    /// </summary>
    static float Reach => (Screen.CanvasSize.Y / 2) + 30;

    protected override void OnStart()
    {
        for (var i = 0; i < Pieces; i++)
        {
            // Each piece gets its own strip of the width and a random place within it, which
            // avoids large gaps. The spread of starting heights staggers their arrival.
            var x = (((i + EffectsRandom.Value) / Pieces) - 0.5f) * Screen.DesignedWidth;
            var piece = Piece(i, (x, Reach * EffectsRandom.Range(0.6f, 2.6f))).Rotated(EffectsRandom.Range(0, 360f));
            pieces.Add((piece, EffectsRandom.Range(110, 210f), EffectsRandom.Range(-200, 200f)));
        }
    }

    protected override void OnUpdate()
    {
        foreach (var (node, fall, spin) in pieces)
        {
            var y = node.AnchoredPosition.Y - (fall * Time.Delta);
            node.AnchoredPosition = node.AnchoredPosition with { Y = y < -Reach ? Reach : y };
            node.Rotated((node.LocalEuler.Z + (spin * Time.Delta)) % 360);
        }
    }

    /// <summary>
    /// Of every six pieces one is a coin, one a star and four are paper, so 54 pieces make 9, 9 and
    /// 36.
    /// </summary>
    Node Piece(int index, Xy at) => (index % 6) switch
    {
        0 => Node.Icon("icons/coin", at, 30).Node,
        3 => Node.Icon("ui/star", at, 24).Node,
        _ => Node.Child("Paper", at, (14, 8)).Add(new Image { Color = Papers[index % Papers.Length] }).Node,
    };
}
