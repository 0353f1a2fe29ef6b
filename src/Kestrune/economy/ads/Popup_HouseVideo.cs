/*
 * Runs a linear five-second tween that fills the bar and counts down, then reports a VideoEnding.
 * Setup starts it; the tween's completion, Skip and a permitted Back all meet in End.
 */
namespace Kestrune.Economy;

/// <summary>The house video: it counts down to the reward, and skipping it earns none.</summary>
public sealed class Popup_HouseVideo : UIState
{
    const float Seconds = 5;

    public required Label countdown;
    public required Image progress;

    VideoOptions options = new();
    Action<VideoEnding>? finished;

    public void Setup(VideoOptions options, Action<VideoEnding> finished)
    {
        (this.options, this.finished) = (options, finished);
        ShowProgress(0);
        this.TweenValue(0, Seconds, Seconds, ShowProgress).Ease(Ease.Linear).OnComplete(() => End(isCompleted: true));
    }

    public void Skip() => End(isCompleted: false);

    public override void Back()
    {
        if (!options.BackDisabled)
        {
            Skip();
        }
    }

    void ShowProgress(float watched)
    {
        progress.FillAmount = watched / Seconds;
        // Rounds up, so with 3.2 seconds watched and 1.8 left the label gets 2.
        countdown.Text = Texts.Format("ads.countdown", (int)MathF.Ceiling(Seconds - watched));
    }

    void End(bool isCompleted)
    {
        // Reports only if this call closed the popup, so a late second ending is not passed on.
        if (UIManager.Instance.ClosePopup(this))
        {
            finished?.Invoke(new(isCompleted, Rewarded: isCompleted));
        }
    }
}
