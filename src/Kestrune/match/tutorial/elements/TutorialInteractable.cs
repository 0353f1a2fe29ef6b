/*
 * Lets a page wait for one click without losing the click's usual effect. OverwriteCallback puts a
 * one-time handler in place; at the click it first restores the usual handling, then runs it, and
 * calls the page's callback last.
 */
namespace Kestrune.Match;

/// <summary>Tells a tutorial page of the next click on its node, after the click has done what it always does.</summary>
public abstract class TutorialInteractable : Component
{
    public virtual bool CanBeClicked => true;

    public abstract void OverwriteCallback(Action callback);
}

public sealed class CardTutorialInteractable : TutorialInteractable
{
    public required CardPresenter cardPresenter;

    public override void OverwriteCallback(Action callback)
    {
        var card = cardPresenter.card;
        var cardCallback = card.onClick;
        card.onClick = clicked =>
        {
            // Restored before the calls, so that a handler set by either of them is not
            // overwritten afterwards.
            card.onClick = cardCallback;
            cardCallback(clicked);
            callback();
        };
    }
}

public sealed class UiButtonTutorialInteractable : TutorialInteractable
{
    public required Button targetButton;

    public override bool CanBeClicked => targetButton.Interactable;

    /// <summary>Lets tutorial pages wait for a button.</summary>
    public static T On<T>(T button)
        where T : Button
    {
        button.Node.Add(new UiButtonTutorialInteractable { targetButton = button });
        return button;
    }

    public override void OverwriteCallback(Action callback)
    {
        // The bound action is switched off for the wait and invoked by OnClicked itself, which
        // makes sure that it runs before the callback.
        targetButton.BoundEnabled = false;
        targetButton.Clicked += OnClicked;

        void OnClicked()
        {
            targetButton.Clicked -= OnClicked;
            targetButton.BoundEnabled = true;
            targetButton.Bound?.Invoke();
            callback();
        }
    }
}
