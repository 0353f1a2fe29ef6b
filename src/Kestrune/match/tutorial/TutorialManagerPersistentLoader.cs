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
    /// is won. A tip of no level is behind where the levels show that its event came and the player went on past it: the harvest's
    /// and the challenges' buttons appear on the map, so a campaign level won after the button appeared was played from a map that
    /// showed the tip first; the hub's tip and the mission's come before any challenge can be won. The others come again at their
    /// event.
    /// </summary>
    List<string> Rebuilt()
    {
        var levels = ServiceLocator.Find<LevelManager>();
        var campaign = levels.GetAllLevelDataSortedByChunkAndLevelIndex();
        var handlers = manager.RegisteredTutorials().OfType<TutorialHandler>().ToList();
        var lessons = handlers.Where(IsLesson).ToList();
        var firstChunk = campaign.FirstOrDefault()?.ChunkId;
        var isChallengeWon = levels.GetAllLevelData().Any(level => level.IsChallengeLevel && level.IsLevelWon());

        var challengeOpening = levels.ChallengeAvailabilityLevel();
        var isWonPastChallengeOpening = challengeOpening is not null
            && campaign.SkipWhile(level => level != challengeOpening).Skip(1).Any(level => level.IsLevelWon());
        var behind = handlers.Where(tutorial => tutorial.Context switch
        {
            LevelStartContextCondition { levelId: var id } when id != "0" => IsWon(int.Parse(id)),
            LevelAfterContextCondition when IsLesson(tutorial) => campaign.ElementAtOrDefault(lessons.IndexOf(tutorial))?.IsLevelWon() == true,
            _ => tutorial.Trigger is BasicGameEventCondition { eventType: { } type } && IsPast(type),
        });
        var ids = behind.Select(tutorial => tutorial.ID()).ToList();
        Log.Warning($"The tutorials are rebuilt from the levels won: {string.Join(", ", ids)}.");
        return ids;

        bool IsWon(int id) => levels.GetAllLevelData().Find(level => level.id == id)?.IsLevelWon() == true;

        bool IsPast(Type type) => type switch
        {
            _ when type == typeof(HarvestButtonAvailable) =>
                campaign.Any(level => level.ChunkId != firstChunk && level.IsLevelWon()),
            _ when type == typeof(ChallengeButtonAvailable) => isWonPastChallengeOpening || isChallengeWon,
            _ when type == typeof(HubOpened) || type == typeof(InGameMissionStartPageOpened) || type == typeof(InGameMissionHudLoaded) =>
                isChallengeWon,
            _ => false,
        };
    }

    static bool IsLesson(TutorialHandler tutorial) =>
        tutorial is { Context: LevelAfterContextCondition, Trigger: BasicGameEventCondition { eventType: var type } } && type == typeof(GameStarted);

    public sealed class Data
    {
        public List<string> items = [];
    }
}
