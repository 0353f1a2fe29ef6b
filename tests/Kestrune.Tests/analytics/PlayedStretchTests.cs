/*
 * Plays the game through a driver and checks which analytics reports come out of it, and in what
 * order. The device collects the reports in one shared list. NewReports turns that list into names
 * and empties it, so each call covers only the stretch since the last one. Report looks up a
 * single report's parameters and leaves the list alone, so it has to run before NewReports takes
 * that stretch.
 */
namespace Kestrune.Tests;

public class PlayedStretchTests
{
    /// <summary>
    /// These names are dropped only from the lists NewReports returns; Report searches the
    /// unfiltered list.
    /// </summary>
    static readonly string[] Incidental = ["powerup", "failed_move", "streak_done", "end_match_activated", "ad_ready"];

    [Fact]
    public void A_first_start_reports_the_starting_coins_and_the_lessons()
    {
        using var game = GameDriver.Start().FinishLessons();
        game.Restart().Wait(2);

        var names = NewReports(game.Device.Analytics.Tracked);
        Assert.Equal("bonus", names[0]);
        Assert.Contains("tutorial", names);
        // The filter keeps the order of arrival, so this checks the sequence as well. The plain
        // "tutorial" report lacks the underscore and falls out here.
        Assert.Equal(
            ["tutorial_start", "complete_level1", "complete_level2", "complete_level3", "tutorial_finish"],
            names.Where(name => name.StartsWith("tutorial_") || name.StartsWith("complete_level")));
        Assert.Equal(["tutorial_start", "tutorial_finish"], game.Device.Analytics.AppEvents.Select(evt => evt.Name));
    }

    [Fact]
    public void A_win_a_loss_a_purchase_a_video_and_a_harvest_are_reported_as_they_happen()
    {
        using var game = GameDriver.Start(Saves.HubOpen);
        var tracked = game.Device.Analytics.Tracked;
        Assert.Equal(["map_open"], NewReports(tracked));

        var match = game.Tap("Level 12").Tap("Play").WaitForMatch();
        var seed = DealRandom.LastSeed;
        match.PlayToWin().Game.WaitForPopup<Popup_Win>();
        game.Wait(3);
        // Looked up now because NewReports empties the list a few lines below.
        var (load, win) = (Report(tracked, "load_match"), Report(tracked, "result_win"));
        var deal = Report(tracked, "match_difficulty_config");
        Assert.Equal((load["match_id"], "1", $"{seed}"), (win["match_id"], win["activity_step"], deal["page_number"]));
        Assert.Equal(["match_info_open", "load_match", "result_win", "complete_level12", "match_difficulty_config"], NewReports(tracked));

        game.Tap("Close").WaitForScene("MapSaga").Wait(2).ClosePopups();
        // Drops what was reported on the way back to the map, so the next list begins with this
        // match.
        tracked.Clear();
        game.Tap("Level 12").Tap("Play").WaitForMatch().DrawAll().GiveUp().Game.Tap("Back").WaitForScene("MapSaga").Wait(1);
        Assert.NotEqual(load["match_id"], Report(tracked, "result_lose")["match_id"]);
        Assert.Equal(
            ["match_info_open", "load_match", "result_lose", "result_choices", "match_difficulty_config", "map_open"], NewReports(tracked));

        game.Tap("Plus").Tap("shop.more").Tap("coins_chest").Wait(1);
        Assert.False(Report(tracked, "purchase_success").ContainsKey("match_id"));
        Assert.Equal(["shop_open", "shop_open", "purchase_success", "first_purcahse"], NewReports(tracked));

        game.ClosePopups();
        game.Tap("Free coin video").Wait(5);
        Assert.Equal(["ad_request", "ad_complete"], NewReports(tracked));

        // Taken before the harvest, so the reported amount is compared with the actual gain.
        var coins = Coins;
        game.Tap("Harvest").Tap("common.collect").Wait(3);
        Assert.Equal($"{Coins - coins}", Report(tracked, "map_harvest")["amount"]);
    }

    /// <summary>
    /// A report without "activity_name" must carry "flag_name"; with neither, the indexer throws
    /// and the test fails.
    /// </summary>
    static string NameOf(AttributionEvent report) =>
        report.PartnerParameters.GetValueOrDefault("activity_name") ?? report.PartnerParameters["flag_name"];

    /// <summary>
    /// Takes the earliest report of that name and throws when there is none, so a missing report
    /// fails the test here.
    /// </summary>
    static OrderedDictionary<string, string> Report(List<AttributionEvent> tracked, string name) =>
        tracked.First(report => NameOf(report) == name).PartnerParameters;

    /// <summary>Takes the reports so far and names them, but for those that depend on the deal or on timing.</summary>
    static List<string> NewReports(List<AttributionEvent> tracked)
    {
        List<string> names = [.. tracked.Select(NameOf).Where(name => !Incidental.Contains(name))];
        tracked.Clear();
        return names;
    }
}
