namespace Kestrune.Match;

/// <summary>Books and pays a won match.</summary>
public abstract class WinPopup : ResultPopup
{
    /// <summary>Hidden in the layout; the earned ones are shown.</summary>
    public required Node[] starObjects;

    protected static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    protected static bool IsInEditMode => ServiceLocator.Find<TestEditorManager>().isInEditMode;

    /// <summary>Whether a double credit was spent on the reward.</summary>
    protected bool IsDoubled { get; private set; }

    protected void RecordWin()
    {
        // The reward adds the last star points, so the stars are final only after it.
        rewardController.CalculateRewardAmount(isWon: true, isLevelCleared: true, isChallengeCleared: true);
        var stars = rewardController.HudStarBar().EarnedStar;
        Levels.SetLevelStar(Levels.Current.id, stars);
        Levels.CurrentLevelWon();
        ServiceLocator.Find<PersistentDataManager>().Save();
        foreach (var star in starObjects.Take(stars))
        {
            star.Active = true;
        }
    }

    /// <summary>Pays the reward and answers the coins paid.</summary>
    protected int PayAndReport()
    {
        var inventory = ServiceLocator.Find<ConsumableInventory>();
        var amount = RoundedUp(rewardController.WinReward());
        IsDoubled = inventory.Has(new ConsumableDoubleCredit(), 1);
        if (IsDoubled)
        {
            inventory.Consume(new ConsumableDoubleCredit(), 1);
            amount *= 2;
        }

        inventory.Add(new ConsumableCoin(), amount);
        ConsumableInventoryPersistentLoader.SaveAlone();
        this.Raise(new LevelFinishGameEvent(true));
        this.Raise(new ResultWinEvent(MathExtra.UniqueNumberString(), amount));
        this.Raise(new MatchDifficultyConfigEvent("result", gamePresenter.tableauController.TableauCardCount()));
        return amount;
    }
}
