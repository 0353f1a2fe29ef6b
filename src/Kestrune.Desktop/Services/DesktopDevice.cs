namespace Kestrune.Desktop;

/// <summary>A desktop reveals nothing about itself: its id is a random one, kept with the saves, and it has no advertising id.</summary>
sealed class DesktopDevice(IPreferences preferences) : IDevice
{
    const string IdKey = "DeviceUniqueId";

    public string UniqueId
    {
        get
        {
            if (!preferences.HasKey(IdKey))
            {
                preferences.SetString(IdKey, Guid.NewGuid().ToString("N"));
                preferences.Flush();
            }

            return preferences.GetString(IdKey);
        }
    }

    public string SystemId => UniqueId;

    public int SdkLevel => 0;

    public bool RequestAdvertisingId(Action<string> delivered) => false;
}
