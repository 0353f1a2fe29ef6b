namespace Kestrune.Engine;

/// <summary>What the machine is made of, with sizes in megabytes; the defaults answer for whatever a host cannot find out.</summary>
public sealed record HardwareFacts
{
    const string Unknown = "unknown";

    public PixelSize ScreenResolution { get; init; } = new(1920, 1080);
    public float ScreenDpi { get; init; } = 96;
    public string Language { get; init; } = "Persian";
    public string OperatingSystem { get; init; } = Unknown;
    public string ProcessorType { get; init; } = Unknown;
    public int ProcessorCount { get; init; } = 1;
    public int SystemMemorySize { get; init; }
    public int GraphicsMemorySize { get; init; }
    public string GraphicsDeviceName { get; init; } = Unknown;
    public string GraphicsDeviceVendor { get; init; } = Unknown;
    public int GraphicsDeviceId { get; init; }
    public int GraphicsDeviceVendorId { get; init; }
    public string GraphicsDeviceVersion { get; init; } = Unknown;
    public int GraphicsShaderLevel { get; init; } = 30;
    public string DeviceType { get; init; } = "Desktop";
    public string DeviceModel { get; init; } = "PC";
    public int MaxTextureSize { get; init; } = 4096;
    public string NpotSupport { get; init; } = "Full";
    public int RenderTargetCount { get; init; } = 1;
    public bool Supports3DTextures { get; init; }
    public bool SupportsComputeShaders { get; init; }
    public bool SupportsInstancing { get; init; }
    public bool SupportsShadows { get; init; }
    public bool SupportsImageEffects { get; init; }
    public bool SupportsAccelerometer { get; init; }
    public bool SupportsGyroscope { get; init; }
    public bool SupportsLocationService { get; init; }
    public bool SupportsVibration { get; init; }
}
