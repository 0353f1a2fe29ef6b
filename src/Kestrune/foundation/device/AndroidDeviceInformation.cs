namespace Kestrune.Foundation;

/// <summary>The ids by which our servers know the device.</summary>
public sealed class AndroidDeviceInformation : Service
{
    string googleAdID = "-1";

    public AndroidDeviceInformation() => Platform.Device.RequestAdvertisingId(id => googleAdID = id);

    public string AndroidID() => Platform.Device.SystemId;

    /// <summary>The advertising id; "-1" until the platform delivers it.</summary>
    public string GoogleAdID() => googleAdID;

    public string DeviceID() => Platform.Device.UniqueId;
}
