namespace Kestrune.Foundation;

/// <summary>Saves the two volumes.</summary>
public sealed class SoundManagerPersistentLoader(SoundManager sound) : DocumentLoader<SoundManagerPersistentLoader.Data>("SoundSetting")
{
    protected override Data Capture() => new() { soundVolume = sound.SoundVolume, musicVolume = sound.MusicVolume };

    protected override void Restore(Data? saved)
    {
        saved ??= new();
        sound.ChangeSoundSetting(saved.soundVolume);
        sound.ChangeMusicSetting(saved.musicVolume);
    }

    public sealed class Data
    {
        public float soundVolume = 1;
        public float musicVolume = 1;
    }
}
