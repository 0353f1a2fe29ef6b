namespace Kestrune.Engine;

/// <summary>What the game may know about the device it runs on.</summary>
public interface IDevice
{
    /// <summary>A text that stays the same for this installation.</summary>
    string UniqueId { get; }

    /// <summary>The operating system's own id for the device.</summary>
    string SystemId { get; }

    /// <summary>The Android API level; 0 on any other system.</summary>
    int SdkLevel { get; }

    /// <summary>Asks for the advertising id. False is a refusal; after true, <paramref name="delivered"/> always runs.</summary>
    bool RequestAdvertisingId(Action<string> delivered);
}
