/*
 * Copies the sound manager's two volumes into a saved document and applies them again on load,
 * each limited to the range 0 to 1. A null document counts as a fresh Data, so both volumes go to
 * 1.
 */
namespace Kestrune.Foundation;

/// <summary>Saves the two volumes.</summary>
public sealed class SoundManagerPersistentLoader(SoundManager sound) : DocumentLoader<SoundManagerPersistentLoader.Data>("SoundSetting")
{
    protected override Data Capture() => new() { soundVolume = sound.SoundVolume, musicVolume = sound.MusicVolume };

    protected override void Restore(Data? saved)
    {
        saved ??= new();
        // The settings' sliders go from silence to full volume.
        sound.ChangeSoundSetting(Math.Clamp(saved.soundVolume, 0, 1));
        sound.ChangeMusicSetting(Math.Clamp(saved.musicVolume, 0, 1));
    }

    public sealed class Data
    {
        public float soundVolume = 1;
        public float musicVolume = 1;
    }
}
