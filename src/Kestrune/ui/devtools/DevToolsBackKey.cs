namespace Kestrune.Ui;

/// <summary>Closes the topmost developer tool on the back key, which would otherwise act on the game hidden behind it.</summary>
/// <remarks>It starts before every screen, and so hears the key first.</remarks>
public sealed class DevToolsBackKey : Component
{
    public required DevelopmentToolManager panel;

    Action? CloseTopmost =>
        panel.commandInputPrompt.Node.Active ? panel.commandInputPrompt.Cancel
        : Logger.Enabled ? () => Logger.Enabled = false
        : panel.toolsPanel.Active ? panel.Toggle
        : null;

    protected override void OnUpdate()
    {
        if (CloseTopmost is { } close && Input.Consume(Key.Escape))
        {
            close();
        }
    }
}
