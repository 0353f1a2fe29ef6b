/*
 * Tests the scenes and parts that only developers see: the level editor, the two-map screen and
 * the banner test. The first test spawns one editor card on a bare stage, while the others launch
 * the game straight into a named scene through Open.
 */
namespace Kestrune.Tests;

public class DeveloperSceneTests
{
    [Fact]
    public void The_editors_card_measures_its_grab_from_its_group_and_stays_in_place()
    {
        using var game = GameDriver.Bare();
        var card = Scenes.Root.Child("Group 1", (-2, 1)).Spawn(LevelEditorLayout.CardView);
        card.Node.Position = Vector3.Zero;

        game.Drag(UiFixture.Middle, UiFixture.At(50, 0), frames: 1);

        // The group stands at (-2, 1), and the expected x lies further left because the pointer
        // has moved right by then. Measured from the card, which is at the origin, y would be 0.
        UiFixture.Near(new Vector3(-3, 1, 0), card.offset);
        Assert.Equal(Vector3.Zero, card.Node.Position);
    }

    [Fact]
    public void The_level_editor_scene_marks_one_card_and_leads_back_to_the_map()
    {
        using var game = Open("LevelEditor");

        var cards = Scenes.FindAll<CardPresenterLevelEditor>().ToDictionary(card => card.editorData.id);
        var top = Assert.Single(cards.Values, card => card.selected);
        // Assert.All passes on an empty list, so this makes sure that there are hidden cards to
        // compare.
        Assert.NotEmpty(top.editorData.hides);
        Assert.All(top.editorData.hides, id => Assert.True(cards[id].sortingGroup.SortingOrder < top.sortingGroup.SortingOrder));
        game.Tap("Map").WaitForScene("MapSaga");
    }

    [Fact]
    public void The_two_map_screen_has_a_way_back_besides_the_quit_question()
    {
        using var game = Open("TwoMaps");
        game.Tap("Map").WaitForScene("MapSaga");
    }

    [Theory]
    [InlineData(AdFill.Filled, "on Ad Available")]
    [InlineData(AdFill.NoAd, "no Ad Available")]
    [InlineData(AdFill.NoNetwork, "no Network")]
    public void The_banner_test_shows_a_filled_banner_and_logs_each_outcome(AdFill fill, string line)
    {
        using var game = Open("TestLevels");
        // The outcome must be set before the taps that ask for an ad.
        game.Device.Ads.Fill = fill;

        game.Tap("Show a banner").Tap("Ask and log").Step(2);

        Assert.Equal((line, fill == AdFill.Filled), (game.Lines().Last(), game.Find<_Test._Test>().banner.Sprite != null));
    }

    static GameDriver Open(string scene) =>
        GameDriver.Launch(Saves.AfterTutorial, options: new() { Dev = true, DevScene = scene }).WaitForScene(scene);
}
