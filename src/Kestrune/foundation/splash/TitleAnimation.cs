/*
 * Plays the intro as one sequence, built in OnStart: Deal puts each card's move and turn on it,
 * then the logo's growth and the stage's fade go in at fixed times. The end of the sequence, the
 * Escape key and the layout's skip button all lead to Skip, which destroys the node.
 */
namespace Kestrune.Foundation;

/// <summary>The intro: a run of cards fans out and turns over, the logo springs up, and the dark lifts.</summary>
public sealed class TitleAnimation : Component
{
    const float FanRadius = 620;
    const float DegreesBetweenCards = 9;
    const float SecondsBetweenCards = 0.07f;

    static readonly Vector3 FanTop = new(0, -85, 0);

    public required CanvasGroup stage;
    public required List<Node> cards;
    public required Node logo;

    public void Skip() => Node.Destroy();

    protected override void OnStart()
    {
        var film = this.Sequence();
        foreach (var (index, card) in cards.Index())
        {
            // Seven cards lean from 27 down to -27 degrees in steps of 9, and the last one starts
            // at 0.42 seconds.
            Deal(film, card, at: index * SecondsBetweenCards, lean: (((cards.Count - 1) / 2f) - index) * DegreesBetweenCards);
        }

        film.Insert(0.9f, logo.Scaled(0).ScaleTo(1, 0.5f).Ease(Ease.OutBack))
            .Insert(2.1f, stage.FadeTo(0, 0.4f))
            .OnComplete(Skip);
    }

    protected override void OnUpdate()
    {
        if (Input.Consume(Key.Escape))
        {
            Skip();
        }
    }

    static void Deal(Sequence film, Node card, float at, float lean)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(lean));
        // The circle's centre lies FanRadius below FanTop: a lean of 0 lands on FanTop itself, a
        // lean of 27 about 281 to the left and 68 lower.
        var place = FanTop + (new Vector3(-sin, cos - 1, 0) * FanRadius);
        (card.LocalPosition, card.LocalEuler) = (new(0, -Screen.TallestHeight * 0.65f, 0), new(0, 180, 0));
        film.Insert(at, card.MoveLocalTo(place, 0.45f).Ease(Ease.OutBack))
            .Insert(at + 0.3f, card.RotateLocalTo(new(0, 0, lean), 0.35f));
    }
}
