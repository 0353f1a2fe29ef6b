namespace Kestrune.Match;

/// <summary>Keeps the ids of the completed tutorials.</summary>
public sealed class TutorialManagerPersistentLoader(TutorialManager manager)
    : DocumentLoader<TutorialManagerPersistentLoader.Data>("Tutorial")
{
    protected override Data Capture() =>
        new() { items = [.. manager.CompletedTutorials().OfType<TutorialHandler>().Select(done => done.ID())] };

    protected override void Restore(Data? saved)
    {
        var completed = saved?.items ?? (IsLost ? Rebuilt() : []);
        foreach (var tutorial in manager.RegisteredTutorials().OfType<TutorialHandler>())
        {
            if (completed.Contains(tutorial.ID()))
            {
                manager.MarkAsCompleted(tutorial);
            }
        }
    }

    /// <summary>
    /// The tutorials that the won levels show to be behind the player. The lessons, which start as the map opens, teach the first
    /// levels one by one in their order, and each is behind once its level is won; a tutorial of one level is behind once that level
    /// is won. The others, due at an event of their own, come again at it.
    /// </summary>
    List<string> Rebuilt()
    {
        var levels = ServiceLocator.Find<LevelManager>();
        var campaign = levels.GetAllLevelDataSortedByChunkAndLevelIndex();
        var handlers = manager.RegisteredTutorials().OfType<TutorialHandler>().ToList();
        var lessons = handlers.Where(IsLesson).ToList();
        var behind = handlers.Where(tutorial => tutorial.Context switch
        {
            LevelStartContextCondition { levelId: var id } when id != "0" => IsWon(int.Parse(id)),
            LevelAfterContextCondition when IsLesson(tutorial) => campaign.ElementAtOrDefault(lessons.IndexOf(tutorial))?.IsLevelWon() == true,
            _ => false,
        });
        var ids = behind.Select(tutorial => tutorial.ID()).ToList();
        Log.Warning($"The tutorials are rebuilt from the levels won: {string.Join(", ", ids)}.");
        return ids;

        bool IsWon(int id) => levels.GetAllLevelData().Find(level => level.id == id)?.IsLevelWon() == true;
    }

    static bool IsLesson(TutorialHandler tutorial) =>
        tutorial is { Context: LevelAfterContextCondition, Trigger: BasicGameEventCondition { eventType: var type } } && type == typeof(GameStarted);

    public sealed class Data
    {
        public List<string> items = [];
    }
}
