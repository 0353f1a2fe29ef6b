/*
 * Holds what the campaign and challenge popups share: showing the level, taking payment and
 * closing. A subclass's Setup calls Offer, which stores the level, the price and the callback that
 * starts the match. OnClickPlay then charges the entry, closes the popup and runs that callback,
 * telling it whether the entry was free. Without the means to pay, the popup stays open and the
 * subclass's OpenShop decides which shop entry is used.
 */
namespace Kestrune.Progression;

/// <summary>Shows a level and charges its entry: a free entry first, else coins, else the shop opens.</summary>
public abstract class LevelStartPopup : UIState
{
    public required Label levelIndexLable;
    public required Label noEntranceText;
    public required Node noEntranceObject;

    /// <summary>Hidden in the layout; the earned ones are shown.</summary>
    public required Node[] starObjects;

    int levelId;
    int levelEntry;
    Action<bool> start = _ => { };

    /// <summary>The game mode, as the analytics name it.</summary>
    protected abstract string ActivitySource { get; }

    static ConsumableInventory Inventory => ServiceLocator.Find<ConsumableInventory>();

    public void OnClickPlay()
    {
        if (Inventory.Has(new ConsumableLevelEntry(), 1))
        {
            OpenLevelUsingFreeEntry();
        }
        else if (Inventory.Has(new ConsumableCoin(), levelEntry))
        {
            Inventory.Consume(new ConsumableCoin(), levelEntry);
            // Calls the base method because this class's Back goes through OnClickClose, which
            // would clear the chosen boosters and report a close just before the match.
            base.Back();
            start(false);
        }
        else
        {
            OpenShop();
            ServiceLocator.Find<InGameMessageLogger>().Log(Texts.Get("common.notEnoughCoins"));
            this.Raise(new InventoryFailedEvent("entry", -1, "entry", levelEntry));
        }

        ServiceLocator.Find<SoundManager>().PlayGeneralClick();
        this.Raise(new TutorialStep("ClickStart", 0));
        // Reached on every branch, so the charge is saved along with whatever the start callback
        // changed.
        ServiceLocator.Find<PersistentDataManager>().Save();
    }

    /// <summary>
    /// Does not check the stock, so the caller must make sure of an entry: OnClickPlay asks Has
    /// first, and the video route applies its reward first. The video route also saves by itself,
    /// as it bypasses OnClickPlay.
    /// </summary>
    public void OpenLevelUsingFreeEntry()
    {
        Inventory.Consume(new ConsumableLevelEntry(), 1);
        base.Back();
        start(true);
    }

    public void OnClickClose()
    {
        base.Back();
        // Drops the choices so that they do not carry over to another match.
        ServiceLocator.Find<BoosterManager>().ClearChosenPowerups();
        this.Raise(new MatchInfoCloseEvent(levelId, "button", ActivitySource));
    }

    public override void Back()
    {
        // While a TutorialSuite popup exists, going back is ignored, which keeps the player in the
        // tutorial's step.
        if (UIManager.Instance.GetPopupInstance<TutorialSuite>() == null)
        {
            OnClickClose();
        }
    }

    protected abstract void OpenShop();

    /// <summary>Fills the popup. <paramref name="onPaid"/> learns whether the entry was a free one.</summary>
    protected void Offer(int levelId, int shownNumber, int earnedStar, int price, Action<bool> onPaid)
    {
        (this.levelId, levelEntry, start) = (levelId, price, onPaid);
        levelIndexLable.Text = $"{shownNumber}";
        // Only switches stars on, so it relies on a freshly built popup: with earnedStar 2 the
        // first two light up, with 0 none do.
        foreach (var star in starObjects.Take(earnedStar))
        {
            star.Active = true;
        }

        var freeEntries = Inventory.GetStockNumber(new ConsumableLevelEntry());
        noEntranceObject.Active = freeEntries > 0;
        noEntranceText.Text = Texts.Format("levelStart.freeEntries", Money.Grouped(freeEntries));
    }
}
