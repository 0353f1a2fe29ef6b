namespace Kestrune.Match;

/// <summary>A tutorial that is due when an event comes in the right state of the game.</summary>
public abstract class BasicTutorial(GameContexCondition contextCondition, GameEventCondition eventCondition) : Tutorial
{
    public abstract bool IsActive { get; }

    /// <summary>The state of the game in which it is due.</summary>
    public GameContexCondition Context => contextCondition;

    /// <summary>The event at which it is due.</summary>
    public GameEventCondition Trigger => eventCondition;

    public bool IsTriggerSatisfied(GameEvent evt) => eventCondition.IsSatisfied(evt) && contextCondition.IsSatisfied();

    public abstract void Activate(TutorialManager manager);
}

/// <summary>A tutorial that opens a suite of pages.</summary>
public sealed class TutorialHandler(
    string id, Func<Node> suiteTemplate, GameContexCondition contextCondition, GameEventCondition eventCondition)
    : BasicTutorial(contextCondition, eventCondition)
{
    TutorialManager? tutorialManager;
    TutorialSuite? suite;

    /// <summary>A tip that came while the screen was taken, built but not yet opened.</summary>
    TutorialSuite? waiting;

    public override bool IsActive => suite is { IsDestroyed: false } || waiting != null;

    public string ID() => id;

    public override void Activate(TutorialManager manager)
    {
        tutorialManager = manager;

        // What starts as its scene is left would stay over the next one. The tutorial is not completed, so it comes again.
        if (Scenes.IsChanging)
        {
            return;
        }

        var built = suiteTemplate().Require<TutorialSuite>();
        if (built.waitsForFreeScreen && IsScreenTaken(built))
        {
            HoldUntilFree(built);
            return;
        }

        Open(built);
    }

    public void MarkAsComplete() => tutorialManager?.MarkAsCompleted(this);

    /// <summary>
    /// Whether a popup that the tip does not belong to is up, or the play of a match has ended and its result is on its way.
    /// </summary>
    static bool IsScreenTaken(TutorialSuite tip) =>
        UIManager.Instance.Popups.Any(popup => popup is not TutorialSuite && popup.GetType() != tip.opensOver)
        || Scenes.Find<GamePresenter>() is { HasPlayEnded: true };

    void Open(TutorialSuite built)
    {
        suite = UIManager.Instance.OpenPopup<TutorialSuite>(() => built.Node);
        suite.InitContent(this);
    }

    /// <summary>Opens the tip once the screen is free; it is dropped when its scene ends first.</summary>
    void HoldUntilFree(TutorialSuite built)
    {
        waiting = built;
        var scene = Scenes.CurrentIndex;
        UIManager.Instance.StartRoutine(WhenFree());

        IEnumerable<Wait> WhenFree()
        {
            yield return Wait.Until(() => Scenes.CurrentIndex != scene || Scenes.IsChanging || !IsScreenTaken(built));
            waiting = null;
            if (Scenes.CurrentIndex == scene && !Scenes.IsChanging && tutorialManager?.CompletedTutorials().Contains(this) == false)
            {
                Open(built);
            }
            else
            {
                built.Node.Destroy();
            }
        }
    }
}
