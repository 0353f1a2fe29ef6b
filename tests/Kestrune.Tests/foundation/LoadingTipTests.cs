/*
 * Checks which tip is picked for a scene and chunk, and that loading goes on without one. The
 * constructor registers the shipped progression configs and the level, pyramid and chunk managers.
 * Most tests then build tips with Tip and pass them to Tips, which registers them before it
 * creates the HintManager.
 */
namespace Kestrune.Tests;

public sealed class LoadingTipTests : IDisposable
{
    readonly GameDriver game = FoundationFixture.Start();

    public LoadingTipTests()
    {
        FoundationFixture.Use("progression/levels", "progression/pyramids", "progression/chunks");
        ServiceLocator.Register(new LevelManager());
        ServiceLocator.Register(new PyramidManager());
        ServiceLocator.Register(new ChunkManager());
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Tips_take_turns()
    {
        var tips = Tips(Tip(1), Tip(2), Tip(3), Tip(4, SceneName.Hub));

        var shown = Enumerable.Range(0, 30).Select(_ => tips.GetHintConfig((int)SceneName.MapSaga)!.id).ToList();

        // Each run of three draws must hold all three MapSaga tips, and the Hub tip none.
        // Neighbours must differ across rounds too: 1 2 3 followed by 3 1 2 would fail.
        Assert.All(shown.Chunk(3), round => Assert.Equal([1, 2, 3], round.Order()));
        Assert.DoesNotContain(shown.Zip(shown.Skip(1)), pair => pair.First == pair.Second);
    }

    /// <summary>
    /// Tip 1 spans caps 1 to 3 with the upper end left out, so chunk 3 already falls back. The
    /// fallback is the first tip in the list, even though its destination is the Hub.
    /// </summary>
    [Theory]
    [InlineData(0, 9)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 9)]
    public void A_tip_shows_within_its_chunks_and_the_first_is_the_fallback(int chunk, int id)
    {
        var tips = Tips(Tip(9, SceneName.Hub), new() { id = 1, destination = SceneName.MapSaga, minChunkCap = 1, maxChunkCap = 3 });
        Assert.Equal(id, tips.GetCurrentHintId((int)SceneName.MapSaga, chunk)!.GetConfig().id);
    }

    [Fact]
    public void A_challenge_match_gets_the_hubs_tips()
    {
        var levels = ServiceLocator.Find<LevelManager>();
        levels.InitData();
        // With a challenge level current, a load of Game must pick tip 2, made for the Hub, over
        // tip 1, made for Game.
        levels.SetCurrentLevel(levels.GetAllLevelData().First(level => level.IsChallengeLevel).id);

        Assert.Equal(2, Tips(Tip(1, SceneName.Game), Tip(2, SceneName.Hub)).GetHintConfig((int)SceneName.Game)!.id);
    }

    [Fact]
    public void Tips_that_share_an_id_or_are_missing_do_not_stop_the_loading()
    {
        var twins = Tips(Tip(7), Tip(7));
        // Turns go by tip and not by id: two draws in a row must give different objects, though
        // both have id 7.
        Assert.NotSame(twins.GetHintConfig((int)SceneName.MapSaga), twins.GetHintConfig((int)SceneName.MapSaga));

        // With no tips registered, the loading screen must show empty text and still fill its bar
        // to SceneLoad.Ready.
        ServiceLocator.Register(Tips());
        new SceneLoadingManager().LoadScene(SceneName.MapSaga, SceneName.Splash);
        game.Wait(1);

        var screen = game.Find<LoadingScene>();
        Assert.Equal(("", SceneLoad.Ready), (screen.text.Text, screen.fillingBarIcon.fillingImage.FillAmount));
    }

    [Fact]
    public void The_shipped_tips_give_every_destination_a_choice_in_every_chunk()
    {
        var tips = Content.Load<HintManagerConfigurer>("config/foundation/tips").configs.ConvertAll(tip => new HintManager.HintData(tip));
        SceneName[] destinations = [SceneName.MapSaga, SceneName.Hub, SceneName.Game, SceneName.LiveOpsBoard];

        Assert.Distinct(tips.Select(tip => tip.GetConfig().id));
        // Two fitting tips per scene and chunk are the least that lets successive loads differ.
        Assert.All(ServiceLocator.Find<ChunkManager>().GetAllData(), chunk =>
            Assert.All(destinations, scene => Assert.True(tips.Count(tip => tip.Suits(scene, chunk.id)) >= 2)));
    }

    /// <summary>
    /// The high cap keeps the chunk range from deciding tests that are not about it.
    /// </summary>
    static HintConfig Tip(int id, SceneName destination = SceneName.MapSaga) =>
        new() { id = id, destination = destination, maxChunkCap = 99 };

    static HintManager Tips(params HintConfig[] tips)
    {
        FoundationFixture.Use(new HintManagerConfigurer { configs = [.. tips] });
        return new();
    }
}
