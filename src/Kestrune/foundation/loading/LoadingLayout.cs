/*
 * Builds the node trees of three loading screens, each with a bar from ProgressBar that is handed
 * to the component driving it. Interlude returns a piece for its caller to attach, Scene fills the
 * scene registered under the Loading index, and Popup builds the layout registered under the
 * popup's asset name.
 */
namespace Kestrune.Foundation;

/// <summary>The three loading screens.</summary>
public static class LoadingLayout
{
    // Above the popups that the next scene opens while it sets itself up.
    const int CoverOrder = 900;

    /// <summary>A screen-filling <see cref="LoadingPresenter"/>, to put under a canvas.</summary>
    public static LoadingPresenter Interlude()
    {
        var root = new Node("Loading").Stretch();
        root.Backdrop("places/loading-3").Hittable = true;
        root.Text("loading.wait", TextStyle.Light.Sized(22), (0, -180));
        return root.Add(new LoadingPresenter { fillingBarIcon = ProgressBar(root, (0, -222), 560) });
    }

    [Scene((int)SceneName.Loading, nameof(SceneName.Loading))]
    static void Scene(Node scene)
    {
        scene.MainCamera();
        var screen = scene.Canvas("Loading Screen", CoverOrder).Node;
        screen.Blocker();
        // The icon starts hidden and the text empty, because LoadingScene fills them in only when
        // it finds a tip for the next scene.
        screen.Add(new LoadingScene
        {
            background = screen.Backdrop("places/loading-1"),
            icon = screen.Child("Icon", (385, -178)).Hidden().Add(new Image()),
            text = screen.Label("", TextStyle.Light.Sized(21), (0, -178), (620, 66)),
            fillingBarIcon = ProgressBar(screen, (0, -228), 600),
        });
    }

    [Layout(UIManager.AssetFolder + nameof(Popup_LoadingScene))]
    static Node Popup()
    {
        var root = Kit.PopupRoot();
        root.Picture("ui/card-fan", (0, 70));
        root.Text("loading.wait", TextStyle.Light.Sized(22), (0, -36));
        root.Add(new Popup_LoadingScene { fillingBarIcon = ProgressBar(root, (0, -80), 420) });
        return root;
    }

    /// <summary>
    /// The returned component sits on the same node as the image it fills.
    /// </summary>
    static FillingBarIcon ProgressBar(Node parent, Xy at, float width)
    {
        var fill = parent.Bar(at, (width, 22));
        return fill.Node.Add(new FillingBarIcon { fillingImage = fill });
    }
}
