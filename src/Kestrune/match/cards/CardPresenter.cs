/*
 * Holds the parts of a card's view and switches its pictures, decorations and sorting to suit the
 * card's class and state. Init binds the card and has to precede the methods that read it. Those
 * methods pass work on to icons that a template may lack, and the null-conditional calls then do
 * nothing, so callers can treat differently built views alike. Flights and landings come back here
 * through Land, which takes the next order from the shared DiscardOrder.
 */
namespace Kestrune.Match;

/// <summary>The view of one card: its face, back and decorations, and the tap that it passes to the card.</summary>
public sealed partial class CardPresenter : Component, IPressHandler
{
    /// <summary>The alpha of a card that waits for its rope partner.</summary>
    public const float obscurityValue = 0.8f;

    public required SpriteView front;
    public required SpriteView back;
    public required SpriteView shadow;
    public required Sprite wildCardSprite;
    public required Sprite purpleSprite;
    public required Sprite ladderSprite;
    public required SortingGroup sortingGroup;

    /// <summary>The turning part; turned 180 degrees about its vertical axis, it shows the back.</summary>
    public required Node rootAnimationTransform;
    public required CardAnimationController tweenAnimationController;
    public required AnimationPlayer animationPlayer;
    public required SpriteView flower;
    public required Node butterfly;
    public required Sprite butterflyBack;
    public required Sprite butterflyBackBig;
    public required Node ropeRing;

    // Only the templates that need them carry these.
    public PurpleXIcon? purpleXCard;
    public ValueChangerIcon? valueChangerIcon;
    public BombCardIcon? bombCardIcon;
    public BirdIcon? birdCardIcon;
    public Node? ladder;

    /// <summary>
    /// ObscureCard calls one of these two after it has set the alphas; the templates use them to
    /// tint the front.
    /// </summary>
    public Action? onRopeEnabled;
    public Action? onRopeDisabled;
    public Vector3 inGameCardPosition;

    /// <summary>
    /// A plain card stands in until Init, so that card is never null.
    /// </summary>
    public Card card { get; private set; } = new NormalCard();

    /// <summary>
    /// Stores the card without redrawing anything; the pictures and decorations follow from the Set
    /// methods and OnFaceUp.
    /// </summary>
    public void Init(Card card) => this.card = card;

    /// <summary>
    /// Gives null when the card is of another class.
    /// </summary>
    public T? Card<T>()
        where T : Card => card as T;

    public Vector3 RopeRingPosition() => ropeRing.Position;

    /// <summary>Sorts the view; a moving card lets the pointer through, so that it never swallows a tap on the cards below.</summary>
    public void SetSorting(string layer, int order)
    {
        (sortingGroup.SortingLayer, sortingGroup.SortingOrder) = (layer, order);
        front.Hittable = back.Hittable = layer is CardLayers.Tableau or CardLayers.Draw or CardLayers.Discard;

        // The shadows of a pile would add up to a black rim.
        shadow.Enabled = layer is not (CardLayers.Discard or CardLayers.Draw);
    }

    /// <summary>Puts the view on top of the discard pile's other views.</summary>
    public void Land() => SetCardPresenterInDiscardPileOrder(DiscardOrder.Current.Take());

    /// <summary>
    /// An order given here doesn't advance DiscardOrder, whereas Land takes its number from there.
    /// </summary>
    public void SetCardPresenterInDiscardPileOrder(int order) => SetSorting(CardLayers.Discard, order);

    public void SetImage(Sprite? sprite) => front.Sprite = sprite;

    /// <summary>
    /// Both sides get the picture, so it shows whichever way the view is turned.
    /// </summary>
    public void SetWildCardImage() => front.Sprite = back.Sprite = wildCardSprite;

    public void SetPurpleImage()
    {
        front.Sprite = back.Sprite = purpleSprite;
        // The cast throws for any other card class, but it is evaluated only if the template has
        // the purple icon.
        purpleXCard?.Show(((PurpleXCard)card).number);
    }

    public void ShowPurpleAnimation() => purpleXCard?.ShowPurpleAnimation();

    public void SetBombCard()
    {
        // The counter is written before the icon is switched on, so no old number shows.
        bombCardIcon?.Setup(card);
        ChangeBombCardActiveness(true);
    }

    public void SetFlowerCard() => ChangeFlowerActiveness(true);

    public void SetButterflyCard()
    {
        back.Sprite = card is BigCard ? butterflyBackBig : butterflyBack;
        ChangeButterflyActiveness(true);
    }

