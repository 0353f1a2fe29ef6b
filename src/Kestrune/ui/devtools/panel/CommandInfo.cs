using System.Reflection;

namespace Match3.Development.Base;

/// <summary>One command of the option panel.</summary>
public sealed record CommandInfo(string name, MethodInfo methodInfo)
{
    public Key[] keyCodes { get; private set; } = [];

    public bool HasNoInput => methodInfo.GetParameters().Length == 0;

    public void Invoke(params object?[] arguments) => methodInfo.InvokeStatic(arguments);

    public void SetShortcut(Key[] keys) => keyCodes = keys;
}

/// <summary>A key chord and what it runs.</summary>
public sealed record ShortCutInfo(Key[] keyCodes, Action action)
{
    /// <summary>True only in the frame in which the last of the keys goes down.</summary>
    public bool IsPressed => keyCodes.Any(Input.WasPressed) && keyCodes.All(key => Input.IsHeld(key) || Input.WasPressed(key));
}
