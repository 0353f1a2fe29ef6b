/*
 * Draws one campaign level from its saved progress and answers clicks on it. Setup stores the
 * level's id and the click callback, then draws; RefreshUi draws again from the same id. The level
 * is looked up in the LevelManager on every access, so both drawing and clicking go by its present
 * state. Wheels and numbered levels use separate child nodes, of which one is active at a time.
 */
namespace Kestrune.Progression;

/// <summary>One level on the saga map: a numbered platform with its stars, or a lucky wheel.</summary>
public sealed class LevelNodeIcon : Component
{
    const float LockedAlpha = 0.5f;

    public int levelId;
    public required CanvasGroup canvasGroup;
    public required Label levelIndexLabel;
    public required Image levelNodeTypeIcon;
    public required Node normalNode;
    public required Image platform;
    public required Sprite normalPlatformButtonSprite;
    public required Sprite goldPlatformButtonSprite;
    public required Sprite harvestReadySprite;
    public required Node luckyWheelNode;
    public required Image luckyWheelImage;
    public required Sprite availableWheelSprite;
    public required Sprite lockedWheelSprite;
    public required Node starsContainer;
    public required Image starImage;

    /// <summary>By the best number of stars, 0 to 3.</summary>
    public required Sprite[] starSprites;

    Action<LevelManager.LevelData>? callback;

    static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    /// <summary>
    /// The id must belong to a loaded level, since the lookup throws for an unknown one.
    /// </summary>
    LevelManager.LevelData Level => Levels.GetLevelDataById(levelId);

    public void Setup(LevelManager.LevelData levelData, Action<LevelManager.LevelData> callback)
    {
        (levelId, this.callback) = (levelData.id, callback);
        SetupPresentation();
    }

    public void RefreshUi() => SetupPresentation();

    public void SetupPresentation()
    {
        luckyWheelNode.Active = Level.IsLuckyWheel;
        normalNode.Active = !Level.IsLuckyWheel;
        if (Level.IsLuckyWheel)
        {
            SetupLuckyWheelNode(Level);
        }
        else
        {
            SetupNormalNode(Level);
        }
    }

    public void OnClick()
    {
        // The order of the wheel cases matters: the last one has no condition of its own and
        // catches only wheels that are unlocked and have no star. A retired wheel is unlocked with
        // maxStar 1, so it stops at the second case. A locked numbered level matches nothing, and
        // its click is ignored.
        switch (Level)
        {
            case { IsLuckyWheel: true, isUnlocked: false }:
                ServiceLocator.Find<InGameMessageLogger>().Log(Texts.Get("map.wheelLocked"));
                break;
            case { IsLuckyWheel: true, maxStar: > 0 }:
                ServiceLocator.Find<InGameMessageLogger>().Log(Texts.Get("map.wheelUsed"));
                break;
            case { IsLuckyWheel: true }:
                // The win before a wheel leads to it only while the game runs; after a kill or a close the wheel's own node does.
                callback?.Invoke(Level);
                ServiceLocator.Find<SoundManager>().PlayGeneralClick();
                break;
            case { IsLuckyWheel: false, isUnlocked: true }:
                callback?.Invoke(Level);
                ServiceLocator.Find<SoundManager>().PlayGeneralClick();
                this.Raise(new MatchInfoOpenEvent(levelId, "button", "core_campaign"));
                this.Raise(new TutorialStep("ClickLevelNode", 0));
                break;
        }
    }

    void SetupLuckyWheelNode(LevelManager.LevelData level) =>
        luckyWheelImage.Sprite = level.IsLevelWon() ? lockedWheelSprite : availableWheelSprite;

    void SetupNormalNode(LevelManager.LevelData level)
    {
        // The number runs on across chunks: with a chunkOffset of 20, the level at Index 3 shows
        // 23.
        levelIndexLabel.Text = $"{Levels.GlobalNumberOf(level)}";
        canvasGroup.Alpha = level.isUnlocked ? 1 : LockedAlpha;
        // Gold goes by the best result, so a weaker replay does not take it away.
        platform.Sprite = level.maxStar == LevelManager.LevelData.MostStars ? goldPlatformButtonSprite : normalPlatformButtonSprite;
        starsContainer.Active = level.isUnlocked;
        // The star count is the index itself, so two stars pick the third sprite, and the array
        // needs an entry for zero as well.
        starImage.Sprite = starSprites[level.maxStar];
        // Index counts from 1, so in a chunk of 20 levels this is the one with Index 20. Winning
        // it passes the chunk instead of unlocking a next level, which the harvest picture
        // announces.
        if (!level.IsLevelWon() && Levels.IsLastLevelOfChunk(level))
        {
            levelNodeTypeIcon.Sprite = harvestReadySprite;
            levelNodeTypeIcon.Node.Active = true;
        }
    }
}
