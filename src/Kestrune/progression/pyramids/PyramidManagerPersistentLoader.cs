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
