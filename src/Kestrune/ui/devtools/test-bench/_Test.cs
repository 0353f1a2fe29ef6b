/*
 * Asks the ad network for native banners and either shows one or only records it. MyAdRequest goes
 * through RequestNativeBanner and RequestNativeAd, which turn a filled answer into a record, and
 * puts the record's picture on the banner image. RequestPlainly bypasses that chain: it logs the
 * outcome and keeps the ad in the stage's shared state, where nativeAd reads it. The application
 * key for OnStart and the zone for each request come from the same settings.
 */
namespace _Test;

/// <summary>Tries out the ad network's native banners.</summary>
public sealed class _Test : Component
{
    public required Image banner;

    /// <summary>The last banner that <see cref="RequestPlainly"/> got.</summary>
    public static BannerAd? nativeAd => Stage.Shared<Received>().nativeAd;

    static Settings Account => Content.Load<Settings>("config/ui/ad-test");

    public static Sprite CreateSprite(Sprite texture)
    {
        Log.Info($"TextureWidth: {texture.Size.X}   TextureHeight: {texture.Size.Y}");
        return texture;
    }

    /// <summary>Shows a banner's picture at its own size.</summary>
    public void MyAdRequest() => RequestNativeBanner(record =>
    {
        if (record != null)
        {
            banner.Sprite = record.image;
            banner.SetNativeSize();
        }
    });

    public void RequestNativeBanner(Action<AdvertisementPlayer.NativeBanner?> callback) =>
        RequestNativeAd(ad => callback(ad == null ? null : RecordOf(ad)));

    /// <summary>
    /// Any answer but Filled reaches the callback as null, so callers need to test only for null.
    /// </summary>
    public void RequestNativeAd(Action<BannerAd?> callback) =>
        Platform.Ads.RequestBanner(this, Account.zoneId, (fill, ad) => callback(fill == AdFill.Filled ? ad : null));

    /// <summary>Asks for a banner and only logs the outcome.</summary>
    public void RequestPlainly() => Platform.Ads.RequestBanner(this, Account.zoneId, (fill, ad) =>
    {
        // An answer without an ad leaves the former banner in place.
        Stage.Shared<Received>().nativeAd = ad ?? nativeAd;
        Log.Info(fill switch
        {
            AdFill.Filled => "on Ad Available",
            AdFill.NoAd => "no Ad Available",
            AdFill.NoNetwork => "no Network",
            _ => $"The ad network answered: {fill}",
        });
    });

    protected override void OnStart() => Platform.Ads.Initialize(Account.applicationKey);

    /// <summary>
    /// Prefers the landscape picture, falls back to the portrait one, and leaves image null when
    /// the ad has neither.
    /// </summary>
    static AdvertisementPlayer.NativeBanner RecordOf(BannerAd ad) => new()
    {
        available = true,
        title = ad.Title,
        desc = ad.Description,
        callToAction = ad.CallToAction,
        icon = CreateSprite(ad.Icon),
        image = (ad.Landscape ?? ad.Portrait) is { } picture ? CreateSprite(picture) : null,
        onClicked = ad.ReportClick,
    };

    public sealed class Settings
    {
        public required string applicationKey;
        public required string zoneId;
    }

    sealed class Received
    {
        public BannerAd? nativeAd;
    }
}
