/*
 * Shows or hides the map's buttons by asking the managers for their present state, and opens the
 * popups and scene behind them. Setup runs the checks together, and a single check can be called
 * again after progress changes, since no result is stored here. The harvest and challenge checks
 * share a helper that also raises an event for an available button.
 */
namespace Kestrune.Progression;

/// <summary>The buttons and counters over a map, each shown once the player has come far enough.</summary>
public sealed class MapHudPresenter : Component
{
    const float TutorialTriggerDelay = 0.3f;

    /// <summary>Where reward coins fly to.</summary>
    public required Node coinLabel;
    public required Node harvestButtonObject;
    public required PiggyBankPresenter piggyBankButton;
    public required CreditVideoItemInMap creditVideoItemInMap;
    public required SpecialOfferIcon specialOfferIcon;
    public required LiveOpsSpecialOfferIcon liveOpsSpecialOfferIcon;
    public required Node challengeButtonObject;
    public required Label passedChallengeLabel;
    public required Label totalChallengeLabel;

    public void Setup()
    {
        specialOfferIcon.Setup();
        CheckForLiveOpsSpecialOfferAvailability();
        CheckForHarvestButtonAvailability();
        CheckForPiggyBankAvailability();
        CheckForChallengeButtonAvailability();
        // The position is read at this moment and passed on as a value, so the label must already
        // be in place.
        creditVideoItemInMap.Setup(coinLabel.Position);
    }

    public void CheckForLiveOpsSpecialOfferAvailability() =>
        liveOpsSpecialOfferIcon.Node.Active = ServiceLocator.Find<LiveOpsSpecialOfferManager>().IsActivated();

    public void CheckForHarvestButtonAvailability()
    {
        var isAvailable = ServiceLocator.Find<HarvestManager>().IsHarvestButtonAvailable();
        ShowAndAnnounce(harvestButtonObject, isAvailable, new HarvestButtonAvailable());
    }

    public void CheckForPiggyBankAvailability()
    {
        piggyBankButton.Node.Active = ServiceLocator.Find<PiggyBankManager>().IsPiggyBankAvailable();
        // The piggy bank is set up only when it is shown, and again at each check that finds it
        // available.
        if (piggyBankButton.Node.Active)
        {
            piggyBankButton.Setup(0, 0, 0, null);
        }
    }

    public void CheckForChallengeButtonAvailability()
    {
        // The counters are filled before the button can appear, so it does not show with old
        // numbers.
        UpdateChallengeLabels();
        // The gate is the first level of the chunk at index 2: one star there as its best result
        // is enough.
        var isAvailable = ServiceLocator.Find<LevelManager>().IsChallengeAvailabilityLevelFinished();
        ShowAndAnnounce(challengeButtonObject, isAvailable, new ChallengeButtonAvailable());
    }

    public void UpdateChallengeLabels()
    {
        // Levels of locked pyramids count towards neither number. With two unlocked pyramids of 10
        // levels each and 7 levels holding a star, the labels read 7 and 20.
        var levels = ServiceLocator.Find<PyramidManager>().GetAllData()
            .Where(pyramid => pyramid.isUnlocked)
            .SelectMany(pyramid => ServiceLocator.Find<LevelManager>().GetPyramidLevels(pyramid.id))
            .ToList();
        passedChallengeLabel.Text = $"{levels.Count(level => level.maxStar > 0)}";
        totalChallengeLabel.Text = $"{levels.Count}";
    }

    public void OnClickPlusIcon() => Popup_Shop.Open("surface", "plus_icon", "campaign", "button");

    public void GoToChallenges() => ServiceLocator.Find<SceneLoadingManager>().GoToScene(SceneName.MapSaga, SceneName.Hub, null);

    public void OnClickSettings()
    {
        UIManager.Instance.OpenPopup<Popup_PauseMenu>().Setup().SetExitGame();
        ServiceLocator.Find<SoundManager>().PlayGeneralClick();
    }

    public void OnClickFreeCoin()
    {
        // Reading the position at the click lets the popup follow a label that has moved since
        // Setup.
        UIManager.Instance.OpenPopup<Popup_FreeCoin>().Setup(coinLabel.Position);
        ServiceLocator.Find<SoundManager>().PlayGeneralClick();
    }

    public void SucceedAd(AdShowResult result) => ServiceLocator.Find<InGameMessageLogger>().Log($"{result}");

    public void FailedAd(AdRequestResult result) => ServiceLocator.Find<InGameMessageLogger>().Log($"{result}");

    void ShowAndAnnounce(Node button, bool isAvailable, GameEvent trigger)
    {
        button.Active = isAvailable;
        if (isAvailable)
        {
            // The event is raised after every check that finds the button available, not only the
            // first, so listeners must cope with repeats.
            After(TutorialTriggerDelay, () => this.Raise(trigger));
        }
    }
}
