/*
 * Shows a heading and spawns a button under it for each command; Init returns the group itself so
 * that it can be spawned, named and stored in one expression.
 */
namespace Match3.Development.Base;

/// <summary>One heading of the option panel with its buttons.</summary>
public sealed class DevelopmentGroup : Component
{
    public required Func<DevelopmentCommand> commandTemplate;
    public required Node commandsContainer;
    public required BasicText gourpNameText;

    public DevelopmentGroup Init(string name)
    {
        Node.Name = gourpNameText.Text = name;
        return this;
    }

    public void AddCommand(CommandInfo command) => commandsContainer.Spawn(commandTemplate).Init(command);
}
