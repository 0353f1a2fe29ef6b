namespace Match3.Development.Base;

/// <summary>One button of the option panel.</summary>
public sealed class DevelopmentCommand : Component
{
    public required BasicText commandNameText;
    public required BasicText shortcutText;

    CommandInfo? commandInfo;

    public void Init(CommandInfo command)
    {
        commandInfo = command;
        Node.Name = commandNameText.Text = command.name;
        shortcutText.Text = string.Join('+', command.keyCodes);
    }

    /// <summary>Runs the command, or first asks for its arguments.</summary>
    public void Execute()
    {
        if (commandInfo is { HasNoInput: false })
        {
            Scenes.Find<DevelopmentToolManager>()?.OpenCommandInputPromtFor(commandInfo);
        }
        else
        {
            commandInfo?.Invoke();
        }
    }
}
