namespace Kestrune.Match;

/// <summary>A popup that closes a match and leads out of its scene.</summary>
public abstract class ResultPopup : UIState
{
    /// <summary>The seconds for which the reward labels rest at 0.</summary>
    protected const float LabelDelay = 1.2f;

    protected GamePresenter gamePresenter { get => field ?? throw NotInitialised(); private set; }

    protected RewardController rewardController { get => field ?? throw NotInitialised(); private set; }

    protected static SoundManager Sounds => ServiceLocator.Find<SoundManager>();

    protected static int RoundedUp(float reward) => (int)MathF.Ceiling(reward);

    protected static void Count(Label label, float reward) =>
        (label.Node.Get<IntCounter>() ?? label.Node.Add(new IntCounter())).StartCounter(RoundedUp(reward), label);

    protected void Keep(GamePresenter gamePresenter, RewardController rewardController) =>
        (this.gamePresenter, this.rewardController) = (gamePresenter, rewardController);

    static InvalidOperationException NotInitialised() => new("The popup has not been given its match.");
}
