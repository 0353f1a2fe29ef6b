/*
 * Runs a visit to the wheel: Setup makes a controller, fills both faces from it and shows the free
 * wheel. Spin settles the prize first and then lets the arrow run to the slot already chosen, so
 * the animation decides nothing. Collecting the free prize fades to the premium face, where a
 * purchase leads to the second spin. Leave ends the visit, whether the player has collected the
 * premium prize or declined the offer.
 */
namespace Kestrune.Economy;

/// <summary>One free spin, then the offer of a paid one; a prize is granted and saved before its spin is shown.</summary>
public sealed class Popup_LuckyWheel : UIState
{
    const float ConversionSeconds = 0.833f;
    const float HalfConversion = ConversionSeconds / 2;
    /// <summary>
    /// The lights have tracks of their own, so they run on beside the idle and slot animations on
    /// track 0 and the rotation on track 1.
    /// </summary>
    const int BackLightTrack = 10;
    const int BottomLightTrack = 11;

    public required Node content;
    public required Figure wheel;
    public required LuckyWheelArrow arrow;
    public required Image arrowImage;
    public required Sprite premiumArrowSprite;
    public required Label premiumPriceLabel;
    public required Node premiumCloseButton;
    public required WheelFace normal;
    public required WheelFace premium;

    LuckyWheelController? luckyWheelController;
    /// <summary>
    /// Set while a purchase is pending as well as after it; only a failure clears it.
    /// </summary>
    bool isPremiumSpinSold;
    Action? callback;
    Action? onFinish;

    public int LevelId { get; private set; }

    static LuckyWheelPremiumShopConfig PremiumShopConfig =>
        ServiceLocator.Find<ShopManager>().GetLuckyWheelPremiumShopConfig() ?? throw new ContentException("The shop has no premium spin.");

    /// <summary>
    /// Using the wheels before Setup throws.
    /// </summary>
    LuckyWheelController Wheels => luckyWheelController ?? throw new InvalidOperationException("The wheel was not set up.");

    /// <summary><paramref name="callback"/> runs after each prize and again on leaving; <paramref name="onFinish"/> once, last.</summary>
    public void Setup(int levelId, Action? callback, Action? onFinish)
    {
        (LevelId, this.callback, this.onFinish) = (levelId, callback, onFinish);
        // Icons, draws and prizes must all use this one instance, because another controller would
        // have drawn other amounts.
        luckyWheelController = new();
        InitializeTheWheels();
        ShowNormalWheel();
    }

    public void ShowNormalWheel() => Show(normal);

    public void ShowPremiumWheel() => Show(premium);

    /// <summary>Spins to a slot; 0 leaves the slot to chance.</summary>
    public void SpinNormalWheel(int targetIndex) =>
        Spin(normal, Wheels.NormalItems(), targetIndex == 0 ? Wheels.TargetItemForNormalSpin() : targetIndex);

    /// <inheritdoc cref="SpinNormalWheel"/>
    public void SpinPremiumWheel(int targetIndex)
    {
        // With the button gone, the player cannot leave in the middle of the paid spin.
        premiumCloseButton.Active = false;
        Spin(premium, Wheels.PremiumItems(), targetIndex == 0 ? Wheels.TargetItemForPremiumSpin() : targetIndex);
    }

    public void GetNormalWheelReward()
    {
        // A second tap would start the change to premium again.
        normal.okButton.BoundEnabled = false;
        ChangeToPremium();
        this.Raise(new ShopOpenEvent(1, "chunk_house", "on_demand", "lucky_wheel"));
    }

    /// <summary>Sells the one premium spin of this opening; a failed purchase offers it again.</summary>
    public void OnClickSpinPremiumButton()
    {
        if (isPremiumSpinSold)
        {
            return;
        }

        // Set before the purchase starts, because the store may answer much later and a tap in
        // between must not buy twice.
        isPremiumSpinSold = true;
        premium.spinButton.Interactable = false;
        ServiceLocator.Find<ShopManager>().Purchase(
            PremiumShopConfig,
            (item, _) =>
            {
                SpinPremiumWheel(0);
                item.Apply(1, "house", "on_demand");
            },
            (item, _) =>
            {
                isPremiumSpinSold = false;
                premium.spinButton.Interactable = true;
                item.Failed(1, "house", "on_demand");
            });
    }

