/*
 * Builds two node trees: a banner button whose views are handed to a NativeAdIcon, and the
 * house-video popup registered under a layout path. The banner's labels start empty because
 * ShowNativeAd writes them when an ad arrives. The popup's caption plate carries the bar and the
 * countdown that Popup_HouseVideo updates while it runs.
 */
namespace Kestrune.Economy;

/// <summary>The native banner and the house video.</summary>
public static class AdLayout
{
    /// <summary>A banner of 420 by 140 that fetches its own ad.</summary>
    public static NativeAdIcon NativeBanner()
    {
        var holder = new Node("Native ad");
        var button = holder.PictureButton("Banner", "ui/tile", default, size: (420, 140));
        var face = button.Node;
        var picture = face.Picture("offers/cards", (-108, 24), (180, 76));
        picture.PreserveAspect = true;
        var action = face.Picture("ui/button-green", (-108, -38), (150, 42)).Node;
        // The component sits on the holder while its root is the button's node, so hiding the
        // banner leaves the component's own node active.
        return holder.Add(new NativeAdIcon
        {
            root = face,
            button = button,
            image = picture,
            icon = face.Icon("icons/gift", (168, 34), 48),
            title = face.Label("", TextStyle.Heading, (66, 34), (140, 34)),
            desc = face.Label("", TextStyle.Note, (96, -24), (200, 56)),
            callToAction = action.Label("", TextStyle.Light.Sized(17), (0, 3), (126, 26)),
        });
    }

    [Layout("Prefabs/States/Popup_HouseVideo")]
    static Node Video()
    {
        var root = Kit.PopupRoot();
        root.Backdrop("places/splash").Node.Add(new Pulse { Amount = 0.02f });
        root.Picture("places/logo", (0, 110)).Node.Scaled(0.8f).Add(new PopIn { From = 0.2f });

        var top = root.Child("Top").AnchorTo(Anchor.Top);
        top.Picture("ui/pill", (410, -40), (150, 38)).Node.Text("ads.sampleVideo", TextStyle.Light.Sized(18), size: (130, 30));
        var caption = root.Picture("ui/plate", (0, 56), (600, 92)).Node.AnchorTo(Anchor.Bottom);
        caption.Text("ads.videoPitch", TextStyle.Light.Sized(22), (0, 18), (540, 34));
        var popup = root.Add(new Popup_HouseVideo
        {
            progress = caption.Bar((-76, -20), (390, 22), "ui/bar-green"),
            countdown = caption.Label("", TextStyle.Light.Sized(17), (204, -20), (144, 26)),
        });
        // Comes after the popup component has been created, because the button takes that
        // instance's Skip as its handler.
        top.Button("common.skip", ButtonStyle.Secondary, (-420, -44), popup.Skip, width: 140);
        return root;
    }
}
