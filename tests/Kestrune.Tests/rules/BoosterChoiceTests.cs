/*
 * Checks that a booster chosen in the level start popup, a tornado held once in stock, is on the
 * list of BoosterManager until Escape closes the popup.
 */
namespace Kestrune.Tests;

public class BoosterChoiceTests
{
    [Fact]
    public void Closing_the_level_start_popup_drops_the_boosters_chosen_in_it()
    {
        var tornado = new ConsumableTornado();
        using var game = GameDriver.Start(Saves.AfterTutorial.WithStock(tornado, 1));
        var boosters = ServiceLocator.Find<BoosterManager>();

        game.Tap("Level 4").Tap(nameof(ConsumableTornado));
        Assert.True(boosters.DoeListContainsBooster(tornado));

        game.Escape();
        Assert.False(boosters.DoeListContainsBooster(tornado));
    }
}
