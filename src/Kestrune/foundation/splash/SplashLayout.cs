/*
 * Builds the splash scene and, separately, the intro's own node tree. Build lays out the pictures
 * and the waiting sign, then adds SplashPresenter, which runs the start-up chain, and
 * IntroVideoPlayer, which looks Movie up by its layout path and spawns it at the root. The intro
 * therefore has its own canvas and can be destroyed by itself, while start-up goes on behind it.
 */
namespace Kestrune.Foundation;

/// <summary>The splash scene, and the title animation that leads into it at the first start.</summary>
static class SplashLayout
{
    const int MovieOrder = 2000;

    /// <summary>
    /// Splash and intro both place their logo by these two values, so the intro's logo ends where
    /// the splash's own one stands.
    /// </summary>
    static readonly Xy LogoPlace = (0, 118);
    static readonly Xy LogoSize = (442, 252);
    static readonly string[] TitleCards = ["clubs-10", "diamonds-11", "spades-12", "hearts-13", "spades-1", "hearts-2", "clubs-3"];

    [Scene((int)SceneName.Splash, nameof(SceneName.Splash))]
    static void Build(Node scene)
    {
        scene.MainCamera();
        var screen = scene.Canvas().Node;
        screen.Add(new SplashDecorator
        {
            splashBackground = screen.Backdrop("places/splash"),
            splashLogo = screen.Picture("places/logo", LogoPlace, LogoSize),
        });

        var waiting = screen.Picture("ui/pill", (0, 44), (220, 40)).Node.AnchorTo(Anchor.Bottom);
        waiting.Icon("ui/spinner", (84, 0), 26).Node.Add(new Turning { DegreesPerSecond = -270 });
        waiting.Text("loading.preparing", TextStyle.Light.Sized(17), (-14, 0), (160, 30));
        screen.Child("Version", (76, 22), (120, 22)).AnchorTo(Anchor.BottomLeft)
            .Add(new BasicText { Style = TextStyle.Light.Sized(15), Alignment = Anchor.Left }).Node.Add(new VersionIcon());

        scene.Add(new SplashPresenter());
        scene.Add(new IntroVideoPlayer());
    }

    [Layout(IntroVideoPlayer.MoviePath)]
    static Node Movie()
    {
        var root = new Node("Intro") { Size = Screen.CanvasSize };
        root.Add(new Canvas { SortingLayer = "UI", SortingOrder = MovieOrder });
        var stage = root.Child("Stage").Stretch();
        stage.Add(new Image { Color = Color.Black, Hittable = true });
        stage.Icon("ui/glow", (0, 40), 900).Color = Palette.Lapis;
        stage.Rays((0, 60), 760).Require<Image>().Alpha = 0.3f;
        // Only what hangs below stage fades at the end: the logo is a child of root, so it keeps
        // its opacity while the cards, the glow and the skip button vanish.
        var movie = root.Add(new TitleAnimation
        {
            stage = stage.Add(new CanvasGroup()),
            cards = [.. TitleCards.Select(face => Card(stage, face))],
            logo = root.Picture("places/logo", LogoPlace, LogoSize).Node,
        });
        stage.Button("common.skip", ButtonStyle.Secondary, (-90, 44), movie.Skip, width: 140).Node.AnchorTo(Anchor.BottomRight);
        return root;
    }

    static Node Card(Node parent, string face)
    {
        var card = parent.Child("Card").Scaled(1.5f);
        // Two one-sided pictures share the node. Deal starts a card turned by 180 degrees, so its
        // back shows until the turn brings the face round.
        card.Picture($"cards/coloured#{face}").Side = Side.Front;
        card.Picture("cards/back").Side = Side.Back;
        return card;
    }
}
