/*
 * Runs the HUD of one match: it shows stocks and prices, opens the shop and the pause menu, and
 * moves the end-game controls. Init must come first, as it stores the match, applies the settings
 * and subscribes to the table credit and the deck count. From then on a deck count of zero raises
 * the controls and any other count sinks them. Taps on the menu and the shop are ignored once the
 * match is decided.
 */
namespace Kestrune.Match;

/// <summary>The match's heads-up display: coins, menu, power-ups, and the controls that rise when the draw pile is spent.</summary>
public sealed class GameHudPresenter : Component
{
    /// <summary>Where the end-game controls wait, below the designed screen.</summary>
    public const float SunkHeight = -100;

    const float MoveSeconds = 0.5f;
    /// <summary>
    /// The pause between one end-game control's start and the next one's.
    /// </summary>
    const float Stagger = 0.3f;

    // As long as a quick second tap takes.
    const float SettleSeconds = 0.45f;

    public required Label coinLabel;
    public required IntCounter coinCounter;
    public required Node coinHudObject;
    public required Node undoObject;
    public required Node streakObject;
    public required Node wildCardObject;
    public required Node moreCardsObject;
    public required Node endGameObject;
    public required Node menuObject;
    public required CanvasGroup undoButton;
    public required PowerUpLabels undoLabels;
    public required PowerUpLabels wildCardLabels;
    public required PowerUpLabels moreCardLabels;
    public required Node moreCardsButton;
    public required Node freeMoreCardsAdButton;
    public required Node endGameButton;

    /// <summary>
    /// Set when the video is first offered and not cleared here, so a second empty pile in the same
    /// match doesn't bring it back.
    /// </summary>
    bool isFreeMoreCardsAdButtonShown;

    /// <summary>
    /// Reading it before Init throws, which names the missing step instead of failing later on a
    /// null.
    /// </summary>
    GamePresenter gamePresenter { get => field ?? throw new InvalidOperationException("The HUD has no match yet."); set; }

    static ConsumableInventory consumableInventory => ServiceLocator.Find<ConsumableInventory>();

    static FreeMoreCardsAdItem freeMoreCardsAdItem => ServiceLocator.Find<AdManager>().GetFreeMoreCardsAdItem();

    /// <summary>
    /// The settings are applied before Setup subscribes, because CheckDeckCardsStatus reads
    /// endGameObject.Active to learn whether the end game is in use.
    /// </summary>
    public void Init(GamePresenter gamePresenter, GameSettings gameSettings)
    {
        this.gamePresenter = gamePresenter;
        undoObject.Active = gameSettings.isUndoAvailable;
        streakObject.Active = gameSettings.isStreakAvailable;
        wildCardObject.Active = gameSettings.isWildCardAvailable;
        moreCardsObject.Active = endGameObject.Active = gameSettings.isEndGameAvailable;
        Setup();
        UpdateCoin();
    }

    /// <summary>Shows the coin stock, unless the label is already rolling towards it.</summary>
    public void UpdateCoin()
    {
        if (!coinCounter.runCounter)
        {
            coinLabel.Text = Money.Grouped(StockOf(new ConsumableCoin()));
        }
    }

    public void UpdateUndoLabels(int price) => undoLabels.Show(price, StockOf(new ConsumableUndo()));

    public void UpdateWildCardPriceLabel(int price) => wildCardLabels.Show(price, StockOf(new ConsumableWildCard()));

    public void UpdateMoreCardsPriceLabel(int price) => moreCardLabels.Show(price, StockOf(new ConsumableMoreCards()));

    /// <summary>
    /// Called with each new deck count. It does nothing when the end game is switched off or the
    /// match is decided, so a pile emptied by the last move of a decided match raises no controls.
    /// </summary>
    public void CheckDeckCardsStatus(int deckCount)
    {
        if (!endGameObject.Active || gamePresenter.IsDecided)
        {
            return;
        }

        if (deckCount != 0)
        {
            HideEndGameButtons();
            return;
        }

        // Must precede ShowEndGameButtons, which reads the video's active state to choose who
        // rises and when.
        CheckFreeMoreCardsAdButton();
        ShowEndGameButtons();
        this.Raise(new EndMatchActivatedEvent(gamePresenter.tableauController.TableauCardCount()));
    }

    /// <summary>Offers the free video at most once per match.</summary>
    public void CheckFreeMoreCardsAdButton()
    {
        freeMoreCardsAdButton.Active = !isFreeMoreCardsAdButtonShown && freeMoreCardsAdItem.IsAvailable();
        // The flag only ever gains: an unavailable video leaves it false, so it can still be
        // offered at a later empty pile.
        isFreeMoreCardsAdButtonShown |= freeMoreCardsAdButton.Active;
    }

