namespace Kestrune.Economy;

/// <summary>Lets a scene control switch the daily reward on and off.</summary>
public sealed class DailyRewardToggleActiveness : Component
{
    public void ToggleDailyRewardActiveness(bool isEnabled) =>
        ServiceLocator.Find<DailyRewardManager>().SetExternallyDailyRewardAvailable(isEnabled);
}
