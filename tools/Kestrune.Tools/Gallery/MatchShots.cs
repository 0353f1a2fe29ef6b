/*
 * Drives matches to chosen moments and takes them: deals, moves, special cards, creatures,
 * obstacles, missions and boosters. Where a sample is opened, its cards are played by their ids in
 * a fixed order, so a change to the sample can break the set. The card whose effect is wanted is
 * usually tapped with TapCard and followed by a short wait, which decides how far the animation
 * has got. A set keeps one game and opens its matches one after another in it.
 */
namespace Kestrune.Tools;

static class MatchShots
{
    [Shots]
    static void PlainLevel(Album album)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial.WithCoins(0));
        var match = game.OpenLevel(4);
        // Taken 1.2 seconds after opening and before Settle, while the deal is still in progress.
        album.Take(game.Wait(1.2f), "match-deal");
        album.Take(match.Settle().Game.Wait(3.6f), "match-hint");
        // BestMove is null while no card can be played, so cards are drawn until one can. The "!"
        // below rests on this.
        while (match.BestMove() == null)
        {
            match.Draw();
        }

        album.Take(match.TapCard(match.BestMove()!.id).Game.Wait(0.2f), "match-flight");
        album.Take(match.DrawAll().Game.Wait(1.3f), "match-pile-spent");
        album.Take(game.Tap("Show Discarded"), "match-peek");
    }

    [Shots]
    static void Chunks(Album album)
    {
        using var game = GameDriver.Start(Saves.HubOpen.WithStock(new ConsumableUndo(), 0).WithStock(new ConsumableWildCard(), 0));
        foreach (var chunk in ServiceLocator.Find<ChunkManager>().GetAllConfigs().Skip(1))
        {
            // The fourth level shows the chunk's table well; a new chunk may not have that many yet.
            var levels = ServiceLocator.Find<LevelManager>().GetChunkLevelsSortedByIndex(chunk.id);
            // With ten levels this takes index 3, the fourth; with two it takes index 1, the last.
            // A chunk needs at least one level, or the index would be -1.
            var match = game.OpenLevel(levels[Math.Min(3, levels.Count - 1)].id);
            match.PlayMove();
            album.Take(game.Wait(1), $"match-chunk-{chunk.chunkIndex}");
        }
    }

    [Shots]
    static void Moves(Album album)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var match = game.OpenSample("plain").Settle();
        album.Take(match.TapDrawPile().Game.Wait(0.25f), "match-missed-card");
        album.Take(game.Wait(0.45f), "match-draw");
        // Undo takes back the draw made for the two pictures above, so that card 1 is played from
        // the deal.
        album.Take(match.Undo().Play(1).TapCard(2).Game.Wait(0.1f), "match-flip");
        album.Take(match.Play(3).TapCard(4).Game.Wait(0.45f), "match-streak-card");
        album.Take(match.Settle().Game.Tap("Wild Card").Wait(0.35f), "match-wild-card");
        // Card 9 ends the match, so the wait falls within the win sequence and no popup is waited
        // for.
        album.Take(match.Play(5, 6, 7, 8).TapCard(9).Game.Wait(1.5f), "match-win-sequence");
    }

    [Shots]
    static void SpecialCards(Album album)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        album.Take(game.OpenSample("big-card").Play(1, 2).Game, "match-big-card");
        album.Take(game.OpenSample("value-changer").Play(1).Game.Wait(0.5f), "match-value-changer");
        album.Take(game.OpenSample("mixed").Settle().Game, "match-mixed");

        var match = game.OpenSample("purple-x").Play(1, 2, 3, 4);
        album.Take(game, "match-purple-x");
        // Cards 1 to 4 only lead up to the strike; the fifth sets it off.
        album.Take(match.TapCard(5).Game.Wait(1.25f), "match-purple-x-strike");

        match = game.OpenSample("bomb").Settle().Draw().Draw().Draw().Play(1, 2);
        album.Take(game.Wait(0.3f), "match-bomb");
        album.Take(match.Play(3, 4).TapCard(5).Game.Wait(0.9f), "match-bomb-blast");
    }

    [Shots]
    static void Creatures(Album album)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var match = game.OpenSample("bird").Play(1);
        album.Take(game, "match-bird");
        album.Take(match.Play(2).TapCard(3).Game.Wait(0.9f), "match-bird-leaving");

        match = game.OpenSample("butterfly").Settle();
        album.Take(game, "match-butterfly");
    }

    [Shots]
    static void Obstacles(Album album)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var match = game.OpenSample("rope").Play(1);
        album.Take(game, "match-rope");
        album.Take(match.TapCard(2).Game.Wait(0.65f), "match-rope-pull");

        match = game.OpenSample("lock-cloud").Play(1);
        album.Take(game, "match-lock-cloud");
        album.Take(match.TapCard(2).Game.Wait(0.6f), "match-lock-blast");
        album.Take(match.Play(3, 4, 5).TapCard(6).Game.Wait(1.2f), "match-cloud-opening");

        match = game.OpenSample("ladder").Play(1, 2);
        album.Take(game, "match-ladder");
        // Cards 3 and 6 each come right after a bought wild card. The last one is only tapped, so
        // that the next two pictures can follow its flight and then the new stage.
        match.Play(4, 5).BuyWildCard().Play(3).BuyWildCard().TapCard(6);
        album.Take(game.Wait(0.7f), "match-ladder-flight");
        album.Take(game.Wait(1.4f), "match-ladder-stage");

        album.Take(game.OpenSample("scrolling").Play(1, 2, 3).Game, "match-scrolling");
    }

    [Shots]
    static void Mission(Album album)
    {
        using var game = GameDriver.Start(Saves.HubOpen);
        var match = game.OpenSample("mission").Play(1, 2, 3, 4);
        album.Take(game.Wait(1), "match-mission");
        // The window changes twice within one match, from about 2.05:1 here to 4:3 below, so the
        // pictures also show that a running match is laid out anew.
        game.Stage.Resize(1280, 625);
        album.Take(match.Play(5).Game.Wait(1), "match-mission-done-wide");
        game.Stage.Resize(1024, 768);
        album.Take(match.DrawAll().Game.Wait(1.3f), "match-mission-done-tall");
    }

    [Shots]
    static void Boosters(Album album)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var match = game.OpenLevel(4, new ConsumableSafshecan(), new ConsumableWildBooster(), new ConsumableTornado());
        // The boosters act one after another. The first two are awaited by a sign of their own,
        // the blocker and then a child under the wild card presenter; the tornado's arrival is
        // timed from the second.
        game.WaitUntil(() => match.Presenter.uiBlocker.Active);
        album.Take(game.Wait(1.27f), "match-safshecan");
        game.WaitUntil(() => match.Presenter.wildCardBoosterPresenter.Node.Children.Count > 0);
        album.Take(game.Wait(0.8f), "match-wild-booster");
        album.Take(game.Wait(0.4f), "match-tornado-arriving");
        // Settle comes before each look at the deck, so an earlier draw is over by then. The loop
        // stops with the tornado still undrawn at index 0, and the tap on the pile below sets it
        // off.
        while (match.Settle().Rules.Game.DeckCards()[0] is not TornadoCard)
        {
            match.Draw();
        }

        album.Take(game, "match-tornado-card");
        album.Take(match.TapDrawPile().Game.Wait(0.8f), "match-tornado");
        album.Take(game.Wait(0.8f), "match-tornado-carrying");
    }
}
