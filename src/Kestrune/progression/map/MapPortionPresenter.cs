namespace Kestrune.Progression;

/// <summary>One screen-wide strip of the saga map, whose nodes and houses show only while it is near the view.</summary>
public sealed class MapPortionPresenter : Component
{
    /// <summary>The position on the map, from 1.</summary>
    public required int index;
    public required Node chunks;
    public required Node nodes;

    List<LevelNodeIcon> nodeIcons = [];
    List<ChunkIcon> chunkIcons = [];
    Action<LevelManager.LevelData> onStartLevel = _ => { };

    public bool IsNodesSetup { get; private set; }

    public bool IsChunksSetup { get; private set; }

    public void Setup(Action<LevelManager.LevelData> onStartLevel)
    {
        this.onStartLevel = onStartLevel;
        (nodeIcons, chunkIcons) = (LevelNodePresenters(), chunks.AllBelow<ChunkIcon>());
        UnloadNodes();
        SetupChunks();
    }

    /// <summary>Gives each node, in path order, its level.</summary>
    public void SetupNodes(List<LevelManager.LevelData> levels)
    {
        for (var i = 0; i < nodeIcons.Count; i++)
        {
            nodeIcons[i].Setup(levels[i], onStartLevel);
        }

        IsNodesSetup = true;
    }

    /// <summary>Shows the present progress on every node.</summary>
    public void SetupNodes() => nodeIcons.ForEach(node => node.RefreshUi());

    public int NodeIconsNumber() => nodeIcons.Count;

    public bool HasLevelNode(LevelManager.LevelData level) => GetLevelNodeOf(level) != null;

    public LevelNodeIcon? GetLevelNodeOf(LevelManager.LevelData level) => nodeIcons.Find(node => node.levelId == level.id);

    public bool HasChunkIcon(ChunkManager.ChunkData chunk) => GetChunkIconOf(chunk) != null;

    public ChunkIcon? GetChunkIconOf(ChunkManager.ChunkData chunk) => chunkIcons.Find(icon => icon.chunkId == chunk.id);

    public IReadOnlyList<ChunkIcon> GetAllChunkPresenters() => chunkIcons;

    public void LoadNodes() => nodes.Active = true;

    public void UnloadNodes() => nodes.Active = false;

    public void LoadChunkFigures()
    {
        if (!IsChunksSetup)
        {
            chunks.Active = IsChunksSetup = true;
            chunkIcons.ForEach(icon => icon.Setup(ServiceLocator.Find<ChunkManager>()));
        }
    }

    public void UnloadChunkFigures()
    {
        chunks.Active = IsChunksSetup = false;
        chunkIcons.ForEach(icon => icon.UnloadFigures());
    }

    List<LevelNodeIcon> LevelNodePresenters() => nodes.AllBelow<LevelNodeIcon>();

    // The houses stay hidden until their figures are asked for.
    void SetupChunks() => chunks.Active = false;
}
