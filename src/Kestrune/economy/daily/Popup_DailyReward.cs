namespace Kestrune.Economy;

/// <summary>The daily chest: one tap opens it, the next sends its coins flying, and their landing grants them.</summary>
public sealed class Popup_DailyReward : UIState
{
    public required Node rewardPanel;
    public required Label coinText;
    public required Label freeEntryText;
    public required Node coin;
    public required Node claimButtonObject;
    public required Node openPrompt;
    public required Figure chest;
    public required string idleAnimationName;
    public required string openAnimationName;

    ChestState chestState;
    Vector3 coinDestinationPosition;
    Action? onFinish;

    enum ChestState
    {
        BeforeOpen,
        ReadyToOpen,
        Opening,
        Opened,
    }

    static DailyRewardManager Rewards => ServiceLocator.Find<DailyRewardManager>();

    /// <summary>Whether a press opens the chest or sends its coins; before the chest is ready, and while it opens, none does.</summary>
    public bool TakesPress => chestState is ChestState.ReadyToOpen or ChestState.Opened;

    /// <summary><paramref name="onFinish"/> runs once: after the claim, or when the player leaves without it.</summary>
    public void Setup(Vector3 coinDestinationPosition, Action onFinish) =>
        (this.coinDestinationPosition, this.onFinish) = (coinDestinationPosition, onFinish);

    public void SetChestReadyToOpen()
    {
        chestState = ChestState.ReadyToOpen;
        chest.Play(0, idleAnimationName, loop: true);
    }

    public void OnButton()
    {
        if (chestState == ChestState.ReadyToOpen)
        {
            chestState = ChestState.Opening;
            (claimButtonObject.Active, openPrompt.Active) = (true, false);
            StartRoutine(OpenChest());
        }
        else if (chestState == ChestState.Opened)
        {
            var source = coin.Position;
            Close();
            Popup_CoinRewardFlow.Show(source, coinDestinationPosition, () =>
            {
                Rewards.ClaimDailyRewardReward();
                onFinish?.Invoke();
            });
        }
    }

    public override void Back()
    {
        base.Back();
        onFinish?.Invoke();
    }

    IEnumerable<Wait> OpenChest()
    {
        var reward = Rewards.CalculateAndGetDailyReward();
        coinText.Text = Money.Grouped(reward.coin);
        freeEntryText.Text = reward.freeEntry > 0 ? Texts.Format("dailyReward.freeEntries", Money.Grouped(reward.freeEntry)) : "";
        chest.Play(0, openAnimationName);
        yield return Wait.Seconds(0.5f);
        rewardPanel.Active = true;
        chestState = ChestState.Opened;
    }
}
