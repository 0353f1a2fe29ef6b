namespace Kestrune.Progression;

/// <summary>One page of the hub: a pyramid's rows, the reward for its next row, and its prize.</summary>
public sealed partial class PyramidPresenter : Component
{
    public required Func<RowPresenter> rowTemplate;
    public required Func<PiggyBankPresenter> piggyBankIconTemplate;

    /// <summary>Lists the rows from the top, with <see cref="rowRewardMessage"/> between the locked and the unlocked ones.</summary>
    public required ColumnLayout content;
    public required Node rowRewardMessage;
    public required Label rowRewardLabel;
    public required Label ownerLabel;
    public required Node chestContainer;
    public required Node goldenHeadContainer;
    public required Image chestHead;
    public required Image goldenHead;
    public required Node arrowObject;
    public required Node pyramidOneArrowObject;

    PyramidManager.PyramidData? pyramidData;
    LevelStartSource pageNumber = LevelStartSource.Node;

    PyramidManager.PyramidData Pyramid => pyramidData ?? throw new InvalidOperationException($"{Node.Path} is not set up.");

    /// <summary>The first pyramid is an introduction of one level, which is shown as number 1.</summary>
    bool IsIntroduction => Pyramid.Index == 1;

    static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    static PyramidManager Pyramids => ServiceLocator.Find<PyramidManager>();

    /// <summary>Makes a pyramid and its chunk current, whose prices and rewards a challenge match reads.</summary>
    public static void MakeCurrent(PyramidManager.PyramidData pyramid)
    {
        Pyramids.SetCurrentPyramid(pyramid.id);
        ServiceLocator.Find<ChunkManager>().SetCurrentChunk(pyramid.ChunkId);
    }

    public PyramidPresenter Setup(PyramidManager.PyramidData pyramid)
    {
        pyramidData = pyramid;
        var chunk = Pyramids.CorrespondingChunkOfPyramid(pyramid.id).config;
        chestHead.Sprite = goldenHead.Sprite = chunk.characterChallengeHead;
        ownerLabel.Text = chunk.characterName;
        SetupRows();
        return this;
    }

    public void SetupRows()
    {
        content.Enabled = true;
        foreach (var child in content.Node.Children.Where(child => child != rowRewardMessage).ToList())
        {
            child.Destroy();
        }

        foreach (var rowData in Enumerable.Reverse(Pyramid.rowData))
        {
            var row = content.Node.Spawn(rowTemplate).Setup(rowData, Pyramid, OnStartLevel);
            row.Node.Active = row.content.Children.Count > 0;
            if (!rowData.isUnlocked)
            {
                rowRewardMessage.BringToFront();
            }
        }

        rowRewardMessage.Active = !IsIntroduction && Pyramid.Row(1).isUnlocked && !Pyramid.Row(PyramidConfig.Rows).isFinished;
        rowRewardLabel.Text = Money.Grouped(Coins(RowReward(Pyramid.rowData.Count(row => row.isUnlocked))));
        if (IsIntroduction)
        {
            content.Node.FindBelow<ChallengeLevelNodeIcon>()?.SetLevelIndex(1);
        }

        ShowPrize();
        content.Arrange();
    }

    /// <summary>Acts on the intents that the last match left.</summary>
    public void Highlight() => CheckBlackboard();

    public void OnStartLevel(int levelId, bool isFreeEntry)
    {
        // A node can be tapped on a page that the view only slides past.
        MakeCurrent(Pyramid);
        Levels.SetCurrentLevel(levelId);
        Levels.OnStartPlayingLevel(levelId);
        this.Raise(new LevelPlayButtonPressedGameEvent());
        Pyramids.CurrentLevelsRowOpened();
        MatchLaunch.Report(this, pageNumber, levelId, isFreeEntry ? 0 : Pyramids.EntryValueOfLevel(levelId), isFreeEntry);
        GoToGame();
    }

    public void GoToGame() => ServiceLocator.Find<SceneLoadingManager>().GoToScene(SceneName.Hub, SceneName.Game, null);

    void ShowPrize()
    {
        goldenHeadContainer.Active = Pyramid.isFinished;
        chestContainer.Active = !Pyramid.isFinished;
        arrowObject.Active = !Pyramid.isFinished && !IsIntroduction;
        pyramidOneArrowObject.Active = !Pyramid.isFinished && IsIntroduction;
    }

    float RowReward(int row) => Pyramids.GetRowModifierOfPyramid(Pyramid.id, row) * Pyramid.config.baseRowReward;

    /// <summary>The whole coins that a reward pays, and so shows.</summary>
    static int Coins(float reward) => (int)MathF.Ceiling(reward);

    /// <summary>What a level's node shows: its best stars, and whether it can be played.</summary>
    public readonly record struct State(int star, bool isUnlocked);
}
