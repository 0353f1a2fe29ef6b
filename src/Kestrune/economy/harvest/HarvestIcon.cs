namespace Kestrune.Economy;

/// <summary>What a map shows when the harvest is collected.</summary>
public interface HarvestScreen
{
    void ShowHarvestAnimation();

    void ShowPiggyBankAnimation();
}

/// <summary>The map's harvest button: it counts down, and once ready it opens the harvest popup.</summary>
public sealed class HarvestIcon : Component
{
    public required Label harvestTimer;

    /// <summary>Must disable the button: nothing later on the way to the coins checks the timer.</summary>
    public required Action onTimeRemaining;
    public required Action onHarvestReady;

    HarvestScreen? map;

    static HarvestManager Harvests => ServiceLocator.Find<HarvestManager>();

    public void Init(HarvestScreen screen) => map = screen;

    public void Setup()
    {
        StopRoutines();
        if (Harvests.IsHarvestAvailable())
        {
            onHarvestReady();
        }
        else
        {
            onTimeRemaining();
            UpdateHarvestTimer();
        }
    }

    public void UpdateHarvestTimer()
    {
        harvestTimer.Text = Countdown.Text(Harvests.RemainingTime());

        // A wheel prize or a finished chunk can end the wait early, while this map shows.
        if (Harvests.IsHarvestAvailable())
        {
            Setup();
        }
        else
        {
            // Every frame: the game's time falls behind the clock in slow frames.
            After(0, UpdateHarvestTimer);
        }
    }

    public void OnClickHarvestButton()
    {
        UIManager.Instance.OpenPopup<Popup_Harvest>().Setup(Collect);
        ServiceLocator.Find<SoundManager>().PlayGeneralClick();
    }

    void Collect()
    {
        var piggyBankCoins = Harvests.Harvest();
        map?.ShowHarvestAnimation();
        if (piggyBankCoins != null)
        {
            map?.ShowPiggyBankAnimation();
        }

        Setup();
    }
}
