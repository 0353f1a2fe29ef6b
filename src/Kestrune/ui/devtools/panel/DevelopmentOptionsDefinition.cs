namespace Match3.Development.Base;

/// <summary>The base of the classes whose marked static methods become the option panel's buttons and chords.</summary>
public abstract class DevelopmentOptionsDefinition;

/// <summary>Gives a method a button under a heading; no two buttons may have the same name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DevOptionAttribute(string heading, string name) : Attribute
{
    public string group => heading;

    public string commandName => name;
}

/// <summary>Runs a method when these keys are held together.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShortCutAttribute(params Key[] keys) : Attribute
{
    public Key[] keyCodes => keys;
}
