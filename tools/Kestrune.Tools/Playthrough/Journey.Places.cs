namespace Kestrune.Tools;

// Where it goes from the map, the hub and the board: dice first, then an open pyramid, then the campaign.
sealed partial class Journey
{
    const int DiceWorthAVisit = 5;

    PyramidManager.PyramidData? OpenPyramid => Standing.Levels.IsChallengeAvailabilityLevelFinished()
        ? Standing.Pyramids.Find(pyramid => pyramid.isUnlocked && !pyramid.isFinished && IsOnTheWay(pyramid.ChunkId))
        : null;

    static bool IsBoardDue =>
        !Standing.IsBoardDone && Standing.Board.DiceCount >= DiceWorthAVisit && Scenes.FindNode("Board event") != null;

    /// <summary>The furthest open level that is not a spun wheel: a wheel that a restart left unspun is spun from its node.</summary>
    static LevelManager.LevelData NextLevel => Standing.Levels.GetAllLevelDataSortedByChunkAndLevelIndex()
        .Last(level => level is { isUnlocked: true } and not { IsLuckyWheel: true, maxStar: > 0 });

    bool TryOnMap()
    {
        if (TryToTap("story.skip", "Harvest"))
        {
            return true;
        }

        // The map's opening popups block all of it, the menu included.
        return game.CanTap("Settings")
            && (IsBoardDue ? TryToTap("Board event") : OpenPyramid != null ? TryToTap("Challenges") : TryToPick(NextLevel));
    }

    bool TryToPick(LevelManager.LevelData level)
    {
        if (!TryToTap($"Level {level.id}"))
        {
            var isAhead = game.Find<MapSagaPresenter>().GetLevelNodeIconOf(level)?.Node.Position.X > 0;
            var stroke = new Vector2(Screen.Size.X * (isAhead ? -0.2f : 0.2f), 0);
            game.Drag(Screen.Size / 2, (Screen.Size / 2) + stroke, frames: 30).Wait(1);
        }

        return true;
    }

    bool TryInHub()
    {
        if (OpenPyramid is not { } pyramid)
        {
            return TryToTap("Back to map");
        }

        var shown = ServiceLocator.Find<PyramidManager>().Current.Index;
        if (shown != pyramid.Index)
        {
            game.Tap(shown < pyramid.Index ? "Next pyramid" : "Previous pyramid").Wait(1);
            return true;
        }

        // A reward that a restart left unclaimed is offered again after another win in its row.
        var next = Standing.Levels.FirstUnfinishedLevelInPyramid(pyramid.id)
            ?? Standing.Levels.GetPyramidLevels(pyramid.id).Last(level => level.isUnlocked);
        return TryToTap($"Challenge {shown}-{next.Index}");
    }

    bool TryOnBoard() => TryToTap("common.next") || (game.Find<LiveOpsBoardPresenter>().CanChangeState() && TryToTap("board.roll", "Back"));
}
