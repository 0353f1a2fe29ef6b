/*
 * Sends usage hits to the web-analytics client over the life of the component. OnStart notes the
 * start time, which the session length is later measured from; pausing and quitting then both go
 * through TrackSession.
 */
namespace Kestrune.Analytics;

/// <summary>Reports the hour at which play begins, each session's start and end, and the length of the very first session.</summary>
public sealed class GenericAnalytics : Component
{
    const string Category = "Usage";
    const string FirstSessionKey = "FirstSession";

    DateTime sessionStartTime;
    bool firstSession;

    protected override void OnStart()
    {
        sessionStartTime = Platform.Clock.LocalNow;
        firstSession = Platform.Preferences.GetInt(FirstSessionKey, 1) == 1;
        // Rounds to the nearest hour, so the range is 0 to 24: 23:40 is about 23.67 and gives 24.
        var hour = (int)Math.Round(sessionStartTime.TimeOfDay.TotalHours);
        Platform.WebAnalytics.Send(new WebEventHit(Category, "Time Of Day", $"{hour}", hour));
    }

    protected override void OnPause(bool paused) => TrackSession(ending: paused);

    protected override void OnQuit() => TrackSession(ending: true);

    void TrackSession(bool ending)
    {
        Platform.WebAnalytics.Send(new WebAppViewHit { Session = ending ? WebSessionControl.End : WebSessionControl.Start });
        if (firstSession)
        {
            // Cleared in memory and in the preferences, so the length is sent once, at the first
            // pause change or quit.
            firstSession = false;
            Platform.Preferences.SetInt(FirstSessionKey, 0);
            var seconds = (int)Math.Round((Platform.Clock.LocalNow - sessionStartTime).TotalSeconds);
            Platform.WebAnalytics.Send(new WebEventHit(Category, "First Session Length", Label: null, seconds));
        }
    }
}
