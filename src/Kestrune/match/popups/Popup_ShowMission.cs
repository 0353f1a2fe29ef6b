namespace Kestrune.Match;

/// <summary>Presents a challenge's mission, and flies off to its place in the HUD.</summary>
public sealed class Popup_ShowMission : UIState
{
    public required Figure figure;
    public required string animationsName;
    public required MissionStreakBar missionStreakBar;
    public required Node content;

    /// <summary>Leads on; it waits while a tip over the scroll has its own way on.</summary>
    public Node? startButton;

    Action? callback;
    float endPositionY;
    bool isClosing;

    /// <summary><paramref name="endPositionY"/> is the world height that the panel flies to before the callback runs.</summary>
    public Popup_ShowMission Setup(Mission mission, Action callback, float endPositionY)
    {
        (this.callback, this.endPositionY) = (callback, endPositionY);
        figure.Play(1, animationsName, loop: false);
        missionStreakBar.Setup(mission).BuildStreak();
        this.Raise(new InGameMissionStartPageOpened());
        return this;
    }

    public void OnClose()
    {
        if (isClosing)
        {
            return;
        }

        isClosing = true;
        this.Sequence()
            .Append(content.MoveYTo(endPositionY, 0.5f))
            .Join(content.ScaleTo(0.7f, 0.5f))
            .Append(content.ScaleTo(0, 0.3f))
            .OnComplete(() =>
            {
                callback?.Invoke();
                base.Back();
            });
    }

    protected override void OnLateUpdate() => startButton?.Active = UIManager.Instance.CurrentPopup == this;

    /// <summary>The mission has to be acknowledged.</summary>
    public override void Back()
    {
    }
}
