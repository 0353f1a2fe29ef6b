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
        if (!document.items.TrueForAll(item => IsKnown(item.id)))
        {
            KeepTextAside();
        }

        foreach (var item in document.items.Where(item => IsKnown(item.id)))
        {
            // Version 0 did not count wins, so a played level with stars is given one.
            var (round, roundWon) = (Math.Max(item.round, 0), Math.Max(item.roundWon, 0));
            roundWon = document.version != 0 ? roundWon : round != 0 && item.maxStar != 0 ? 1 : 0;
            manager.UpdateLevelData(item.id, item.star, item.maxStar, item.isUnlocked, round, roundWon);
        }

        manager.InitializeChunkLevelsSortedByIndex();

        // No level has such an id: the pin stands where the player has come to, as it would after that level's win.
        manager.SetLastPlayedLevel(IsKnownOrNone(document.lastPlayedLevel) ? document.lastPlayedLevel : FurthestOpen());
        manager.SetMaxPlayedLevel(IsKnownOrNone(document.maxPlayedLevel) ? document.maxPlayedLevel : FurthestOpen());
    }

    bool IsKnown(int id) => manager.GetAllLevelData().Exists(level => level.id == id);

    bool IsKnownOrNone(int id) => id == 0 || IsKnown(id);

    /// <summary>The last campaign level that is open, or none.</summary>
    int FurthestOpen() => manager.GetAllLevelDataSortedByChunkAndLevelIndex().LastOrDefault(level => level.isUnlocked)?.id ?? 0;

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
