/*
 * Builds card views in code, with one method for each kind of template. For picks the method and
 * returns it uncalled, so each later call makes a fresh view, which still needs Init. The methods
 * share Build, which makes the common parts and returns the view together with an art space on its
 * body, where most extras are placed. Extras that depend on the card's state start hidden and are
 * switched on through CardPresenter.
 */
namespace Kestrune.Match;

/// <summary>The card views' templates. Decorations are laid out in art units, from the card's centre.</summary>
public static class CardTemplates
{
    /// <summary>
    /// Tied to CardAnimationController.BigCardScaleDown: 1.26 × 0.7936 is about 1, so a big card
    /// ends at normal size on the discard pile. Change both together.
    /// </summary>
    const float BigScale = 1.26f;

    static readonly Color RopeShade = Color.Hex(0xC4BCB4);

    /// <summary>The template for a card's class.</summary>
    public static Func<CardPresenter> For(Card card) => card switch
    {
        BombCard => Bomb,
        BigCard => Big,
        LadderCard => Ladder,
        BirdCard => Bird,
        TornadoCard => Tornado,
        _ => Normal,
    };

    /// <summary>
    /// Serves each class that For doesn't name, and therefore carries both the value changer and
    /// the purple icon, hidden until needed.
    /// </summary>
    public static CardPresenter Normal()
    {
        var (view, art) = Build("cards/back");
        var changer = art.Child("Changer", (0, -18)).Hidden();
        view.valueChangerIcon = changer.Add(new ValueChangerIcon
        {
            skeleton = OnFace(changer.Child("Figure").Add(new Figure { Data = "changer" })),
            redCardAnimation = "red",
            blackCardAnimation = "black",
        });

        var purple = art.Child("Purple X").Hidden();
        var style = TextStyle.Light.Sized(20);
        // SetPurpleImage paints both sides, so the number is needed twice; this half turn makes
        // the second one readable from behind.
        var reverse = purple.Child("Reverse");
        reverse.LocalEuler = new(0, 180, 0);
        view.purpleXCard = purple.Add(new PurpleXIcon
        {
            skeleton = purple.Child("Figure").Add(new Figure { Data = "purple-x" }),
            purpleNumber = [OnFace(purple.Label("", style, (0, -28))), OnFace(reverse.Label("", style, (0, -28)))],
            purpleXCardAnimation = "shine",
        });
        // The figure was added after this node and would otherwise cover the number on the back.
        reverse.BringToFront();
        return view;
    }

    public static CardPresenter Big() => Build("cards/back-big", BigScale).View;

    public static CardPresenter Tornado()
    {
        var view = Build("cards/tornado").View;
        // Front and back get the same picture, so the card still shows it when a booster makes one
        // side transparent.
        view.SetImage("cards/tornado");
        return view;
    }

    public static CardPresenter Ladder()
    {
        var (view, art) = Build("cards/ladder-card");
        // The node is kept so that the presenter can show and hide the ladder with the other
        // decorations.
        view.ladder = OnFace(art.Icon(view.ladderSprite, (0, -18), 54)).Node;
        return view;
    }

    public static CardPresenter Bomb()
    {
        var (view, art) = Build("cards/back");
        // The bomb has an AnimationPlayer on its own node, so the counter's clips don't stop those
        // that turn the card.
        var bomb = art.Child("Bomb", (0, -20)).Scaled(1.2f).Hidden();
        view.bombCardIcon = bomb.Add(new BombCardIcon
        {
            skeleton = OnFace(bomb.Child("Figure").Add(new Figure { Data = "bomb" })),
            bombCounter = OnFace(bomb.Label("", TextStyle.Light.Sized(22)).Named("Counter")),
            deathImage = bomb.Child("Blast").Hidden().Add(new SpriteView { Sprite = "cards/bomb-dead", ArtScale = 1 }),
            animationPlayer = bomb.Add(new AnimationPlayer()),
            numberOutAnimationClip = "match/bomb-number-out",
            numberInAnimationClip = "match/bomb-number-in",
            idleAnimationName = "idle",
            glowAnimationName = "glow",
            shakeAnimationName = "shake",
            sparkleAnimationName = "sparkle",
            sparkleLoopAnimationNames = ["sparkle-loop-1", "sparkle-loop-2", "sparkle-loop-3"],
        });
        view.bombCardIcon.deathImage.Node.Add(new PopIn { From = 0.2f });
        return view;
    }

