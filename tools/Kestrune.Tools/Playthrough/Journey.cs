namespace Kestrune.Tools;

/// <summary>What a playthrough sets out to do.</summary>
/// <param name="Chunks">How many chunks it finishes, each with its pyramid; with all of them, the board event too.</param>
/// <param name="FairAttempts">How often a level is tried by sight alone before the solver is asked.</param>
sealed record Itinerary(int Chunks, int FairAttempts, int Seed);

/// <summary>A player who starts on a new install, never pays money or watches a video, and acts on whatever the screen shows.</summary>
/// <remarks>It keeps no plan from one act to the next, so it can be restarted between any two.</remarks>
sealed partial class Journey(GameDriver game, Itinerary itinerary)
{
    /// <summary>The seconds for which the screen may offer nothing to do.</summary>
    const float Patience = 20;
    const float Glance = 0.2f;
    const int MatchesPerSitting = 8;
    const int MostActsWithoutHeadway = 20_000;
    const double RestartChanceInPlay = 0.0005;
    const double RestartChanceElsewhere = 0.04;

    /// <summary>The win before a wheel leads to it only while the game runs, so there the game is often killed or closed.</summary>
    const double RestartChanceBeforeAWheel = 0.5;

    static readonly TimeSpan BetweenSittings = TimeSpan.FromHours(12);

    readonly Random random = new(itinerary.Seed);
    (int, int, int) headway;
    int actsWithoutHeadway;
    int matchesInSitting;

    public int Matches { get; private set; }

    public int Restarts { get; private set; }

    /// <summary>How often it had to come back later because an entry was too dear.</summary>
    public int TimesShort { get; private set; }

    public bool IsOver =>
        Standing.Chunks.TrueForAll(chunk => chunk.isFinished || !IsOnTheWay(chunk.id))
        && Standing.Pyramids.TrueForAll(pyramid => pyramid.isFinished || !IsOnTheWay(pyramid.ChunkId))
        && (Standing.IsBoardDone || !IsWhole);

    bool IsWhole => itinerary.Chunks >= Standing.Chunks.Count;

    static bool IsInPlay => Scenes.Find<GamePresenter>() is { IsDecided: false };

    /// <summary>Does the next thing, and now and then restarts the game after it.</summary>
    public void Advance()
    {
        for (var waited = 0f; !TryToAct(); waited += Glance)
        {
            Require(waited < Patience, $"The screen has offered no way on for {Patience} s.");
            game.Wait(Glance);
        }

        RequireHeadway();
        if (random.NextDouble() < (IsInPlay ? RestartChanceInPlay : RestartChanceElsewhere))
        {
            Restart();
        }
    }

    /// <summary>Kills the game, lets some time pass and checks that the next start holds all that was there.</summary>
    /// <param name="isClosed">Whether the window is closed first; else only a match still in play is, and the rest is killed.</param>
    public void Restart(TimeSpan absence = default, bool isClosed = false)
    {
        // Nothing promises to keep the credits of a running match or half a roll through a kill, so there the window is closed.
        if (Scenes.Find<LiveOpsBoardPresenter>() is { } board)
        {
            game.WaitUntil(() => board.CanChangeState() || game.CanTap("common.next"));
        }

        if (isClosed || (Scenes.Find<GamePresenter>() != null && game.TopPopup is not ResultPopup))
        {
            game.Quit();
        }

        var (before, where) = (Standing.Facts(), game.Whereabouts);

        // A real start has new luck too; with the old, every sitting would meet the same random deals.
        game.Device.Seed = random.Next();
        game.MoveClock(absence).Restart();
        var after = Standing.Facts();
        var (lost, found) = (string.Join("; ", before.Except(after)), string.Join("; ", after.Except(before)));
        Require(lost + found == "", $"A restart at {where} changed [{lost}] to [{found}].");
        Restarts++;
    }

    static void Require(bool holds, string fault)
    {
        if (!holds)
        {
            throw new DriverException(fault);
        }
    }

    bool IsOnTheWay(int chunkId) => Standing.Chunks.Single(chunk => chunk.id == chunkId).Index <= itinerary.Chunks;

    void EndSitting()
    {
        matchesInSitting = 0;
        Restart(BetweenSittings);
    }

    bool TryToAct()
    {
        if (game.Tutorial != null)
        {
            return game.FollowTutorialPage();
        }

        return game.TopPopup is { } popup ? TryToAnswer(popup) : Scenes.CurrentName switch
        {
            nameof(SceneName.MapSaga) => TryOnMap(),
            nameof(SceneName.Hub) => TryInHub(),
            nameof(SceneName.LiveOpsBoard) => TryOnBoard(),
            nameof(SceneName.Game) => TryToMove(game.Find<GamePresenter>()),
            _ => false,
        };
    }

    /// <summary>Taps the first of the named things that a tap reaches.</summary>
    bool TryToTap(params string[] names)
    {
        if (names.FirstOrDefault(game.CanTap) is not { } name)
        {
            return false;
        }

        game.Tap(name);
        return true;
    }

    void RequireHeadway()
    {
        var now = (Standing.CampaignWon, Standing.ChallengeWon, Standing.Board.CurrentPinIndex);
        actsWithoutHeadway = now == headway ? actsWithoutHeadway + 1 : 0;
        headway = now;
        Require(actsWithoutHeadway < MostActsWithoutHeadway, $"{MostActsWithoutHeadway} acts have led nowhere.");
        Require(game.Device.Store.Asked.Count + game.Device.Ads.Shown.Count == 0, "A purchase or a video was started.");
    }
}
