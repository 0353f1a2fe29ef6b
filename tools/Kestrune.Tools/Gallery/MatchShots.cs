namespace Kestrune.Tools;

static class MatchShots
{
    [Shots]
    static void PlainLevel(Album album)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var match = game.OpenLevel(4);
        album.Take(game.Wait(1.2f), "match-deal");
        album.Take(match.Settle().Game.Wait(3.6f), "match-hint");
        while (match.BestMove() == null)
        {
            match.Draw();
        }

        album.Take(match.TapCard(match.BestMove()!.id).Game.Wait(0.2f), "match-flight");
        album.Take(match.DrawAll().Game.Wait(1.3f), "match-pile-spent");
        album.Take(game.Tap("Show Discarded"), "match-peek");
        match.BuyMoreCards().PlayToWin();
    }
}
