/*
 * Reports a match from loading to its result, including power-ups, failed moves, streaks and
 * leaving early. Each handler builds one list, adds MatchContext and calls Report. Several take
 * the activity step from StepCodes, which works it out from Levels.Current, so they rely on the
 * current level still being the one the event is about. A win also goes on to the level milestones
 * once its report is done.
 */
namespace Kestrune.Analytics;

public sealed partial class AdjustAnalyticsManager
{
    void ProcessResultWinEvent(ResultWinEvent e)
    {
        // The step is worked out from the current level, not from the event, so the win has to be
        // handled before the game moves on to another level.
        Report(e,
        [
            FeatureName.DifficultyCore, Page.Number.StarNumber, Page.Name.ResultWin, Page.Source.OnDemand, Activity.Type.EndMatch,
            Activity.Name.ResultWin, (Activity.Step.NAME, StepCodes.Won(Levels.Current)), ActivitySource, .. Received(e.amount),
            .. MatchContext,
        ]);
        // Runs after the report, so if that throws, the milestone is neither stored nor sent and a
        // later win of the level can still send it.
        ProcessFlagCompleteLevelEvents(Levels.Current);
    }

    /// <summary>
    /// The page number comes from the event here, while a win uses the fixed StarNumber parameter.
    /// </summary>
    void ProcessResultLoseEvent(ResultLoseEvent e) => Report(e,
    [
        FeatureName.DifficultyCore, (Page.Number.NAME, e.pageNumber), Page.Name.ResultLose, Page.Source.Button, Activity.Type.EndMatch,
        Activity.Name.ResultLose, (Activity.Step.NAME, StepCodes.Lost(Levels.Current)), ActivitySource, .. Received(e.amount),
        .. MatchContext,
    ]);

    void ProcessResultChoiceEvent(ResultChoiceEvent e) => Report(e,
    [
        FeatureName.DifficultyCore, (Page.Number.NAME, e.pageNumber), (Page.Name.NAME, e.pageName), (Page.Source.NAME, e.pageSource),
        Activity.Type.EndMatch, (Activity.Step.NAME, e.activityStep), Activity.Name.ResultChoices, ActivitySource, .. MatchContext,
    ]);

    /// <summary>
    /// The amount is what the player paid to enter, so it is listed as spent, where the results
    /// list theirs as received.
    /// </summary>
    void ProcessLoadMatchEvent(LoadMatchEvent e) => Report(e,
    [
        FeatureName.DifficultyCore, (Page.Number.NAME, e.pageNumber), Page.Name.Match, Page.Source.OnDemand, Activity.Type.PreMatch,
        (Activity.Step.NAME, e.activityStep), Activity.Name.LoadMatch, ActivitySource, .. SpentIfAny(e.amount), .. MatchContext,
    ]);

    /// <summary>
    /// The step is the number of tableau cards left: with 3 cards remaining it reports 3.
    /// </summary>
    void ProcessEndMatchActivatedEvent(EndMatchActivatedEvent e) => Report(e,
    [
        FeatureName.DifficultyCore, Page.Name.Match, Page.Source.Button, Activity.Type.InMatch,
        (Activity.Step.NAME, e.remainedTableauCards), Activity.Name.EndMatchActivated, ActivitySource, .. MatchContext,
    ]);

    /// <summary>
    /// The step holds the streak's condition, not a running count of streaks.
    /// </summary>
    void ProcessStreakDoneEvent(StreakDoneEvent e) => Report(e,
    [
        FeatureName.DifficultyCore, Page.Name.Match, Page.Source.Button, Activity.Type.InMatch, (Activity.Step.NAME, e.streakCondition),
        Activity.Name.StreakDone, (Activity.Source.NAME, e.activitySource), .. ReceivedIfAny(e.amount), .. MatchContext,
    ]);

    void ProcessInMatchBackEvent(InMatchBackEvent e) => Report(e,
    [
        FeatureName.DifficultyCore, Page.Name.Match, Page.Source.Button, Activity.Type.InMatch, Activity.Name.InMatchBack,
        (Activity.Source.NAME, e.activitySource), (Activity.Step.NAME, StepCodes.Left(Levels.Current)), .. MatchContext,
    ]);

    /// <summary>
    /// The page fields carry the deal: the name says that it is a seed, and the number is the last
    /// seed drawn. The event must therefore be handled before another deal replaces that seed. The
    /// step is coded from the level's configuration and the difficulty manager.
    /// </summary>
    void ProcessMatchDifficultyConfigEvent(MatchDifficultyConfigEvent e) => Report(e,
    [
        FeatureName.DifficultyCore, (Page.Type.NAME, "difficulty_config"), (Page.Name.NAME, "match_seed_number"),
        (Page.Source.NAME, e.pageSource), (Item.Type.NAME, "game_design_data"), (Item.Level, e.itemLvl),
        (Item.Name.NAME, "match_pre_design"), Activity.Type.EndMatch, (Activity.Name.NAME, "match_difficulty_config"), ActivitySource,
        (Page.Number.NAME, DealRandom.LastSeed),
        (Activity.Step.NAME, StepCodes.Deal(Levels.Current.config, ServiceLocator.Find<DifficultyManager>())), .. MatchContext,
    ]);

    /// <summary>
    /// A page number of 0 means that there is none and becomes null; page 2 is reported as 2.
    /// </summary>
    void ProcessAppMinimizeEvent(AppMinimizeEvent e) => Report(e,
    [
        FeatureName.DifficultyCore, (Page.Name.NAME, e.pageName), Page.Source.Button, (Activity.Type.NAME, e.activityType),
        Activity.Name.AppMinimize, ActivitySource, (Page.Number.NAME, e.pageNumber != 0 ? e.pageNumber : null), .. MatchContext,
    ]);

    /// <summary>
    /// The item level is passed on as it is, without the -1 check that a failed inventory use
    /// makes.
    /// </summary>
    void ProcessPowerUpEvent(PowerUpEvent e) => Report(e,
    [
        FeatureName.MoveEfficiency, (Page.Number.NAME, e.pageNumber), Page.Name.Match, Page.Source.Button, (Item.Type.NAME, e.itemType),
        (Item.Level, e.itemLvl), (Item.Name.NAME, e.itemName), Activity.Type.InMatch, Activity.Name.PowerUp, ActivitySource,
        .. SpentIfAny(e.amount), .. MatchContext,
    ]);

    /// <summary>
    /// The event's step goes out as the page number, and no activity step is sent.
    /// </summary>
    void ProcessFailedMoveEvent(FailedMoveEvent e) => Report(e,
    [
        FeatureName.MoveEfficiency, Page.Name.Match, Page.Source.Button, (Page.Number.NAME, e.activityStep), Activity.Type.InMatch,
        Activity.Name.FailedMove, ActivitySource, .. MatchContext,
    ]);
}
