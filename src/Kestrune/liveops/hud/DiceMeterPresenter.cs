/*
 * Keeps the dice count and the juice bar in step with the manager through its change callbacks.
 * OnStart either hides the whole meter or shows the first values and registers. A juice change
 * brightens the pictures, then moves the bar, then dims them again. The help button opens its
 * popup and goes away for good, since the manager remembers that it was used.
 */
namespace Kestrune.LiveOps;

/// <summary>Shows the dice and the juice during a match; it rests half transparent and lights up when juice arrives.</summary>
public sealed class DiceMeterPresenter : Component
{
    const float FadeTime = 0.5f;
    const float FillTime = 1.5f;

    public required Image progressBar;
    public required Label diceNumber;
    public required Button tutorialButton;
    public required Image tutorialButtonImage;
    public required Graphic[] imagesToChangeTransparency;

    /// <summary>
    /// The juice last sent to the bar, not the fill at this moment, which may still be moving.
    /// </summary>
    float shownJuice;

    static LiveOpsBoardManager Manager => ServiceLocator.Find<LiveOpsBoardManager>();

    public void OnHelpBtnClick()
    {
        UIManager.Instance.OpenPopup<Popup_LiveopsDiceJuiceTutorial>();
        Manager.SetDiceMeterTutorialShown();
        DeActiveHelpBtn();
    }

    protected override void OnStart()
    {
        // Any one of these conditions hides the meter, and the return leaves the callbacks
        // unregistered.
        if (!Manager.IsEventActive || !Manager.IsStartPopupDisplayed || !ServiceLocator.Find<ChunkManager>().IsFirstChunkFinished())
        {
            Node.Active = false;
            return;
        }

        if (Manager.IsDiceMeterTutorialShown)
        {
            DeActiveHelpBtn();
        }

        UpdateDiceBar();
        UpdateDiceNumber();
        SetTransparencyToHalf();
        Manager.RegisterDiceCountChangeCallback(UpdateDiceNumber, owner: this);
        Manager.RegisterDiceJuiceChangeCallback(UpdateDiceBarWithTransparency, owner: this);
    }

    void UpdateDiceNumber() => diceNumber.Text = Money.Grouped(Manager.DiceCount);

    void UpdateDiceBar()
    {
        var juice = Manager.GetDiceJuicePercent();
        // Drops a fill still under way, so that two sequences do not pull at the bar together.
        progressBar.Node.KillTweens();
        var fill = progressBar.Node.Sequence();
        // Going from 0.8 to 0.1 fills the bar to 1 in 1.5 seconds, holds it for 0.5, empties it at
        // once and then fills to 0.1 in another 1.5.
        if (juice < shownJuice)
        {
            // The juice has turned into a die.
            fill.Append(progressBar.FillTo(1, FillTime)).AppendInterval(0.5f).AppendCallback(() => progressBar.FillAmount = 0);
        }

        fill.Append(progressBar.FillTo(juice, FillTime));
        shownJuice = juice;
    }

    void UpdateDiceBarWithTransparency()
    {
        // A grant that makes a die changes the juice twice; the later change takes over.
        this.KillTweens();
        SetTransparencyToOne();
        // The bar starts once the pictures are bright, at 0.5 seconds. A plain fill ends at 2
        // seconds, and dimming begins at 2.5.
        this.Sequence().InsertCallback(FadeTime, UpdateDiceBar).InsertCallback(FadeTime + 2, SetTransparencyToHalf);
    }

    void SetTransparencyToOne() => ChangeTransparency(1);

    void SetTransparencyToHalf() => ChangeTransparency(0.5f);

    void ChangeTransparency(float alpha) => imagesToChangeTransparency.ForEach(image => image.FadeTo(alpha, FadeTime));

    /// <summary>
    /// Sets both to false: the button stops responding and the node of its picture is hidden.
    /// </summary>
    void DeActiveHelpBtn() => tutorialButton.Interactable = tutorialButtonImage.Node.Active = false;
}
