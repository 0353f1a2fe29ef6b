namespace Kestrune.Progression;

/// <summary>One level of a pyramid: locked, open with its difficulty, or won with its stars.</summary>
public sealed class ChallengeLevelNodeIcon : Component
{
    public required Node openState;
    public required Node completedState;
    public required Node closeState;
    public required Sprite openBg;
    public required Sprite doneBg;
    public required Sprite lastLevelBg;
    public required Image background;

    // Both are hidden in the layout.
    public required Node[] stars;
    public required Node[] difficultyImages;
    public required Label levelIndexLabel;

    public int levelId;

    int levelIndex;
    Action<int, bool> callback = (_, _) => { };

    LevelManager.LevelData Level => ServiceLocator.Find<LevelManager>().GetLevelDataById(levelId);

    public ChallengeLevelNodeIcon Setup(LevelManager.LevelData levelData, Action<int, bool> callback)
    {
        (levelId, this.callback) = (levelData.id, callback);
        SetLevelIndex(levelData.Index);
        SetupPresent();
        return this;
    }

    /// <summary>Sets the number that the node and its popup show.</summary>
    public void SetLevelIndex(int index) => (levelIndex, levelIndexLabel.Text) = (index, $"{index}");

    public void SetupPresent()
    {
        var level = Level;
        completedState.Active = level.maxStar > 0;
        openState.Active = level is { maxStar: 0, isUnlocked: true };
        closeState.Active = level is { maxStar: 0, isUnlocked: false };
        var isReachedTop = level.Index == PyramidConfig.Levels && !closeState.Active;
        background.Sprite = isReachedTop ? lastLevelBg : completedState.Active ? doneBg : openBg;
        difficultyImages[Popup_ChallengeLevelStart.HardnessIndexOf(level)].Active = openState.Active;
        foreach (var star in stars.Take(level.maxStar))
        {
            star.Active = true;
        }
    }

    public void OnClick()
    {
        if (Level.isUnlocked)
        {
            UIManager.Instance.OpenPopup<Popup_ChallengeLevelStart>().Setup(Level, levelIndex, callback);
            ServiceLocator.Find<SoundManager>().PlayGeneralClick();
            this.Raise(new MatchInfoOpenEvent(levelId, "button", "core_challenge"));
            this.Raise(new TutorialStep("ClickLevelNode", 0));
        }
    }
}
