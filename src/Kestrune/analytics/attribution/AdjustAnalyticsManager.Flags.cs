/*
 * Sends milestones that count once for an installation: the first tutorial's start, the last one's
 * finish, the first purchase and chosen level wins. They go through SendOnce, which remembers each
 * by its token in the preferences and tells the caller whether it was sent, so that a matching app
 * event is logged only then. Level and purchase milestones are reached from the win and purchase
 * handlers. Finished house chunks bypass that memory.
 */
namespace Kestrune.Analytics;

public sealed partial class AdjustAnalyticsManager
{
    const string FirstTutorial = "1";
    const string LastTutorial = "6";

    static readonly AnalyticsParam NoFlagAmount = ("flag_amount", -1);

    /// <summary>
    /// Only a stored 1 counts as sent. Keys share the preferences with other values, so a key must
    /// not be in use for something else.
    /// </summary>
    public static bool IsEventSent(string key) => Platform.Preferences.GetInt(key) == 1;

    public static void SetEventFlag(string key) => Platform.Preferences.SetInt(key, 1);

    /// <summary>Sends a flag unless this installation has; it is stored first, so a failure never makes it go out twice.</summary>
    static bool SendOnce(string token, AnalyticsParam[] parameters)
    {
        // The token doubles as the preference key: two milestones with one token would count as
        // one, and a changed token would go out again.
        if (IsEventSent(token))
        {
            return false;
        }

        SetEventFlag(token);
        TrackAdjustEvent(token, ToSet([FeatureName.Flag, .. parameters]));
        return true;
    }

    static void ProcessFirstLoadEvent() => Log.Info("Analytics: the first load has finished.");

    static void ProcessMapHouseChunkFinish(MapHouseFinishEvent e)
    {
        // Chunk 1 logs chunk_1_finish. Nothing is stored, so a repeated event logs again.
        if (e.chunkId is 1 or 2)
        {
            LogAppEvent($"chunk_{e.chunkId}_finish");
        }
    }

    void ProcessTutorialStartEvent(TutorialStartEvent e)
    {
        if (e.tutorialId == FirstTutorial)
        {
            SendTutorialFlag(tokens.Of<TutorialStartEvent>(), Flag.Name.TutorialStart);
        }
    }

    void ProcessTutorialFinishEvent(TutorialFinishEvent e)
    {
        if (e.tutorialId == LastTutorial)
        {
            SendTutorialFlag(tokens.Of<TutorialFinishEvent>(), Flag.Name.TutorialFinish);
        }
    }

    void SendTutorialFlag(string token, AnalyticsParam name)
    {
        if (SendOnce(token, [Flag.Type.Onboarding, name, NoFlagAmount, .. StateContext]))
        {
            LogAppEvent(name.Text);
        }
    }

    void ProcessFlagFirstPurchaseDone(PurchaseSuccessEvent e)
    {
        // The declared type converts the tuple to a parameter; with var it would stay a plain
        // tuple.
        AnalyticsParam step = ("flag_step", Levels.MaxWonLevel());
        if (SendOnce(tokens.firstPurchase, [Flag.Type.Monetization, Flag.Name.FirstPurchase, NoFlagAmount, step, .. StateContext]))
        {
            LogAppPurchase("first_purchase_kestrune", e);
        }
    }

    void ProcessFlagCompleteLevelEvents(LevelManager.LevelData level)
    {
        // A challenge level belongs to no chunk, so it has no global number.
        if (level.IsChallengeLevel)
        {
            return;
        }

        var number = Levels.GlobalNumberOf(level);
        Log.Info($"Flag Level ID: {number}");
        // Only levels with a token have a flag. Winning level 12 again sends nothing, since its
        // token is already stored.
        if (tokens.OfLevel(number) is { } token)
        {
            SendOnce(token, [Flag.Type.Progress, (Flag.Name.NAME, $"complete_level{number}"), .. PlayerContext]);
        }
    }
}