    public void GetPremiumWheelReward()
    {
        premium.okButton.BoundEnabled = false;
        // The prize stays in view for a second, then the content shrinks away and the popup
        // leaves.
        content.ScaleTo(0, 0.5f).Delay(1).OnComplete(Leave);
    }

    /// <summary>
    /// The dialog names the amount of the first reward in premium slot 0, so that slot must hold
    /// the prize worth advertising. Staying needs no callback, as the wheel is still open
    /// underneath.
    /// </summary>
    public void TryToClosePremiumWheel() => UIManager.Instance.OpenPopup<Popup_LuckyWheelShop>()
        .Setup(Wheels.PremiumItems()[0].Rewards()[0].RewardAmount(), PremiumShopConfig.mainPrice, spinCallback: null, Leave);

    public void CloseLuckyWheelPopup()
    {
        Close();
        onFinish?.Invoke();
    }

    /// <summary>Does nothing: the player leaves by the buttons only.</summary>
    public override void Back() { }

    // The incoming views take no taps until they have arrived, so a double tap on OK cannot start a purchase.
    static void CrossFade(CanvasGroup outgoing, CanvasGroup incoming, float seconds, float incomingDelay)
    {
        // Made inactive only once it has faded out.
        outgoing.FadeTo(0, seconds).OnComplete(() => outgoing.Node.Active = false);
        (incoming.Node.Active, incoming.Alpha, incoming.BlocksPointer) = (true, 0, false);
        incoming.FadeTo(1, seconds).Delay(incomingDelay).OnComplete(() => incoming.BlocksPointer = true);
    }

    void InitializeTheWheels()
    {
        normal.itemsIcon.Setup(Wheels.NormalItems());
        premium.itemsIcon.Setup(Wheels.PremiumItems());
        premiumPriceLabel.Text = Money.Grouped(PremiumShopConfig.mainPrice);
    }

    void Show(WheelFace face)
    {
        face.slots.Node.Active = true;
        wheel.Play(0, face.Idle, loop: true);
    }

    void Spin(WheelFace face, List<LuckyWheelItem> slots, int target)
    {
        face.spinButton.Interactable = false;
        // The prize and whatever the callback changes go into one booking, made before the arrow
        // moves, so closing the game during the spin does not lose the prize.
        ServiceLocator.Find<PersistentDataManager>().Book(() =>
        {
            slots[target].ApplyItem(isPremiumLuckyWheel: face == premium);
            callback?.Invoke();
        });
        face.prize.Setup(slots[target]);
        arrow.SpinTo(face, target, face.OnSpinFinish);
    }

    void ChangeToPremium()
    {
        wheel.Play(0, "conversion");
        wheel.Queue(0, premium.Idle, loop: true);
        // The old slots are gone after about 0.42 s and the new ones start at about 0.69 s, so the
        // two sets never overlap; the side panels fade across each other at once.
        CrossFade(normal.slots, premium.slots, HalfConversion, incomingDelay: ConversionSeconds / 1.2f);
        CrossFade(normal.rightSide, premium.rightSide, ConversionSeconds, incomingDelay: 0);
        var holder = arrow.Node.Parent!;
        // The arrow changes its picture and jumps back to slot 0 while its holder has scale 0, so
        // neither is seen.
        this.Sequence()
            .Append(holder.ScaleTo(0, HalfConversion))
            .AppendCallback(LightPremiumWheel)
            .Append(holder.ScaleTo(1, HalfConversion));
    }

    void LightPremiumWheel()
    {
        arrowImage.Sprite = premiumArrowSprite;
        arrow.ResetTheWheel();
        wheel.Play(BackLightTrack, "back-light", loop: true);
        wheel.Play(BottomLightTrack, "bottom-light", loop: true);
    }

    // What the callback books on leaving is saved with it, as a prize is.
    void Leave()
    {
        // The callback goes before Save so that its changes are written, and onFinish follows the
        // closing.
        callback?.Invoke();
        ServiceLocator.Find<PersistentDataManager>().Save();
        CloseLuckyWheelPopup();
    }
}
