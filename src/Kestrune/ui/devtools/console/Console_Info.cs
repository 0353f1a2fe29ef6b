/*
 * Fills two labels when it is enabled and again every half second until it is disabled. The first
 * label's text can be changed by a hook that the stage shares, so it can be set without a
 * reference to this component.
 */
namespace Veltro.Console;

/// <summary>The console's lines on the version, the device and its memory.</summary>
public sealed class Console_Info : Component
{
    const float RefreshSeconds = 0.5f;
    const long Mebibyte = 1 << 20;

    public required BasicText label;
    public required BasicText systemInfo;

    /// <summary>Sets what turns the label's text into the one to show.</summary>
    public static void SetOnDisplayInfo(Func<string, string>? hook) => Stage.Shared<Hook>().OnDisplayInfo = hook;

    protected override void OnEnable()
    {
        Refresh();
        // The first repeat waits a full interval, because Refresh has just run.
        Repeat(RefreshSeconds, RefreshSeconds, Refresh);
    }

    protected override void OnDisable() => StopRoutines();

    void Refresh()
    {
        // Splits the id into groups of four, so "abcdefghij" shows as "abcd efgh ij".
        var text = $"Ver: {AppSettings.Current.version}\nId: {string.Join(' ', Core.DeviceId.Chunk(4).Select(group => new string(group)))}";
        // Without a hook, or when it returns null, the plain text is shown.
        label.Text = Stage.Shared<Hook>().OnDisplayInfo?.Invoke(text) ?? text;

        var (device, allocated, reserved) = (Platform.Hardware, GC.GetTotalMemory(forceFullCollection: false), Environment.WorkingSet);
        // Whole mebibytes, rounded down. The managed heap's size can exceed the working set, so
        // the difference is kept from going below zero.
        systemInfo.Text = $"GPU Memory: {device.GraphicsMemorySize} - System Memory: {device.SystemMemorySize}"
            + $"\nTotalAllocatedMemory: {allocated / Mebibyte}\nTotalReservedMemory: {reserved / Mebibyte}"
            + $"\nTotalUnusedReservedMemory:{Math.Max(reserved - allocated, 0) / Mebibyte}";
    }

    sealed class Hook
    {
        public Func<string, string>? OnDisplayInfo;
    }
}
