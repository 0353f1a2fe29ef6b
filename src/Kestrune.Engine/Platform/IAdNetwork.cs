namespace Kestrune.Engine;

public enum AdFill
{
    Filled,
    NoAd,
    Error,
    NoNetwork,
    Expiring,
}

/// <summary>A video that the network has ready to show.</summary>
public sealed record VideoAd(string Zone);

public sealed record VideoOptions(bool BackDisabled = false, bool Immersive = false, bool ConfirmLeaving = true, bool LockRotation = false);

public sealed record VideoEnding(bool Completed, bool Rewarded);

/// <summary>The makings of a banner that the game lays out itself.</summary>
public sealed record BannerAd(string Title, string Description, string CallToAction, Sprite Icon, Sprite? Landscape, Action ReportClick)
{
    /// <summary>The upright picture, which some banners have in place of the wide one.</summary>
    public Sprite? Portrait { get; init; }
}

/// <summary>The network that supplies rewarded videos and native banners; each call answers once, in a later frame.</summary>
public interface IAdNetwork
{
    void Initialize(string applicationKey);

    /// <summary>Asks for a video; the ad comes with <see cref="AdFill.Filled"/> only.</summary>
    void RequestVideo(string zone, bool cache, Action<AdFill, VideoAd?> answer);

    void ShowVideo(VideoAd ad, VideoOptions options, Action<VideoEnding> finished);

    /// <summary>Asks for a banner; a host that is gone by then gets no answer.</summary>
    void RequestBanner(Component host, string zone, Action<AdFill, BannerAd?> answer);
}
