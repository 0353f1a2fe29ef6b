namespace Kestrune.Match;

/// <summary>A page that waits for a game event. It listens until that comes, also while other pages of its suite show.</summary>
public abstract class ListeningTutorialPage : TutorialPage, EventListener
{
    static EventManager eventManager => ServiceLocator.Find<EventManager>();

    public void StopListening() => eventManager.UnRegister(this);

    public void OnEvent(GameEvent evt, object? sender)
    {
        // An event is still delivered to those who have stopped listening since it was raised.
        if (eventManager.Has(this) && MoveFor(evt) is { } move)
        {
            StopListening();
            move();
        }
    }

    protected override void InternalStartPage() => eventManager.Register(this);

    /// <summary>The suite's move that an event calls for, if any.</summary>
    protected abstract Action? MoveFor(GameEvent evt);
}

/// <summary>Moves on at the first event of a class.</summary>
public sealed class EventBasedTutorialPage : ListeningTutorialPage
{
    /// <summary>The full name of a game event's class.</summary>
    public required string eventTypeName;

    BasicGameEventCondition? eventType;

    protected override void InternalStartPage()
    {
        eventType = BasicGameEventCondition.Named(eventTypeName);
        base.InternalStartPage();
    }

    protected override Action? MoveFor(GameEvent evt) => eventType?.IsSatisfied(evt) == true ? suite.GoToNextPage : null;
}

/// <summary>Waits for an undo, and then goes on or back to the page that sent the player here.</summary>
public sealed class ShowUndoTutorialPage : ListeningTutorialPage
{
    public bool isHintType;

    protected override Action? MoveFor(GameEvent evt) => evt switch
    {
        UndoGameEvent when isHintType => suite.GoToNextPage,
        UndoGameEvent => suite.GoToPreviousPage,
        _ => null,
    };
}

/// <summary>Waits for a draw, and then goes back to the page that sent the player here.</summary>
public sealed class ShowDeckDiscardTutorialPage : ListeningTutorialPage
{
    public required int mainTutorialPageOffset;

    protected override Action? MoveFor(GameEvent evt) =>
        evt is DiscardFromDeckGameEvent ? () => suite.GoToPreviousIndexOffset(mainTutorialPageOffset) : null;
}
