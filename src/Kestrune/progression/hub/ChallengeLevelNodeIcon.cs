/*
 * Draws one pyramid level as a node and opens its start popup on a click. Setup stores the level's
 * id, state and callback, then SetupPresent picks one of three looks from that state. The callback
 * is not called here but handed to the popup.
 */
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
    int levelDifficulty;
    PyramidPresenter.State state;
    Action<int, bool> callback = (_, _) => { };

    /// <summary>
    /// Looked up by levelId at each use, so Setup must have stored the id first.
    /// </summary>
    LevelManager.LevelData Level => ServiceLocator.Find<LevelManager>().GetLevelDataById(levelId);

    public ChallengeLevelNodeIcon Setup(
        LevelManager.LevelData levelData, PyramidPresenter.State state, int levelIndex, Action<int, bool> callback)
    {
        (levelId, this.state, this.callback) = (levelData.id, state, callback);
        // Counts from 1, and SetupPresent takes the 1 off again: hardness index 0 becomes
        // difficulty 1 and shows difficultyImages[0].
        levelDifficulty = Popup_ChallengeLevelStart.HardnessIndexOf(levelData) + 1;
        SetLevelIndex(levelIndex);
        SetupPresent();
        return this;
    }

    /// <summary>Sets the number that the node and its popup show.</summary>
    public void SetLevelIndex(int index) => (levelIndex, levelIndexLabel.Text) = (index, $"{index}");

    public void SetupPresent()
    {
        Clear();
        // The pyramid's last level has its own background, whether open or won.
        var isTop = Level.Index == PyramidConfig.Levels;
        // Stars are tested before the unlock flag, since a won level would otherwise show as
        // merely open.
        if (state.star > 0)
        {
            (completedState.Active, background.Sprite) = (true, isTop ? lastLevelBg : doneBg);
            // With 2 stars the first two nodes light up; a number above the array's length lights
            // them all without an error.
            foreach (var star in stars.Take(state.star))
            {
                star.Active = true;
            }
        }
        else if (state.isUnlocked)
        {
            (openState.Active, background.Sprite) = (true, isTop ? lastLevelBg : openBg);
            difficultyImages[levelDifficulty - 1].Active = true;
        }
        else
        {
            closeState.Active = true;
        }
    }

    public void Clear()
    {
        // A locked node keeps this background, as its branch sets none.
        background.Sprite = openBg;
        openState.Active = completedState.Active = closeState.Active = false;
    }

    public void OnClick()
    {
        // A locked node ignores the click without sound or message, while a won one that is
        // unlocked can be opened again.
        if (state.isUnlocked)
        {
            UIManager.Instance.OpenPopup<Popup_ChallengeLevelStart>().Setup(Level, levelIndex, callback);
            ServiceLocator.Find<SoundManager>().PlayGeneralClick();
            this.Raise(new MatchInfoOpenEvent(levelId, "button", "core_challenge"));
            this.Raise(new TutorialStep("ClickLevelNode", 0));
        }
    }
}
