/*
 * Copies the volumes from the SoundManager into the sliders in Setup, then passes each slider
 * change straight back to it. The same two sliders decide whether the off lines show. Changes are
 * handed over as they come and Back has them saved on the way out, so closing never discards them.
 */
namespace Kestrune.Ui;

/// <summary>The two volumes, and the ways to the help, the credits and the support team; closing it saves.</summary>
public sealed class Popup_Setting : UIState
{
    /// <summary>
    /// A slider at or below this shows its off line, yet its value is passed on unchanged: 0.08
    /// looks off but is still sent as 0.08.
    /// </summary>
    const float HighestOffValue = 0.1f;

    public required Slider musicSlider;
    public required Slider soundSlider;
    public required Node musicOffLine;
    public required Node soundOffLine;

    SoundManager? soundManager;

    public Popup_Setting Setup()
    {
        soundManager = ServiceLocator.Find<SoundManager>();
        (musicSlider.Value, soundSlider.Value) = (soundManager.MusicVolume, soundManager.SoundVolume);
        CheckSliders();
        return this;
    }

    public void CheckSliders()
    {
        soundOffLine.Active = soundSlider.Value <= HighestOffValue;
        musicOffLine.Active = musicSlider.Value <= HighestOffValue;
    }

    public void OnSoundSliderChange()
    {
        CheckSliders();
        soundManager?.ChangeSoundSetting(soundSlider.Value);
    }

    public void OnMusicSliderChange()
    {
        CheckSliders();
        soundManager?.ChangeMusicSetting(musicSlider.Value);
    }

    public void HelpButton()
    {
        soundManager?.PlayGeneralClick();
        UIManager.Instance.OpenPopup<Popup_Help>();
    }

    public void Credits() => UIManager.Instance.OpenPopup<Popup_Credits>().Setup();

    public void MoreGames() => LinkAnswer.Await(ServiceLocator.Find<MarketFunctionalityManager>().RequestVisitDeveloperPage());

    public void SupportEmail()
    {
        var (app, device) = (AppSettings.Current, Platform.Hardware);
        // The blank lines leave room to write above the device details; escaping keeps the line
        // breaks and plus signs intact in the link.
        var body = $"\n\n\n{device.DeviceModel} + {device.OperatingSystem} +  + {app.version}";
        LinkAnswer.Await(Platform.OtherApps.OpenLink(
            $"mailto:{app.supportAddress}?subject=Kestrune - Customer Support&body={Uri.EscapeDataString(body)}"));
    }

    public override void Back()
    {
        ServiceLocator.Find<PersistentDataManager>().Save();
        base.Back();
    }
}
