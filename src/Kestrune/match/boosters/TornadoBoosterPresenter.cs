/*
 * Runs the whirlwind figure and the card flights of the tornado booster. Setup has to come first:
 * it hands over the callbacks and records the figure's resting scale. BringUpFerfere then calls
 * onStart and raises the figure, and the end of the rise leads to BringDownFerfere, which calls
 * onEnd and nextBoosterCallback. PutTornadoCardInDrawPile stands apart from that chain and needs
 * SetTornadoPresenter beforehand.
 */
namespace Presentation.Game.Boosters;

/// <summary>Shows the Tornado booster: its card flying into the draw pile, and the whirlwind that carries cards off.</summary>
public sealed class TornadoBoosterPresenter : BoosterPresenter
{
    const float RiseSeconds = 1.5f;

    public required Figure ferfere;
    public required Node ferfereDestination;
    public required Node ferfereDestination2;
    public required Node dummyTornadoCardSource;

    CardPresenter? tornadoPresenter;
    Vector3 ferefereInitialScale = Vector3.One;

    public static void DoTornadoAnimationOnCard(CardPresenter presenter, Clip discarding, Node tornadoPile, Action onAnimationComplete)
    {
        presenter.PlayClips(discarding);
        // The clip turns an inner part while this tween moves the whole node, so the two don't
        // disturb each other; completion comes after about 2.5 seconds (0.5 + 2).
        presenter.Node.MoveTo(tornadoPile.Position, 2).Delay(0.5f).Ease(Ease.InOutSine).OnComplete(onAnimationComplete);
    }

    public override void Setup(Action onStartAction, Action onEndAction, Action nextBoosterCallback)
    {
        base.Setup(onStartAction, onEndAction, nextBoosterCallback);
        // Read before any rise, because BringDownFerfere restores this scale after the growth to
        // 1.5.
        ferefereInitialScale = ferfere.Node.LocalScale;
        ferfere.Node.Position = ferfereDestination.Position;
    }

    public void SetTornadoPresenter(CardPresenter tp) => tornadoPresenter = tp;

    /// <summary>Flies a copy onto the draw pile's tornado card, which is transparent until then.</summary>
    public void PutTornadoCardInDrawPile(Func<CardPresenter> template, Clip leftToRightRotate1, Clip leftToRightRotate2)
    {
        // Without a tornado card to land on, nothing is spawned.
        if (tornadoPresenter is not { } real)
        {
            return;
        }

        var copy = Node.Spawn(template);
        copy.Node.Position = dummyTornadoCardSource.Position;
        copy.SetSorting(CardLayers.Moving, 0);
        copy.back.Alpha = 0;
        After(1.2f, () => copy.sortingGroup.SortingLayer = real.sortingGroup.SortingLayer);
        copy.PlayClips(leftToRightRotate1, leftToRightRotate2);
        copy.tweenAnimationController.DiscardFromTableau(real.Node, () =>
        {
            // The real card appears in the same step in which the copy vanishes, so the swap
            // doesn't show.
            real.back.Alpha = 1;
            copy.Node.Active = false;
        });
    }

    public void BringUpFerfere()
    {
        onStart();
        ferfere.Play(0, "1", loop: true);
        ferfere.Node.KillTweens();
        ferfere.Node.ScaleTo(1.5f, RiseSeconds);
        ferfere.Node.MoveTo(ferfereDestination2.Position, RiseSeconds).Ease(Ease.InOutSine).OnComplete(BringDownFerfere);
    }

    public void BringDownFerfere()
    {
        (ferfere.Node.LocalScale, ferfere.Node.Position) = (ferefereInitialScale, ferfereDestination.Position);
        ferfere.Play(0, "0");
        onEnd();
        nextBoosterCallback();
    }
}
