namespace Veltro.Console;

/// <summary>The signal colours, light enough to be read on the console's dark ground.</summary>
public static class ConsoleColors
{
    public static readonly Color Red = Color.Hex(0xFF5C5C);
    public static readonly Color Yellow = Color.Hex(0xFFEB04);
    public static readonly Color Green = Color.Hex(0x4CFF6A);
}
