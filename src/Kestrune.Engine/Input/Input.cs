namespace Kestrune.Engine;

/// <summary>This frame's keys and pointers. While an input field has the keyboard, key presses are that field's alone.</summary>
public static class Input
{
    static InputQueue Queue => Stage.Current.Input;

    /// <summary>The pointers that are down, and those released in this frame.</summary>
    public static IReadOnlyList<Pointer> Pointers => Queue.Pointers;

    /// <summary>Where the mouse or the last finger is, in screen pixels.</summary>
    public static Vector2 Position => Queue.Position;

    public static string TypedText => Queue.TypedText;

    public static bool IsHeld(Key key) => Queue.Held.Contains(key);

    public static bool WasPressed(Key key) => !Queue.WantsText && Queue.Pressed.Contains(key);

    /// <summary>Whether the key went down in this frame; after a yes, nobody else hears of that press.</summary>
    public static bool Consume(Key key) => !Queue.WantsText && Queue.Pressed.Remove(key);
}
