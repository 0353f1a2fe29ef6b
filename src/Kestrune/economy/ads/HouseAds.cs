namespace Kestrune.Economy;

/// <summary>The game's own banner, for platforms without an ad network.</summary>
public static class HouseAds
{
    public static BannerAd Banner(Action reportClick) => new(
        Texts.Get("ads.bannerTitle"), Texts.Get("ads.bannerText"), Texts.Get("ads.bannerAction"),
        Sprite.Load("icons/gift"), Sprite.Load("places/splash"), reportClick);
}
