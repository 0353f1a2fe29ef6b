namespace Match3.Development.Base;

/// <summary>The kinds of argument that a developer can type in.</summary>
public static class CommandArguments
{
    static readonly Dictionary<Type, (InputContent Content, Func<string, object> Parse)> Kinds = new()
    {
        [typeof(int)] = (InputContent.WholeNumber, text => text.ToInt(0)),
        [typeof(float)] = (InputContent.DecimalNumber, text => text.ToFloat(0)),
        [typeof(string)] = (InputContent.Text, text => text),
    };

    public static InputContent? ContentOf(Type type) => Kinds.TryGetValue(type, out var kind) ? kind.Content : null;

    /// <summary>A number that does not parse is 0; a type that cannot be typed in gives null.</summary>
    public static object? Parse(Type type, string text) => Kinds.TryGetValue(type, out var kind) ? kind.Parse(text) : null;
}