    public void ShowEndGameButtons()
    {
        Rise(moreCardsButton, 80, delay: 0);
        if (freeMoreCardsAdButton.Active)
        {
            Rise(freeMoreCardsAdButton, 80, Stagger);
        }

        // With the video the starts are 0, 0.3 and 0.6 seconds; without it the end button takes
        // the free place at 0.3.
        Rise(endGameButton, 65, freeMoreCardsAdButton.Active ? 2 * Stagger : Stagger);
    }

    public void HideEndGameButtons()
    {
        Sink(moreCardsButton);
        Sink(freeMoreCardsAdButton);
        Sink(endGameButton);
    }

    public void SetUndoActiveness(bool isAvailable)
    {
        // A fade still running the other way would otherwise fight this one over the same alpha.
        undoButton.KillTweens();
        undoButton.FadeTo(isAvailable ? 1 : 0, MoveSeconds);
    }

    public void ShowUndoButton() => SetUndoActiveness(true);

    public void HideUndoButton() => SetUndoActiveness(false);

    public void EndGame()
    {
        HideEndGameButtons();
        HideUndoButton();
    }

    public void RetryGame() => EndGame();

    public void SetCoinHudActiveness(bool isActive) => coinHudObject.Active = isActive;

    public void SetStreakRewardActiveness(bool isActive) => streakObject.Active = isActive;

    public void SetEndGameActiveness(bool isActive) => endGameObject.Active = isActive;

    public void SetWildCardActiveness(bool isActive) => wildCardObject.Active = isActive;

    public void SetUndoSettingActiveness(bool isActive) => undoObject.Active = isActive;

    public void SetMenuButtonActiveness(bool isActive) => menuObject.Active = isActive;

    public void OnClickPlusIcon()
    {
        if (!gamePresenter.IsDecided)
        {
            Popup_Shop.Open(Page.Name.Match.Text, "plus_icon", itemPageName: "campaign", itemPageSource: "button");
            ServiceLocator.Find<SoundManager>().PlayGeneralClick();
        }
    }

    public void OnClickSettings()
    {
        if (!gamePresenter.IsDecided)
        {
            UIManager.Instance.OpenPopup<Popup_PauseMenu>().Setup().SetBackToMap(gamePresenter.BackToMapByPauseMenu);
            ServiceLocator.Find<SoundManager>().PlayGeneralClick();
        }
    }

    public void OnTapFreeMoreCardsAdButton()
    {
        // Checked again at the tap, since the purchase or the offer may have lapsed after the
        // button rose.
        if (gamePresenter.CanBuyMoreCards && freeMoreCardsAdItem.IsAvailable())
        {
            // Only the first callback grants cards; the second leaves the match as it is.
            ServiceLocator.Find<AdPlayerManager>().RequestAndShowAd(0, _ => GrantFreeMoreCards(), _ => { });
        }
    }

    /// <summary>The free video goes once it is no longer offered, as after a purchase made in this match.</summary>
    protected override void OnUpdate()
    {
        // Polled each frame while the button is active, so the offer's end needs no event.
        if (freeMoreCardsAdButton.Active && !freeMoreCardsAdItem.IsAvailable())
        {
            freeMoreCardsAdButton.Active = false;
        }
    }

    static int StockOf(ConsumableType kind) => consumableInventory.GetStockNumber(kind);

    // A control takes taps only a moment after it is up, so that a tap meant for the last card of the pile buys nothing.
    static void Rise(Node control, float height, float delay) =>
        Move(control, height, alpha: 1).AppendInterval(SettleSeconds).Delay(delay)
            .OnComplete(() => control.Require<CanvasGroup>().BlocksPointer = true);

    /// <summary>
    /// Taps are refused at once, before the control starts down, so it can't be used on its way
    /// out.
    /// </summary>
    static void Sink(Node control)
    {
        control.Require<CanvasGroup>().BlocksPointer = false;
        Move(control, SunkHeight, alpha: 0);
    }

    /// <summary>
    /// Moves and fades a control together, the fade taking 0.25 of the 0.5 seconds. Rise adds 0.45
    /// seconds of settling, so a control that starts without delay takes taps after 0.95 seconds.
    /// </summary>
    static Sequence Move(Node control, float height, float alpha)
    {
        // Ends an earlier move first, so a rise and a sink don't pull at the same control when the
        // pile empties and refills quickly.
        control.KillTweens();
        return control.Sequence()
            .Append(control.MoveAnchoredYTo(height, MoveSeconds).Ease(height > 0 ? Ease.OutBack : Ease.OutQuad))
            .Join(control.Require<CanvasGroup>().FadeTo(alpha, MoveSeconds / 2));
    }

    void Setup()
    {
        // The credit's value is ignored; the change is only a signal to read the coin stock again.
        gamePresenter.statsController.totalTableaCredit.AddListener(_ => UpdateCoin());
        gamePresenter.gameController.deckCardsNumber.AddListener(CheckDeckCardsStatus);
    }

    void GrantFreeMoreCards()
    {
        freeMoreCardsAdItem.Apply();
        gamePresenter.MoreCards();
    }
}
