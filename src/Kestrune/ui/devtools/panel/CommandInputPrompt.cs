/*
 * Collects the arguments for one command and runs it. Init builds a field per parameter, Execute
 * parses the fields in the same order and invokes the command, and Close removes them again. The
 * prompt is reused, so Init starts by closing the previous command.
 */
namespace Match3.Development.Base;

/// <summary>Asks for a command's arguments, with one field for each.</summary>
public sealed class CommandInputPrompt : Component
{
    public required Node inputFieldsContainer;
    public required Func<InputField> inputFieldTemplate;
    public required BasicText title;

    readonly List<InputField> inputFields = [];
    CommandInfo? commandInfo;

    public void Init(CommandInfo command)
    {
        // Must precede the next line, because Close also switches off the node that is then
        // switched on.
        Close();
        (commandInfo, Node.Active) = (command, true);
        title.Text = command.name;
        foreach (var parameter in command.methodInfo.GetParameters())
        {
            var input = inputFieldsContainer.Spawn(inputFieldTemplate);
            input.Node.Name = parameter.Name ?? "";
            input.Placeholder?.Require<BasicText>().Text = input.Node.Name;
            input.Content = CommandArguments.ContentOf(parameter.ParameterType) ?? Unsupported<InputContent>(parameter.ParameterType);
            // Submitting any one field runs the command with the contents of all of them.
            input.Submitted += _ => Execute();
            inputFields.Add(input);
        }

        inputFields.FirstOrDefault()?.Focus();
    }

    /// <summary>The prompt stays open when the command throws.</summary>
    public void Execute()
    {
        // Fields and parameters are paired by position. Where parsing yields null, an error is
        // logged and null is passed.
        commandInfo?.Invoke([.. commandInfo.methodInfo.GetParameters().Zip(inputFields, (parameter, input) =>
            CommandArguments.Parse(parameter.ParameterType, input.Text) ?? Unsupported<object>(parameter.ParameterType))]);
        Close();
    }

    public void Cancel() => Close();

    public void Close()
    {
        inputFields.ForEach(input => input.Node.Destroy());
        inputFields.Clear();
        Node.Active = false;
    }

    static T? Unsupported<T>(Type type)
    {
        Log.Error($"Parameter of type {type} is not supproted");
        return default;
    }
}
