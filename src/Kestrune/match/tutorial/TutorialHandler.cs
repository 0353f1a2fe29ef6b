namespace Kestrune.Match;

/// <summary>A tutorial that is due when an event comes in the right state of the game.</summary>
public abstract class BasicTutorial(GameContexCondition contextCondition, GameEventCondition eventCondition) : Tutorial
{
    public abstract bool IsActive { get; }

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

    public override bool IsActive => suite is { IsDestroyed: false };

    public string ID() => id;

    public override void Activate(TutorialManager manager)
    {
        tutorialManager = manager;
        suite = UIManager.Instance.OpenPopup<TutorialSuite>(suiteTemplate);
        suite.InitContent(this);
    }

    public void MarkAsComplete() => tutorialManager?.MarkAsCompleted(this);
}
