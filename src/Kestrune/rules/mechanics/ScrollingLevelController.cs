namespace Kestrune.Rules;

/// <summary>Slides a tableau wider than the screen so that its leftmost card stays at the left boundary.</summary>
public sealed class ScrollingLevelController(GameController gameController)
{
    /// <summary>The world x at which the leftmost card comes to rest.</summary>
    public const float LeftBoundaryX = -8.5f;

    /// <summary>The world x of the screen's right edge.</summary>
    public const float RightBoundaryX = 10.24f;

    /// <summary>From the rightmost card to the marker that ends the tableau.</summary>
    public const float RightBoundaryOffset = 1.74f;

    /// <summary>Cards at or beyond this world x are out of play.</summary>
    public const float CoverX = RightBoundaryX - RightBoundaryOffset + 0.5f;

    /// <summary>Where the right boundary marker stands, measured from the tableau's anchor.</summary>
    public float RightMarkerX { get; } = gameController.TableauCards().Max(card => card.position.X) + RightBoundaryOffset;

    internal void Init()
    {
        UpdateTableauPosition();
        gameController.AddOnDiscardFromTableauListener((card, _) => OnMatchCard(card));
        gameController.AddOnUndoDiscardFromTableauListener(_ => UpdateTableauPosition());
        gameController.onCardLeftByItself += UpdateTableauPosition;
        gameController.tornadoBoosterController.onEnded += UpdateTableauPosition;
        gameController.tableauController.AddCover(new ScrollingCover());
    }

    void OnMatchCard(Card card)
    {
        if (!card.isAffectedByTornadoBooster)
        {
            UpdateTableauPosition();
        }
    }

    void UpdateTableauPosition()
    {
        var tableau = gameController.tableauController;
        if (tableau.IsTableauCleared())
        {
            return;
        }

        var leftmost = tableau.TableauCards().OrderBy(card => card.position.X).First();
        var x = Math.Max(DistanceFromLeftBoundary(leftmost), RightBoundaryDistance());
        gameController.gamePresenter.SlideTableauTo(x, CheckLeftBoundaryActiveness(leftmost, x), tableau.UpdateFacedUpCards);
    }

    /// <summary>The anchor's x that puts the tableau's right end on the screen's edge.</summary>
    float RightBoundaryDistance() => RightBoundaryX - RightMarkerX;

    /// <summary>The anchor's x that puts a card on the left boundary.</summary>
    static float DistanceFromLeftBoundary(Card card) => LeftBoundaryX - card.position.X;

    static bool CheckLeftBoundaryActiveness(Card leftmost, float anchorX) => LeftBoundaryX >= MathF.Round(anchorX + leftmost.position.X, 2);

    sealed class ScrollingCover() : Cover(Direction.Right)
    {
        public override float Position() => CoverX;
    }
}
