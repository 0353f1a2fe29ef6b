namespace Kestrune.Progression;

// A pyramid's fifteen levels lie in rows of 5, 4, 3, 2 and 1, row 1 at the bottom.
public sealed partial class LevelManager
{
    static PyramidManager Pyramids => ServiceLocator.Find<PyramidManager>();

    public List<LevelData> GetPyramidLevels(int pyramidId) =>
        [.. levelData.Values.Where(level => level.IsChallengeLevel && level.config.pyramidId == pyramidId).OrderBy(level => level.Index)];

    /// <summary>The position, from 0, of a row's first level among its pyramid's levels.</summary>
    public int GetLevelIndexOfRow(int row) => Enumerable.Range(1, Math.Max(row - 1, 0)).Sum(GetLevelNumberOfRow);

    public int GetLevelNumberOfRow(int row) => PyramidConfig.Rows + 1 - row;

    public List<LevelData> GetRowLevelsOfPyramid(List<LevelData> pyramidLevels, int row) =>
        [.. pyramidLevels.Skip(GetLevelIndexOfRow(row)).Take(GetLevelNumberOfRow(row))];

    public List<LevelData> GetRowLevelsOfPyramid(int pyramidId, int row) => GetRowLevelsOfPyramid(GetPyramidLevels(pyramidId), row);

    public int GetRowNumberOfLevel(int levelId) => GetLevelDataById(levelId).Index switch
    {
        >= 1 and <= 5 => 1,
        >= 6 and <= 9 => 2,
        >= 10 and <= 12 => 3,
        13 or 14 => 4,
        _ => PyramidConfig.Rows,
    };

    public void UnlockRowLevelsOfPyramid(int pyramidId, int row) =>
        GetRowLevelsOfPyramid(pyramidId, row).ForEach(level => level.isUnlocked = true);

    /// <summary>Whether the level's row is complete, in whatever order it was won.</summary>
    public bool IsLastLevelOfItsRow(int levelId)
    {
        var row = GetRowNumberOfLevel(levelId);
        return row == PyramidConfig.Rows
            || GetRowLevelsOfPyramid(GetLevelDataById(levelId).config.pyramidId, row).TrueForAll(level => level.maxStar != 0);
    }

    public bool IsLastLevelOfPyramid(int levelId) => GetLevelDataById(levelId).Index == PyramidConfig.Levels;

    public LevelData? FirstUnfinishedLevelInPyramid(int pyramidId) =>
        GetPyramidLevels(pyramidId).Find(level => level is { isUnlocked: true, maxStar: 0 });

    public void CurrentChallengeLevelFinished()
    {
        if (!IsLastLevelOfItsRow(Current.id))
        {
            return;
        }

        var (pyramidId, row) = (Current.config.pyramidId, GetRowNumberOfLevel(Current.id));
        if (!Pyramids.IsRowOfPyramidFinished(pyramidId, row))
        {
            Pyramids.CurrentPyramidRowPassed(row);
        }

        // Asked apart from the row, whose reward may be claimed already: the player can quit between the two popups.
        if (IsLastLevelOfPyramid(Current.id) && !Pyramids.GetPyramidDataById(pyramidId).isFinished)
        {
            Pyramids.PyramidPassed();
        }
    }
}
