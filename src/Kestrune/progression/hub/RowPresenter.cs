/*
 * Fills one pyramid row with a node for each level that LevelManager lists for it. Setup only adds
 * nodes and clears none, so it needs a fresh row, which SetupRows spawns after destroying the old
 * ones.
 */
namespace Kestrune.Progression;

/// <summary>One row of a pyramid's level nodes.</summary>
public sealed class RowPresenter : Component
{
    public required Func<ChallengeLevelNodeIcon> nodeTemplate;
    public required Node content;

    public RowPresenter Setup(PyramidManager.PyramidData.RowData rowData, PyramidManager.PyramidData pyramid, Action<int, bool> callback)
    {
        foreach (var level in ServiceLocator.Find<LevelManager>().GetRowLevelsOfPyramid(pyramid.id, rowData.index))
        {
            var state = new PyramidPresenter.State(level.maxStar, level.isUnlocked);
            // SetupRows counts these children afterwards and hides a row that got none.
            content.Spawn(nodeTemplate).Setup(level, state, level.Index, callback).Named($"Challenge {pyramid.Index}-{level.Index}");
        }

        return this;
    }
}
