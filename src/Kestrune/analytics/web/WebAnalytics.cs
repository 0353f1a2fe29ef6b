/*
 * Wraps the platform's web-analytics client with static helpers for screens, events and the
 * opt-out, and starts it as a component. OnStart initializes the client, applies the stored
 * opt-out and only then sends the first hit. If the device is online and was not described before,
 * one hit for each hardware fact follows, and a preference records that this was done. The helpers
 * use the shared client directly and need no instance.
 */
namespace Veltro;

/// <summary>Sets up the web-analytics client, honours the player's opt-out, and describes the device once per installation.</summary>
public sealed class WebAnalytics : Component
{
    const string disableAnalyticsByUserOptOutPrefKey = "WebAnalytics_optOut";
    const string SystemInfoCategory = "SystemInfo_since_v001";
    /// <summary>
    /// The key contains the category, so a new category name makes each installation describe its
    /// device once more.
    /// </summary>
    const string SystemInfoKey = "WebAnalytics_" + SystemInfoCategory;

    public required string trackingID;
    public required string appName;
    public bool useHTTPS;

    /// <summary>Always none: the wrapper is reached through its static members.</summary>
    public static WebAnalytics? Instance => null;

    public static IWebAnalytics client => Platform.WebAnalytics;

    /// <summary>
    /// Whole seconds since the start of 1970 in UTC; the cast drops the fraction.
    /// </summary>
    public static int getPOSIXTime() => (int)(Platform.Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public static void changeScreen(string newScreenName) => client.Send(new WebAppViewHit { ScreenName = newScreenName });

    public static void Event(string category, string action, string label) => client.Send(new WebEventHit(category, action, label));

    /// <summary>
    /// Takes effect on the client at once and is stored as 1 or 0, which OnStart reads back at the
    /// next launch. The flush writes the choice out without waiting for a later save.
    /// </summary>
    public static void setPlayerPref_disableAnalyticsByUserOptOut(bool analyticsDisabled)
    {
        client.Disabled = analyticsDisabled;
        Platform.Preferences.SetInt(disableAnalyticsByUserOptOutPrefKey, analyticsDisabled ? 1 : 0);
        Platform.Preferences.Flush();
    }

    protected override void OnStart()
    {
        var (clientId, version, preferences) = (Core.DeviceId, AppSettings.Current.version, Platform.Preferences);
        Log.Info($"Web analytics client id: {clientId}");
        client.Initialize(new(trackingID, clientId, appName, version, useHTTPS));
        // Without a stored choice the client keeps the setting it already has. This must come
        // before the first Send, or a player who opted out would still be reported at launch.
        if (preferences.HasKey(disableAnalyticsByUserOptOutPrefKey))
        {
            client.Disabled = preferences.GetInt(disableAnalyticsByUserOptOutPrefKey) != 0;
        }

        if (client.Disabled)
        {
            return;
        }

        client.Send(new WebAppViewHit
        {
            AppVersion = version,
            ScreenResolution = Platform.Hardware.ScreenResolution,
            Viewport = new(Screen.Width, Screen.Height),
            Language = Platform.Hardware.Language,
        });
        // While offline the key is not written, so the description is tried again at the next
        // start. The key's presence is what counts; its value only tells when the hits were sent.
        if (Utilities.IsConnectedToInternet() && !preferences.HasKey(SystemInfoKey))
        {
            Array.ForEach(Describe(Platform.Hardware), client.Send);
            preferences.SetInt(SystemInfoKey, getPOSIXTime());
            preferences.Flush();
        }
    }

    static WebEventHit[] Describe(HardwareFacts device) =>
    [
        Number("ScreenDPI", (int)device.ScreenDpi),
        Text("operatingSystem", device.OperatingSystem),
        Text("processorType", device.ProcessorType),
        Number("processorCount", device.ProcessorCount),
        Number("systemMemorySize", device.SystemMemorySize, labelStep: 128),
        Number("graphicsMemorySize", device.GraphicsMemorySize, labelStep: 16),
        Text("graphicsDeviceName", device.GraphicsDeviceName),
        Text("graphicsDeviceVendor", device.GraphicsDeviceVendor),
        Number("graphicsDeviceID", device.GraphicsDeviceId),
        Number("graphicsDeviceVendorID", device.GraphicsDeviceVendorId),
        Text("graphicsDeviceVersion", device.GraphicsDeviceVersion),
        Number("graphicsShaderLevel", device.GraphicsShaderLevel),
        Text("deviceType", device.DeviceType),
        Number("maxTextureSize", device.MaxTextureSize, labelStep: 512),
        YesOrNo("supports3DTextures", device.Supports3DTextures),
        YesOrNo("supportsComputeShaders", device.SupportsComputeShaders),
        YesOrNo("supportsInstancing", device.SupportsInstancing),
        Text("npotSupport", device.NpotSupport),
        YesOrNo("supportsShadows", device.SupportsShadows),
        Number("supportedRenderTargetCount", device.RenderTargetCount),
        Text("deviceModel", device.DeviceModel),
        YesOrNo("supportsAccelerometer", device.SupportsAccelerometer),
        YesOrNo("supportsGyroscope", device.SupportsGyroscope),
        YesOrNo("supportsLocationService", device.SupportsLocationService),
        YesOrNo("supportsVibration", device.SupportsVibration),
        YesOrNo("supportsImageEffects", device.SupportsImageEffects),
    ];

    static WebEventHit Text(string action, string label) => new(SystemInfoCategory, action, label);

    /// <summary>
    /// The label is rounded down to a multiple of labelStep by integer division, which groups
    /// similar devices, while the value stays exact. With a step of 128, a size of 1000 gives 1000
    /// / 128 = 7 and the label 896. The step must not be 0; the default of 1 leaves the label equal
    /// to the value.
    /// </summary>
    static WebEventHit Number(string action, int value, int labelStep = 1) =>
        new(SystemInfoCategory, action, $"{value / labelStep * labelStep}", value);

    /// <summary>
    /// Sends the answer twice, as a word in the label and as 1 or 0 in the value.
    /// </summary>
    static WebEventHit YesOrNo(string action, bool yes) => new(SystemInfoCategory, action, yes ? "yes" : "no", yes ? 1 : 0);
}
