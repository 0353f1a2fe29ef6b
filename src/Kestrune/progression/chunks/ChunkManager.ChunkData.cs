/*
 * Pairs a chunk's fixed configuration with its changeable progress flags and with two figures, the
 * house and its owner. ChunkManager writes the flags, both from the saved document and during
 * play. The figure properties only pass on what ChunkFigure holds: they are null until a load has
 * filled them, and null again after an unload.
 */
namespace Kestrune.Progression;

public sealed partial class ChunkManager
{
    /// <summary>How far one chunk has come: unlocked, opened (prologue told), passed (last level won), finished (epilogue told).</summary>
    public sealed class ChunkData(ChunkConfig config)
    {
        public readonly int id = config.id;
        public readonly ChunkConfig config = config;
        public bool isUnlocked;
        public bool isOpened;
        public bool isPassed;
        public bool isFinished;

        readonly ChunkFigure house = new(config.houseSkeletonDataAssetPath, config.houseMaterialPath);
        readonly ChunkFigure character = new(config.characterSkeletonDataAssetPath, config.characterMaterialPath);

        public FigureData? houseSkeletonDataAsset => house.Skeleton;

        public Sprite? houseSkeletonMaterial => house.Material;

        public FigureData? characterSkeletonDataAsset => character.Skeleton;

        public Sprite? characterSkeletonMaterial => character.Material;

        public int Index => config.chunkIndex;

        /// <summary>
        /// True from the unlock until ChunkManager.ChunkOpen sets isOpened.
        /// </summary>
        public bool IsPrologueAvailable => isUnlocked && !isOpened;

        /// <summary>
        /// True from PassChunk until ChunkFinished; it does not look at isUnlocked.
        /// </summary>
        public bool IsEpilogueAvailable => isPassed && !isFinished;

        public FigureData LoadHouseFigure() => house.Load();

        public void LoadHouseFigureAsync(Action onFinish) => house.LoadAsync(onFinish);

        public void UnloadHouseFigure() => house.Unload();

        public FigureData LoadCharacterFigure() => character.Load();

        public void LoadCharacterFigureAsync(Action onFinish) => character.LoadAsync(onFinish);

        public void UnloadCharacterFigure() => character.Unload();
    }
}
