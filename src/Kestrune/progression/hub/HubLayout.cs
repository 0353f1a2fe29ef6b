/*
 * Builds two scenes for the pyramids: the hub, whose presenter spawns a page for each pyramid, and
 * a screen with a small pool of recycled pages. Both take their camera, backdrop, arrows and
 * corner buttons from the helpers below. In each, nodes are created first, then the component that
 * needs them, and the arrows are bound last because their handlers belong to that component.
 */
namespace Kestrune.Progression;

static class HubLayout
{
    const int PooledPages = 3;
    const float ArrowX = 472;

    [Scene((int)SceneName.Hub, "Hub")]
    static void Hub(Node scene)
    {
        var canvas = Setting(scene);
        var view = canvas.Child("Pages").Stretch();
        var pages = view.Child("Content").Add(new RowLayout { RightToLeft = false, FitsContent = true }).Node;
        var (left, right) = Arrows(canvas);
        var hub = scene.Add(new HubPresenter
        {
            pageTemplate = PyramidLayout.Page,
            horizontalScrollSnap = view.Add(new PagedScrollView { Content = pages }),
            content = pages,
            challengeHudPresenter = Hud(canvas),
            leftButton = left.Node,
            rightButton = right.Node,
        });
        (left.Bound, right.Bound) = (hub.OnClickLeftButton, hub.OnClickRightButton);
    }

    [Scene(11, "Challenges")]
    static void Challenges(Node scene)
    {
        var canvas = Setting(scene);
        var strip = canvas.Child("Slider");
        var (left, right) = Arrows(canvas);
        // The handler set here turns a pyramid's number into a list position, 1 into entry 0, so
        // it expects the data in index order. It must be in place before ChallengesPresenter calls
        // Setup, which loads the first pages.
        var slider = strip.Add(new ChallengePyramidSlider
        {
            pyramidPoolItems = [.. Enumerable.Range(0, PooledPages).Select(_ => strip.Spawn(PyramidLayout.Page))],
            loadPoint1 = canvas.Child("Load point 1", (-1.5f * Screen.DesignedWidth, 0)),
            loadPoint2 = canvas.Child("Load point 2", (1.5f * Screen.DesignedWidth, 0)),
            leftArrow = left.Node,
            RightArrow = right.Node,
            OnLoadPyramid = (index, page) => page.Setup(ServiceLocator.Find<PyramidManager>().GetAllData()[index - 1]),
        });
        foreach (var (place, page) in slider.pyramidPoolItems.Index())
        {
            // Puts the pages at one, two and three widths, as the slider expects for pyramids 1 to
            // 3 at the start.
            page.Node.Add(new HitArea()).Node.AnchoredPosition = new((place + 1) * slider.pyramidWidth, 0);
        }

        (left.Bound, right.Bound) = (slider.MoveLeft, slider.MoveRight);
        scene.Add(new ChallengesPresenter { challengePyramidSlider = slider, challengeHudPresenter = Hud(canvas) });
    }

    static Node Setting(Node scene)
    {
        scene.MainCamera();
        var canvas = scene.Canvas().Node;
        canvas.Backdrop("places/hub");
        return canvas;
    }

    /// <summary>
    /// Mirrors the two buttons about the centre and leaves them unbound, since each scene has its
    /// own handlers.
    /// </summary>
    static (Button Left, Button Right) Arrows(Node canvas) => (
        canvas.PictureButton("Previous pyramid", "ui/arrow-left", (-ArrowX, 0)),
        canvas.PictureButton("Next pyramid", "ui/arrow-right", (ArrowX, 0)));

    static ChallengeHudPresenter Hud(Node canvas)
    {
        var node = canvas.Child("Hud").Stretch();
        var purse = HudLayout.Purse(node);
        // The purse is built first because the presenter requires its label, and its plus button
        // is bound afterwards because the handler is the presenter's.
        var hud = node.Add(new ChallengeHudPresenter { coinValueLabel = purse.Coins });
        purse.Plus.Bound = hud.OnClickPlusIcon;
        HudLayout.SettingsButton(node, hud.OnClickSettings);
        // Sits level with the settings button and 62 units to its left, at -102 against -40.
        node.RoundButton("Back to map", "icons/home", (-102, -38), hud.GoToMap, ButtonStyle.Gold).Node.AnchorTo(Anchor.TopRight);
        return hud;
    }
}
