namespace Kestrune.Progression;

public sealed partial class ChunkManager
{
    /// <summary>How far one chunk has come: unlocked, opened (prologue told), passed (last level won), finished (epilogue told).</summary>
    public sealed partial class ChunkData(ChunkConfig config)
    {
        public readonly int id = config.id;
        public readonly ChunkConfig config = config;
        public bool isUnlocked;
        public bool isOpened;
        public bool isPassed;
        public bool isFinished;

        public int Index => config.chunkIndex;

        public bool IsPrologueAvailable => isUnlocked && !isOpened;

        public bool IsEpilogueAvailable => isPassed && !isFinished;
    }
}
