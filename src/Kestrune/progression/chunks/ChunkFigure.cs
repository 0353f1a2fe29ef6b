namespace Kestrune.Progression;

/// <summary>A chunk's house or owner, loaded on demand: the bones and animations, and the sheet of pictures that they show.</summary>
public sealed class ChunkFigure(string skeletonPath, string materialPath)
{
    public FigureData? Skeleton { get; private set; }

    public Sprite? Material { get; private set; }

    public FigureData Load()
    {
        Material ??= Sprite.Load(materialPath);
        return Skeleton ??= FigureData.Load(skeletonPath);
    }

    /// <summary>Calls back at once when the figure is loaded, and otherwise in a later frame.</summary>
    public void LoadAsync(Action onFinish)
    {
        if (Skeleton != null && Material != null)
        {
            onFinish();
        }
        else
        {
            ServiceLocator.Find<EngineClock>().StartRoutine(LoadInBackground(onFinish));
        }
    }

    public void Unload() => (Skeleton, Material) = (null, null);

    IEnumerable<Wait> LoadInBackground(Action onFinish)
    {
        var skeleton = new AssetRequest<FigureData>(() => FigureData.Load(skeletonPath));
        var material = new AssetRequest<Sprite>(() => Sprite.Load(materialPath));
        yield return Wait.Until(() => skeleton.IsDone && material.IsDone);
        (Skeleton, Material) = (skeleton.Asset, material.Asset);
        onFinish();
    }
}
