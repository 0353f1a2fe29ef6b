/*
 * Plays the steps of the explanation on one timeline, then offers the close button. Setup must be
 * called to start it: it keeps the callback, hides the pieces and builds the sequence. Closing
 * runs the callback before the popup goes.
 */
namespace LiveOps.Scripts.Presenter.PopUps;

/// <summary>Tells how the event works, one picture after another.</summary>
public sealed class Popup_LiveopsTutorial : UIState
{
    const float StepTime = 0.5f;

    public required Node[] transformsToBeDisplayedByOrder;
    public required Node[] arrowTransformsToBeDisplayedByOrder;
    public required Label[] textsToBeDisplayedByOrder;
    public required Button closeButton;

    Action? onComplete;

    public void Setup(Action? onCompleteAction)
    {
        onComplete = onCompleteAction;
        HideAll();
        StartAnimation();
    }

    public void CloseBtnOnClick()
    {
        onComplete?.Invoke();
        Close();
    }

    void HideAll()
    {
        transformsToBeDisplayedByOrder.Concat(arrowTransformsToBeDisplayedByOrder).ForEach(node => node.Scaled(0));
        textsToBeDisplayedByOrder.ForEach(text => text.Alpha = 0);
    }

    void StartAnimation()
    {
        var show = this.Sequence();
        foreach (var (step, element) in transformsToBeDisplayedByOrder.Index())
        {
            // Each piece starts half a second after the one before it in its step: step 0 has its
            // picture at 0, its arrow at 0.5 and its text at 1 second.
            show.Insert(step * StepTime, element.ScaleTo(1, StepTime).Ease(Ease.OutBack))
                .Insert((step + 1) * StepTime, arrowTransformsToBeDisplayedByOrder[step].ScaleTo(1, StepTime))
                .Insert((step + 2) * StepTime, textsToBeDisplayedByOrder[step].FadeTo(1, StepTime));
        }

        // With three steps this falls at 1.5 seconds, when the last picture is fully grown; the
        // last text fades in from 2 to 2.5.
        show.InsertCallback(transformsToBeDisplayedByOrder.Length * StepTime, () => closeButton.Node.Active = true);
    }
}
