namespace Presentation.Game.Boosters;

/// <summary>Shows the SafShecan booster: each card that it plays is held up in the middle of the table and slashed.</summary>
public sealed class SafShecanBoosterPresenter : BoosterPresenter
{
    public required Node safShecanPile;
    public required Figure slash;

    SafshecanBoosterController? safshecanBoosterController;
    bool checkForNext = true;
    Routine? ending;

    public void SetSafshecanController(SafshecanBoosterController controller) => safshecanBoosterController = controller;

    public void PlaySafshecanAnimation(CardPresenter cardPresenter, Action onCompleteThisOne)
    {
        Log.Info("doing saf shecan");
        var (view, restingPlace) = (cardPresenter.Node, slash.Node.Position);
        onStart();

        // A scrolling tableau would carry the card out from under the blade.
        view.SetParent(safShecanPile);
        cardPresenter.SetSorting(CardLayers.Moving, 100);
        cardPresenter.TurnTo(Quaternion.Identity, 0.5f);
        this.Sequence()
            .Append(view.MoveTo(Vector3.Zero, 0.5f))
            .Append(view.ScaleTo(1.5f, 0.5f))
            .AppendCallback(() =>
            {
                slash.Node.Position = Vector3.Zero;
                slash.Play(0, "1");
            })
            .AppendInterval(0.3f)
            .AppendCallback(() =>
            {
                view.Position = safShecanPile.Position;
                Sparkles.Burst(Node, Vector3.Zero, reach: 2.6f);
            })
            .AppendInterval(0.5f)
            .AppendCallback(() =>
            {
                slash.Node.Position = restingPlace;
                onCompleteThisOne();
                Log.Info("safshecan callback....");
                EndIfDone();
            });
    }

    void EndIfDone()
    {
        if (safshecanBoosterController?.CanDoMoreSafshecan() == true)
        {
            return;
        }

        if (checkForNext)
        {
            checkForNext = false;
            Log.Info("saf shecan ends");
            ending = After(2, onEnd + nextBoosterCallback);
        }
        else if (ending?.IsDone == true)
        {
            // A card that the developer key plays after the booster's run must not leave the input blocked.
            onEnd();
        }
    }
}
