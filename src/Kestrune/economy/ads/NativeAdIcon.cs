namespace Kestrune.Presentation.Advertisement;

/// <summary>A native banner that shows itself only once the network has filled it; any of its views may be left out.</summary>
public sealed class NativeAdIcon : Component
{
    public required Node root;
    public required Button button;
    public Image? icon;
    public Image? image;
    public Label? title;
    public Label? desc;
    public Label? callToAction;

    public void RequestNativeBanner()
    {
        root.Active = false;
        ServiceLocator.Find<AdPlayerManager>().RequestNativeBannerAd(this, ShowNativeAd, _ => root.Active = false);
    }

    public void ShowNativeAd(AdvertisementPlayer.NativeBanner nativeAd)
    {
        icon?.Sprite = nativeAd.icon;
        title?.Text = nativeAd.title;
        desc?.Text = nativeAd.desc;
        image?.Sprite = nativeAd.image;
        callToAction?.Text = nativeAd.callToAction;
        button.Bound = nativeAd.onClicked;
        root.Active = true;
    }

    protected override void OnStart() => RequestNativeBanner();
}
