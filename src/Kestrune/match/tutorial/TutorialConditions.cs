namespace Kestrune.Match;

public interface GameEventCondition
{
    bool IsSatisfied(GameEvent evt);
}

/// <summary>A test of the game's present state.</summary>
public interface GameContexCondition
{
    bool IsSatisfied();
}

/// <summary>Holds for the events of a class and of its subclasses; without a class, for none.</summary>
public sealed record BasicGameEventCondition(Type? eventType) : GameEventCondition
{
    public static BasicGameEventCondition Named(string fullName) =>
        new(Catalog.Current.Types.FirstOrDefault(type => type.FullName == fullName && type.IsAssignableTo(typeof(GameEvent))));

    public bool IsSatisfied(GameEvent evt) => eventType?.IsInstanceOfType(evt) == true;
}

/// <summary>Holds on one level, or with the id "0" always.</summary>
public sealed record LevelStartContextCondition(string levelId) : GameContexCondition
{
    public bool IsSatisfied() =>
        levelId == "0" || (ServiceLocator.Find<LevelManager>().CurrentLevel() is { } level && $"{level.id}" == levelId);
}

/// <summary>Holds from a level on.</summary>
public sealed record LevelAfterContextCondition(string levelId) : GameContexCondition
{
    public bool IsSatisfied() => ServiceLocator.Find<LevelManager>().CurrentLevel()?.id >= int.Parse(levelId);
}
