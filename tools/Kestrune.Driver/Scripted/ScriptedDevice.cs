namespace Kestrune.Driver;

/// <summary>Device facts that a test can set.</summary>
public sealed class ScriptedDevice : IDevice
{
    public string UniqueId { get; set; } = "test-device";

    public string SystemId { get; set; } = "test-system";

    public int SdkLevel { get; set; }

    /// <summary>The id to deliver; null refuses the request.</summary>
    public string? AdvertisingId { get; set; }

    public bool RequestAdvertisingId(Action<string> delivered)
    {
        if (AdvertisingId != null)
        {
            delivered(AdvertisingId);
        }

        return AdvertisingId != null;
    }
}
