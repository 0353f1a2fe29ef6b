namespace Kestrune.Match;

/// <summary>Starts, for each game event, the first tutorial that is due and not yet completed.</summary>
public class BasicTutorialManager : TutorialManager, EventListener
{
    readonly List<Tutorial> registeredTutorials = [];
    readonly HashSet<Tutorial> completedTutorials = [];

    public BasicTutorialManager()
    {
        ServiceLocator.Find<ConfigurationManager>().Configure(this);
        this.ListenToEvents();
    }

    public virtual void MarkAsCompleted(Tutorial tutorial) => completedTutorials.Add(tutorial);

    public virtual IReadOnlyCollection<Tutorial> RegisteredTutorials() => registeredTutorials;

    public virtual IReadOnlyCollection<Tutorial> CompletedTutorials() => completedTutorials;

    public virtual void OnEvent(GameEvent evt, object? sender)
    {
        // A tutorial that is still on screen ends the search too, or its successor would start over it.
        var due = registeredTutorials.Find(tutorial => !completedTutorials.Contains(tutorial) && tutorial.IsTriggerSatisfied(evt));
        if (due is { IsActive: false })
        {
            due.Activate(this);
        }
    }

    public virtual void Register(Tutorial tutorial) => registeredTutorials.Add(tutorial);
}
