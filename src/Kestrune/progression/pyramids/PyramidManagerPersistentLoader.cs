namespace Kestrune.Progression;

/// <summary>Keeps the pyramids' state in the document "pyramids"; it must load after the chunks.</summary>
public sealed class PyramidManagerPersistentLoader(PyramidManager manager)
    : DocumentLoader<PyramidManagerPersistentLoader.Document>("pyramids")
{
    protected override Document Capture() => new()
    {
        lastPlayedPyramid = manager.LastPlayedPyramid(),
        maxPlayedPyramid = manager.MaxPlayedPyramid(),
        items = manager.GetAllData().ConvertAll(pyramid => new Item
        {
            id = pyramid.id,
            isUnlocked = pyramid.isUnlocked,
            isOpened = pyramid.isOpened,
            isPassed = pyramid.isPassed,
            isFinished = pyramid.isFinished,
            rowData = pyramid.rowData,
        }),
    };

    protected override void Restore(Document? saved)
    {
        manager.ClearData();
        manager.InitData();
        if (saved != null)
        {
            manager.SetLastPlayedPyramid(IsKnown(saved.lastPlayedPyramid) ? saved.lastPlayedPyramid : 0);
            manager.SetMaxPlayerPyramid(IsKnown(saved.maxPlayedPyramid) ? saved.maxPlayedPyramid : 0);
            foreach (var item in saved.items)
            {
                manager.UpdatePyramidData(item.id, item.isUnlocked, item.isOpened, item.isPassed, item.isFinished, item.rowData);
            }
        }

        manager.Init();
        if (saved == null && IsLost)
        {
            Rebuild();
        }
    }

    /// <summary>
    /// The pyramids as the challenge levels show them: in each pyramid that the chunks unlock, a row whose levels are all won is
    /// passed and its reward counts as claimed, since a reward paid again would be coins from nowhere; the pyramid is passed and
    /// finished once its top level is won.
    /// </summary>
    void Rebuild()
    {
        var levels = ServiceLocator.Find<LevelManager>();
        foreach (var pyramid in manager.GetAllData().Where(pyramid => pyramid.isUnlocked))
        {
            for (var row = 1; row <= PyramidConfig.Rows; row++)
            {
                // By each level's own row: the first pyramid has its one level alone in the top row.
                var own = levels.GetPyramidLevels(pyramid.id).FindAll(level => levels.GetRowNumberOfLevel(level.id) == row);
                pyramid.Row(row).isOpened |= own.Exists(level => level.IsLevelWon());
                if (own.Count > 0 && own.TrueForAll(level => level.IsLevelWon()))
                {
                    pyramid.Row(row).isPassed = true;
                    manager.FinishRowOfPyramid(pyramid.id, row);
                }
            }

            if (levels.GetPyramidLevels(pyramid.id).Find(level => levels.IsLastLevelOfPyramid(level.id)) is { } top && top.IsLevelWon())
            {
                manager.PassPyramid(pyramid.id);
                manager.FinishPyramid(pyramid.id);
            }
        }

        Log.Warning("The pyramids are rebuilt from the chunks and the challenge levels won.");
    }

    bool IsKnown(int id) => manager.GetAllData().Exists(pyramid => pyramid.id == id);

    public sealed class Document
    {
        public int lastPlayedPyramid;
        public int maxPlayedPyramid;
        public List<Item> items = [];
    }

    public sealed class Item
    {
        public int id;
        public bool isUnlocked;
        public bool isOpened;
        public bool isPassed;
        public bool isFinished;
        public List<PyramidManager.PyramidData.RowData> rowData = [];
    }
}
