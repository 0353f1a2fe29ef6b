namespace Kestrune.Progression;

/// <summary>Keeps the chunks' state in the document "Chunks"; it must load after the levels.</summary>
public sealed class ChunkManagerPersistentLoader(ChunkManager manager) : DocumentLoader<ChunkManagerPersistentLoader.Document>("Chunks")
{
    protected override Document Capture() => new()
    {
        lastPlayedChunk = manager.LastPlayedChunk(),
        maxPlayedChunk = manager.MaxPlayedChunk(),
        items = manager.GetAllData().ConvertAll(chunk => new Item
        {
            id = chunk.id,
            isUnlocked = chunk.isUnlocked,
            isOpened = chunk.isOpened,
            isPassed = chunk.isPassed,
            isFinished = chunk.isFinished,
        }),
    };

    protected override void Restore(Document? saved)
    {
        var document = saved ?? new Document();
        manager.ClearData();
        manager.InitData();
        manager.SetLastPlayedChunk(IsKnown(document.lastPlayedChunk) ? document.lastPlayedChunk : 0);
        manager.SetMaxPlayerChunk(IsKnown(document.maxPlayedChunk) ? document.maxPlayedChunk : 0);
        if (!document.items.TrueForAll(item => IsKnown(item.id)))
        {
            KeepTextAside();
        }

        foreach (var item in document.items)
        {
            manager.UpdateChunkData(item.id, item.isUnlocked, item.isOpened, item.isPassed, item.isFinished);
        }

        manager.Init();
    }

    bool IsKnown(int id) => manager.GetAllConfigs().Exists(config => config.id == id);

    public sealed class Document
    {
        public int lastPlayedChunk;
        public int maxPlayedChunk;
        public List<Item> items = [];
    }

    public sealed class Item
    {
        public int id;
        public bool isUnlocked;
        public bool isOpened;
        public bool isPassed;
        public bool isFinished;
    }
}