    public static CardPresenter Bird()
    {
        var view = Build("cards/bird-back").View;

        // The bird sits beside the turning part, because it shows while the card lies face down.
        var bird = view.Node.Child("Bird");
        // The art space from Build lies inside the turning part, so the bird needs one of its own.
        var art = bird.ArtSpace();
        view.birdCardIcon = bird.Add(new BirdIcon
        {
            skeleton = art.Child("Figure").Add(new Figure { Data = "bird" }),
            numberLabel = art.Badge("", (28, 32)),
            flowerDestination = art.Child("Flower Destination", (0, -31)),
            idleAnimation = "idle",
            flowerAnimations = ["flower-1", "flower-2", "flower-3", "flower-4"],
            exitTakeOffAnimation = "take-off",
            exitAnimation = "exit",
        });
        return view;
    }

    /// <summary>
    /// Nests three nodes with separate jobs: the root is moved by flights, Turning is rotated by
    /// flips and clips, and Body holds the pictures and the size.
    /// </summary>
    static (CardPresenter View, Node Art) Build(Sprite back, float scale = 1)
    {
        var node = new Node("Card");
        var turning = node.Child("Turning");
        // The size belongs on Body because CardPresenter resets the scale of Turning to 1 whenever
        // a turn is stopped.
        var body = turning.Child("Body").Scaled(scale);
        var view = node.Add(new CardPresenter
        {
            shadow = body.WorldPicture("cards/shadow", (0, -0.06f)),
            front = OnFace(body.WorldPicture("cards/blank").Named("Front")),
            back = OnFace(body.WorldPicture(back).Named("Back")),
            flower = OnFace(body.WorldPicture("cards/flower", (0.4f, -0.7f))),
            butterfly = OnFace(body.WorldPicture("cards/butterfly", (-0.38f, -0.74f))).Node.Scaled(0.45f).Hidden(),
            ropeRing = body.WorldPicture("cards/rope-ring", (0, -0.88f)).Node.Hidden(),
            wildCardSprite = "cards/wild",
            purpleSprite = "cards/purple-x",
            ladderSprite = "cards/ladder",
            butterflyBack = "cards/butterfly-slot",
            butterflyBackBig = "cards/butterfly-slot-big",
            rootAnimationTransform = turning,
            sortingGroup = node.Add(new SortingGroup()),
            tweenAnimationController = node.Add(new CardAnimationController()),
            animationPlayer = node.Add(new AnimationPlayer()),
        });
        node.Add(new CardTutorialInteractable { cardPresenter = view });
        // The back faces away from the front, so it comes into view when Turning is rotated by 180
        // degrees.
        view.back.Node.LocalEuler = new(0, 180, 0);
        view.flower.Node.Hidden();
        view.flower.SortingOrder = 1;
        // Keeps the alpha that ObscureCard has just set; a plain shade would overwrite it.
        view.onRopeDisabled = () => view.front.Color = RopeShade.WithAlpha(view.front.Alpha);
        view.onRopeEnabled = () => view.front.Color = Color.White;
        // The art space hangs under Body, so extras placed in it turn and scale with the card.
        return (view, body.ArtSpace());
    }

    /// <summary>
    /// Returns the graphic it was given, so that the call fits inside an initializer.
    /// </summary>
    static T OnFace<T>(T graphic)
        where T : Graphic
    {
        graphic.Side = Side.Front;
        return graphic;
    }
}
