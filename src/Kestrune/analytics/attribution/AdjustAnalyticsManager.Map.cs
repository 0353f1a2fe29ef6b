/*
 * Reports what happens around the matches: tutorials, story dialogues, map and chunk progress, the
 * match popup and social actions. Each handler fills a fixed set of page and activity fields,
 * partly from constants and partly from its event, adds PlayerContext and calls Report. Events
 * that come in pairs share a generic helper, which takes the values in which the two differ as
 * arguments. No state is changed here.
 */
namespace Kestrune.Analytics;

public sealed partial class AdjustAnalyticsManager
{
    void ProcessTutorialEvent(TutorialEvent e)
    {
        // A tutorial step without a page name is not reported at all.
        if (string.IsNullOrEmpty(e.pageName))
        {
            return;
        }

        // The level state is a fixed 0 for tutorials, whatever level the player has reached.
        Report(e,
        [
            FeatureName.OnBoarding, (Page.Name.NAME, e.pageName), (Page.Source.NAME, e.pageSource),
            (Activity.Type.NAME, e.activityType), (Activity.Step.NAME, e.tutorialStep), Activity.Name.Tutorial, ActivitySource,
            .. PlayerContext, ("state_level", 0),
        ]);
    }

    void ProcessStoryDialogueLoadEvent(StoryDialogueLoadEvent e) =>
        ReportStoryEvent(e, Page.Source.OnDemand, Activity.Name.StoryDialogueLoad);

    void ProcessStoryDialogueSkipEvent(StoryDialogueSkipEvent e) =>
        ReportStoryEvent(e, Page.Source.Button, Activity.Name.StoryDialogueSkip);

    /// <summary>
    /// The constraint gives access to the page and step fields that both story events inherit. The
    /// callers supply the difference: loading happens on demand, skipping by a button.
    /// </summary>
    void ReportStoryEvent<TEvent>(TEvent e, AnalyticsParam pageSource, AnalyticsParam name)
        where TEvent : StoryDialogueAnalyticEvents => Report(e,
    [
        FeatureName.Story, (Page.Number.NAME, e.pageNumber), (Page.Name.NAME, e.pageName), pageSource, Activity.Type.Skipable,
        (Activity.Step.NAME, e.activityStep), name, Activity.Source.Meta, .. PlayerContext,
    ]);

    void ProcessChunkOpenEvent(ChunkOpenEvent e) => Report(e,
    [
        FeatureName.MetaProgress, (Page.Type.NAME, e.pageType), (Page.Number.NAME, e.pageNumber), Page.Name.Chunk, Page.Source.Button,
        Activity.Type.Evolution, (Activity.Step.NAME, e.activityStep), Activity.Name.ChunkOpen, Activity.Source.Meta, .. PlayerContext,
    ]);

    /// <summary>
    /// Carries the same fields as opening a chunk, but the source is on demand, because no button
    /// press is reported for an unlock. Keep the two lists in step when a field is added.
    /// </summary>
    void ProcessChunkUnlockEvent(ChunkUnlockEvent e) => Report(e,
    [
        FeatureName.MetaProgress, (Page.Type.NAME, e.pageType), (Page.Number.NAME, e.pageNumber), Page.Name.Chunk, Page.Source.OnDemand,
        Activity.Type.Evolution, (Activity.Step.NAME, e.activityStep), Activity.Name.ChunkUnlock, Activity.Source.Meta,
        .. PlayerContext,
    ]);

    /// <summary>
    /// Unlike the chunk events, this takes the page source from the event and sends no activity
    /// step.
    /// </summary>
    void ProcessMapOpenEvent(MapOpenEvent e) => Report(e,
    [
        FeatureName.MetaProgress, (Page.Type.NAME, e.pageType), (Page.Number.NAME, e.pageNumber), Page.Name.Map,
        (Page.Source.NAME, e.pageSource), Activity.Type.Evolution, Activity.Name.MapOpen, Activity.Source.Meta, .. PlayerContext,
    ]);

    void ProcessMatchInfoOpenEvent(MatchInfoOpenEvent e) =>
        ReportMatchInfoEvent(e, e.pageSource, Activity.Name.MatchInfoOpen, e.activitySource);

    void ProcessMatchInfoCloseEvent(MatchInfoCloseEvent e) =>
        ReportMatchInfoEvent(e, e.pageSource, Activity.Name.MatchInfoClose, e.activitySource);

    /// <summary>
    /// The type parameter has no constraint, so the event's members can't be read here; the callers
    /// take both sources from their own event and pass them as text.
    /// </summary>
    void ReportMatchInfoEvent<TEvent>(TEvent e, string pageSource, AnalyticsParam name, string activitySource) => Report(e,
    [
        FeatureName.PreMatch, Page.Name.StartMatchPopup, (Page.Source.NAME, pageSource), Activity.Type.PreMatch, name,
        (Activity.Source.NAME, activitySource), .. PlayerContext,
    ]);

    /// <summary>
    /// The activity type and step come from the event, so one handler serves the different stages
    /// of an invitation. The reward goes through ReceivedIfAny, whereas the poll below passes its
    /// amount to Received.
    /// </summary>
    void ProcessInvitationEvent(InvitationEvent e) => Report(e,
    [
        FeatureName.Social, Page.Name.FreeCoin, Page.Source.Button, (Activity.Type.NAME, e.activityType),
        (Activity.Step.NAME, e.activityStep), (Activity.Name.NAME, "invitation"), Activity.Source.Social, .. ReceivedIfAny(e.amount),
        .. PlayerContext,
    ]);

    /// <summary>
    /// The page number holds a text here, not a number, so whoever reads that field has to accept
    /// both.
    /// </summary>
    void ProcessPollEvent(PollEvent e) => Report(e,
    [
        FeatureName.Social, (Page.Number.NAME, "general_setting"), Page.Name.FreeCoin, Page.Source.Button,
        (Activity.Type.NAME, "feedback"), (Activity.Name.NAME, "poll"), Activity.Source.Social, .. Received(e.amount), .. PlayerContext,
    ]);

    void ProcessRateUsCloseEvent(RateUsCloseEvent e) => ReportRateUsEvent(e, "rate_us_close");

    void ProcessRateUsConfirmEvent(RateUsConfirmEvent e) => ReportRateUsEvent(e, "rate_us_confirm");

    /// <summary>
    /// Both rating events differ only in the name they report, so the event itself supplies no
    /// field to this list.
    /// </summary>
    void ReportRateUsEvent<TEvent>(TEvent e, string name) => Report(e,
    [
        FeatureName.Social, Page.Name.Map, Page.Source.Button, (Activity.Type.NAME, "feedback"), (Activity.Name.NAME, name),
        Activity.Source.Social, .. PlayerContext,
    ]);
}
