/*
 * Moves the board and the yard between three marker nodes. The one on show stands at the centre,
 * while the board waits at the left and the yard at the right. OnUpdate measures a swipe from
 * press to release, HandleSwap picks the direction, and Slide records the state and starts the
 * movement. The public methods make the same moves without a swipe.
 */
namespace Kestrune.LiveOps;

/// <summary>
/// Board comes first, which makes it the default value and so the state at the start.
/// </summary>
public enum LiveOpstPresentationState { Board, Yard }

/// <summary>Slides between the board and the yard when the player swipes.</summary>
public sealed class LiveOpsStateChangePresenter : Component
{
    public required Node board;
    public required Node yardPresenter;
    public required Node left;
    public required Node center;
    public required Node right;

    /// <summary>In canvas units.</summary>
    public required float minSwapDistance;
    public required float animationTime;

    /// <summary>
    /// Null while no swipe is being followed.
    /// </summary>
    Vector2? firstMousePos;

    public LiveOpstPresentationState CurrentState { get; private set; }

    LiveOpsBoardPresenter boardPresenter => board.Require<LiveOpsBoardPresenter>();

    /// <summary>
    /// Does nothing when the board presenter refuses; the way back has no such condition.
    /// </summary>
    public void FromBoardToYard()
    {
        if (boardPresenter.CanChangeState())
        {
            Slide(LiveOpstPresentationState.Yard, boardTo: left, yardTo: center);
        }
    }

    public void FromYardToBoard() => Slide(LiveOpstPresentationState.Board, boardTo: center, yardTo: right);

    protected override void OnUpdate()
    {
        switch (Input.Pointers.FirstOrDefault(pointer => pointer.Id == 0))
        {
            case { Phase: PointerPhase.Began } pressed:
                // A press made while a popup is open stores null, so its release is not taken for
                // a swipe.
                firstMousePos = UIManager.Instance.CurrentPopup == null ? pressed.PressPosition : null;
                break;
            case { Phase: PointerPhase.Ended } released when firstMousePos is { } start:
                firstMousePos = null;
                // Only the horizontal distance counts, converted to the unit of minSwapDistance:
                // 300 pixels at 2 pixels per unit make 150.
                HandleSwap((released.Position.X - start.X) / Screen.PixelsPerCanvasUnit);
                break;
        }
    }

    void HandleSwap(float distance)
    {
        if (CurrentState == LiveOpstPresentationState.Board && distance <= -minSwapDistance)
        {
            FromBoardToYard();
        }
        else if (CurrentState == LiveOpstPresentationState.Yard && distance >= minSwapDistance)
        {
            FromYardToBoard();
        }
    }

    void Slide(LiveOpstPresentationState state, Node boardTo, Node yardTo)
    {
        // Changes before the movement ends, so a swipe made during the slide is judged by the new
        // state.
        CurrentState = state;
        board.MoveTo(boardTo.Position, animationTime);
        yardPresenter.MoveTo(yardTo.Position, animationTime);
        ServiceLocator.Find<SoundManager>().PlayChangeBoardState();
    }
}
