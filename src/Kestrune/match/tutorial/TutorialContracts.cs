namespace Kestrune.Match;

/// <summary>Knows the tutorials and which of them the player has been through.</summary>
public interface TutorialManager : Service
{
    void MarkAsCompleted(Tutorial tutorial);

    IReadOnlyCollection<Tutorial> RegisteredTutorials();

    IReadOnlyCollection<Tutorial> CompletedTutorials();
}

/// <summary>A piece of guidance that a game event sets off.</summary>
public interface Tutorial
{
    /// <summary>Whether it is on screen.</summary>
    bool IsActive { get; }

    bool IsTriggerSatisfied(GameEvent evt);

    void Activate(TutorialManager manager);
}

/// <summary>Never raised: a tutorial that names it never starts.</summary>
public sealed record NoEvent : GameEvent;
