/*
 * A last flower that covers its own bird is taken back by an undo, after which the bird must lie
 * face down again.
 */
namespace Kestrune.Tests;

public sealed class CoveredBirdTests : MatchTest
{
    [Fact]
    public void Undoing_a_last_flower_that_lay_on_its_own_bird_brings_the_bird_back_face_down()
    {
        var level = Content.Parse<LevelConfig>(Content.Json("levels/samples/bird").GetRawText());
        // Flower 3 is made to cover bird 4.
        level.cardPriorities.Single(slot => slot.id == 3).hides = [4];
        var match = Game.OpenLevel(level).Settle();

        match.Play(1, 2, 3).Undo();

        Assert.False(match.Rules.Tableau.GetCardById(4).IsFacedUp);
        AssertTableShowsTheRules(match);
    }
}
