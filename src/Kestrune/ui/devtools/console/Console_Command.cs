using System.Reflection;

namespace Veltro.Console;

/// <summary>Makes a public static method a console command, "space name"; without a name it has the method's, in lower case.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ConsoleAttribute(string space, string name = "") : Attribute
{
    public string cmdSpace => space;

    public string cmdName => name;
}

/// <summary>The console's command line; it answers through the log.</summary>
public sealed class Console_Command : Component
{
    public required InputField userInput;

    readonly List<MethodObject> methods = [];

    public void AddCommandsOf(Type type) => methods.AddRange(
        from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        from mark in method.GetCustomAttributes<ConsoleAttribute>()
        select new MethodObject(mark.cmdSpace, mark.cmdName.HasContent() ? mark.cmdName : method.Name.ToLowerInvariant(), method));

    /// <summary>Runs the typed command and leaves the line empty and ready for the next, so that no key goes on to the game.</summary>
    public void RunCommand()
    {
        var input = userInput.Text;
        userInput.Text = "";
        userInput.Focus();
        if (string.IsNullOrWhiteSpace(input))
        {
            return;
        }

        if (input.Equals("help", StringComparison.OrdinalIgnoreCase))
        {
            var list = string.Concat(methods.Select(method => $"{method.space} {method.name}\n"));
            Log.Info("List of commands:\n" + (methods.Count == 0 ? "No command founded!" : list));
            return;
        }

        Log.Info("Execute: " + input);
        if (Execute(input.Split(' ')) is { } complaint)
        {
            Log.Info(complaint);
        }
    }

    protected override void OnCreate() => ReflectionUtilities.GetAllTypes().ForEach(AddCommandsOf);

    static string ShortName(Type type) => type == typeof(float) ? "float" : type == typeof(int) ? "int" : type.Name;

    static object? Parse(Type type, string text) => type == typeof(bool) ? text.ToBoolean() : CommandArguments.Parse(type, text);

    /// <returns>What is wrong with the input; null when the command ran.</returns>
    string? Execute(string[] parts)
    {
        if (parts is not [var space, var name, .. var texts])
        {
            return "Nothing to execute!";
        }

        var command = methods.Find(method => method.space == space.ToLowerInvariant() && method.name == name.ToLowerInvariant());
        if (command is not { info.IsStatic: true })
        {
            return command == null ? "Command not found!" : "Function is not static!";
        }

        var types = command.info.GetParameters().Select(parameter => parameter.ParameterType).ToList();
        if (types.Count > 0 && types.Count != texts.Length)
        {
            return $"{command.name}({string.Concat(types.Select(type => ShortName(type) + " "))})";
        }

        object?[] arguments = [.. types.Zip(texts, Parse)];
        if (arguments.Contains(null))
        {
            return "Not a type value!";
        }

        command.info.InvokeStatic(arguments);
        return null;
    }

    sealed record MethodObject(string space, string name, MethodInfo info);
}
