namespace Kestrune.Progression;

/// <summary>Keeps the levels' progress in the document "Levels".</summary>
public sealed class LevelManagerPersistentLoader(LevelManager manager) : DocumentLoader<LevelManagerPersistentLoader.Document>("Levels")
{
    const int Version = 1;

    protected override Document Capture() => new()
    {
        version = Version,
        lastPlayedLevel = manager.LastPlayedLevel(),
        maxPlayedLevel = manager.MaxPlayedLevel(),
        items = manager.GetAllLevelData().ConvertAll(level => new Item
        {
            id = level.id,
            star = level.star,
            maxStar = level.maxStar,
            isUnlocked = level.isUnlocked,
            round = level.roundPlayed,
            roundWon = level.roundWon,
        }),
    };

    protected override void Restore(Document? saved)
    {
        var document = saved ?? new Document { version = Version };
        manager.ClearData();
        manager.InitData();
        manager.SetLastPlayedLevel(document.lastPlayedLevel);
        manager.SetMaxPlayedLevel(document.maxPlayedLevel);
        foreach (var item in document.items)
        {
            // Version 0 did not count wins, so a played level with stars is given one.
            var roundWon = document.version != 0 ? item.roundWon : item.round != 0 && item.maxStar != 0 ? 1 : 0;
            manager.UpdateLevelData(item.id, item.star, item.maxStar, item.isUnlocked, item.round, roundWon);
        }

        manager.InitializeChunkLevelsSortedByIndex();
    }

    public sealed class Document
    {
        public int version;
        public int lastPlayedLevel;
        public int maxPlayedLevel;
        public List<Item> items = [];
    }

    public sealed class Item
    {
        public int id;
        public int star;
        public int maxStar;
        public bool isUnlocked;
        public int round;
        public int roundWon;
    }
}
