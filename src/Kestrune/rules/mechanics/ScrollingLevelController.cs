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

        var leftmost = tableau.TableauCards().Min(card => card.position.X);
        var x = Math.Max(LeftBoundaryX - leftmost, RightBoundaryX - RightMarkerX);
        var showsLeftBoundary = LeftBoundaryX >= MathF.Round(x + leftmost, 2);
        gameController.gamePresenter.SlideTableauTo(x, showsLeftBoundary, tableau.UpdateFacedUpCards);
    }

    sealed class ScrollingCover() : Cover(Direction.Right)
    {
        public override float Position() => CoverX;
    }
}