    public void SetValueChangerCard()
    {
        ChangeValueChangerCardActiveness(true);
        // Only a value changer with direction Down gives true; any other card counts as upward.
        valueChangerIcon?.SetDirection(isDownward: card is ValueChangerCard { direction: ValueChangerCard.Direction.Down });
        if (card.color == CardConfig.Color.Red)
        {
            valueChangerIcon?.SetAnimationToRed();
        }
        else
        {
            valueChangerIcon?.SetAnimationToBlack();
        }
    }

    /// <summary>
    /// For a card that is no bird this passes null, which BirdIcon reads as 0 flowers required and
    /// 0 collected, and so hides the badge.
    /// </summary>
    public void SetBirdCard() => birdCardIcon?.Init(card as BirdCard);

    public void SetRopeCard() => ropeRing.Active = true;

    public void ChangeValueChangerCardActiveness(bool isActive) => valueChangerIcon?.Node.Active = isActive;

    public void ChangeBombCardActiveness(bool isActive) => bombCardIcon?.Node.Active = isActive;

    public void ChangeFlowerActiveness(bool isActive) => flower.Node.Active = isActive;

    public void ChangeButterflyActiveness(bool isActive) => butterfly.Active = isActive;

    public void EnableSpecialCards() => ShowDecorations(true);

    public void DisableSpecialCards() => ShowDecorations(false);

    /// <summary>
    /// The face's picture is set here from card.image, so a change to that field shows at the next
    /// call.
    /// </summary>
    public void OnFaceUp()
    {
        SetImage(card.image);
        if (card is ValueChangerCard)
        {
            SetValueChangerCard();
        }

        bombCardIcon?.OnFaceUp();
        birdCardIcon?.MakeRoomForFace(true);
        ChangeFlowerActiveness(card.isFlower);
    }

    public void OnFaceDown()
    {
        // The value changer and the flower are switched off, while the bomb and the bird stay
        // active and adapt themselves.
        ChangeValueChangerCardActiveness(false);
        bombCardIcon?.OnFaceDown();
        birdCardIcon?.MakeRoomForFace(false);
        ChangeFlowerActiveness(false);
    }

    public void ObscureCard(bool isObscured)
    {
        // The alpha has to be set before the rope callback, since the tint made there copies
        // front.Alpha: 0.8 when obscured, 1 otherwise.
        front.Alpha = AlphaWhen(isObscured);
        purpleXCard?.ObscureCard(isObscured);
        valueChangerIcon?.ObscureCard(isObscured);
        bombCardIcon?.ObscureCard(isObscured);
        (isObscured ? onRopeDisabled : onRopeEnabled)?.Invoke();
    }

    public void UpdateBombCounter(bool isUndo) => bombCardIcon?.UpdateBombCounter(isUndo);

    public void ShowBombExplosion(Action completion)
    {
        // The highest order in the moving layer lifts the growing bomb above other moving cards.
        SetSorting(CardLayers.Moving, short.MaxValue);
        // The completion is passed to the icon alone, so the view must come from a template with a
        // bomb.
        bombCardIcon?.ShowBombExplosion(completion);
    }

    public void FadeOut(float duration)
    {
        // Each side fades from its own present alpha, for example 0.8 for an obscured front; the
        // decorations aren't touched.
        foreach (var side in (SpriteView[])[front, back, shadow])
        {
            side.TweenValue(() => side.Alpha, alpha => side.Alpha = alpha, 0, duration);
        }
    }

    void IPressHandler.OnPointerDown(Pointer pointer) => card.onClick(card);

    /// <summary>
    /// Shared with the bird and bomb icons, so that they dim as much as the card does.
    /// </summary>
    internal static float AlphaWhen(bool isObscured) => isObscured ? obscurityValue : 1;

    void ShowDecorations(bool isShown)
    {
        ChangeValueChangerCardActiveness(isShown && card is ValueChangerCard);
        // A bomb that has run out stays visible when the decorations are hidden: a counter of 3
        // disappears, a counter of 0 remains.
        ChangeBombCardActiveness(isShown || card is BombCard { counter: <= 0 });
        ChangeFlowerActiveness(isShown && card.isFlower);
        ChangeButterflyActiveness(isShown && card.isButterfly);
        ladder?.Active = isShown;
        // The ring's graphic is toggled, not its node, because Active records whether the card has
        // a rope; showing the decorations must not give a ring to a card without one.
        ropeRing.Require<Graphic>().Enabled = isShown;
    }
}
