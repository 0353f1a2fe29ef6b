namespace Kestrune.Engine;

/// <summary>An asset that is asked for now and polled for: it is there from the next frame on.</summary>
public sealed class AssetRequest<T>(Func<T> load)
{
    readonly int askedInFrame = Time.FrameCount;
    readonly Lazy<T> asset = new(load);

    public bool IsDone => Time.FrameCount > askedInFrame;

    public T Asset => asset.Value;
}
