namespace Kestrune.Progression;

public sealed partial class PyramidManager
{
    /// <summary>How far one pyramid has come: unlocked, passed (top level won), finished (completion reward claimed).</summary>
    public sealed class PyramidData(PyramidConfig config, List<PyramidData.RowData> rowData)
    {
        public readonly int id = config.id;
        public readonly PyramidConfig config = config;
        public bool isUnlocked;
        public bool isOpened;
        public bool isPassed;
        public bool isFinished;

        /// <summary>Always five rows, the bottom one first.</summary>
        public List<RowData> rowData = rowData;

        public int Index => config.index;

        public int ChunkId => config.chunkId;

        public PyramidConfig Config => config;

        /// <summary>The row with that number, from 1.</summary>
        public RowData Row(int row) => rowData[row - 1];

        /// <summary>Whether the top level is won and the completion reward not yet claimed.</summary>
        public bool IsCompletionOwed => isPassed && !isFinished;

        /// <summary>The lowest row whose levels are all won and whose reward is not yet claimed.</summary>
        public RowData? OwedRow() => rowData.Find(row => row is { isPassed: true, isFinished: false });

        /// <summary>How far one row has come: unlocked, opened (a level started), passed (all won), finished (reward claimed).</summary>
        public sealed class RowData
        {
            public int index;
            public bool isUnlocked;
            public bool isOpened;
            public bool isPassed;
            public bool isFinished;
        }
    }
}
