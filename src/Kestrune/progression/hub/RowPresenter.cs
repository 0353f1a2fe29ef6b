namespace Kestrune.Progression;

/// <summary>One row of a pyramid's level nodes.</summary>
public sealed class RowPresenter : Component
{
    public required Func<ChallengeLevelNodeIcon> nodeTemplate;
    public required Node content;

    public RowPresenter Setup(PyramidManager.PyramidData.RowData rowData, PyramidManager.PyramidData pyramidData, Action<int, bool> callback)
    {
        foreach (var level in ServiceLocator.Find<LevelManager>().GetRowLevelsOfPyramid(pyramidData.id, rowData.index))
        {
            content.Spawn(nodeTemplate).Setup(level, callback).Named($"Challenge {pyramidData.Index}-{level.Index}");
        }

        return this;
    }
}
