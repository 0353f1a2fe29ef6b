namespace Kestrune.Ui;

public interface Command
{
    void Execute();
}

/// <summary>An action that is handed the callback by which it reports its end.</summary>
public sealed class UICommand(Action<Action> command, Action onFinished) : Command
{
    public void Execute() => command(onFinished);
}

/// <summary>Runs UI actions, usually popups, strictly one after another.</summary>
public sealed class UiActionQueueManager
{
    readonly Queue<Command> actions = new();

    public void AddUiCommand(Action<Action> action) => AddUiCommand(action, ExecuteNextCommand);

    public void AddUiCommand(Action<Action> action, Action onFinished) => actions.Enqueue(new UICommand(action, onFinished));

    public void ExecuteQueue(Action? onFinishedQueue = null)
    {
        if (onFinishedQueue != null)
        {
            AddUiCommand(finish => finish(), onFinishedQueue);
        }

        ExecuteNextCommand();
    }

    public void ExecuteNextCommand()
    {
        if (actions.TryDequeue(out var command))
        {
            command.Execute();
        }
    }
}
