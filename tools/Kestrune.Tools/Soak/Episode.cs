namespace Kestrune.Tools;

/// <summary>One player's stretch with one installation: random inputs and mishaps under the eye of a <see cref="Referee"/>.</summary>
sealed class Episode(GameDriver game, Random random, Coverage coverage, string? hobby = null)
{
    /// <summary>After so many seconds without an effect the mischief stops, since a restart would hide a freeze.</summary>
    const float Patience = 7;

    /// <summary>
    /// Bookmarks (the developer maps' last page among them), tips and notices seen, a tap counter, flags that follow from the clock
    /// and the shop test scene's switch of the daily chest, which is the developer's and not the player's, wait for the next save.
    /// </summary>
    static readonly string[] Bookkeeping =
    [
        "Levels.last", "Levels.max", "Chunks.last", "Chunks.max", "pyramids.last", "pyramids.max", "Tutorial.", "NumberOfInvitation",
        "Credit.isClaimedSmsReward", "Credit.isClaimedWhatsappReward", "LOBoardEvent.isCurrentStartPopupDisplayed", "RateUs",
        "DailyReward.isExternallyDailyRewardAvailable", "LastMapOpen",
    ];

    readonly Hand hand = new(game, random, hobby);
    Referee referee = new(game, coverage);
    double mischief;
    float[] pauses = [];
    float[] frameTimes = [];
    int inputsInScene;

    // The earliest time that the clock has shown since the saves were last compared, and no moment read since can lie before.
    DateTime earliestClock = DateTime.MaxValue;

    /// <summary>The lesson last read before it was answered.</summary>
    TutorialSuite? read;

    /// <summary>When set, every input is printed and a fault is pictured in this file.</summary>
    public string? Picture { get; init; }

    /// <summary>The saved values that a restart may raise, as it does when it brings damaged documents into line.</summary>
    public string[] MayGrow { get; init; } = [];

    public void Play(int inputs)
    {
        Array.ForEach(Mishaps.ServerErrors, error => game.AllowError(error));
        game.Stepped += _ => referee.Look();
        TraceClicks();
        var made = 0;
        try
        {
            for (; made < inputs; made++)
            {
                if (made % 40 == 0)
                {
                    ChangeMood();
                }

                Trace($"{made} {Whereabouts()}:");
                var input = NextInput();
                referee.NoteInput();
                Trace($"  {input()}");
                coverage.Count("input");
                Wait();
            }
        }
        catch (Exception error)
        {
            var picture = Photograph();
            throw new DriverException($"at input {made} ({Whereabouts()}){picture}: {(error is DriverException ? error.Message : error)}");
        }
    }

    void ChangeMood()
    {
        mischief = random.OneOf(0.03, 0.1, 0.1, 0.5, 0.9);
        hand.IsCareless = random.Chance(0.25);
        pauses = random.OneOf<float[]>([0, 0, 0.05f, 0.2f], [0, 0.1f, 0.3f, 0.6f], [0.3f, 0.6f, 1.2f]);
        frameTimes = random.OneOf<float[]>([1 / 60f], [1 / 20f], [0.1f], [0.1f], [0.002f, 1 / 60f, 0.04f, 0.09f, 0.4f]);
    }

    Func<string> NextInput()
    {
        if (game.Stage.QuitRequested || IsDeadEnd())
        {
            return () => Restart(isOrderly: true);
        }

        if (referee.Quiet > Patience)
        {
            (game.Device.Ads.IsHolding, game.Device.Store.IsHolding, pauses) = (false, false, [0.1f]);
            return random.Weighted<Func<string>>([(5, hand.TryHard), (3, hand.PlayWell), (1, hand.TapAnywhere), (0.2, hand.Escape)]);
        }

        return !random.Chance(mischief) ? hand.PlayWell : random.Weighted<Func<string>>(
        [
            (30, hand.TapAnyControl), (10, hand.TapAnywhere), (20, hand.TapAgain), (8, hand.TapTwo), (5, hand.Drag), (2, hand.Wheel),
            (10, hand.Escape),
            (2, () => Mishaps.Pause(game, random)),
            (1, () => Mishaps.Resize(game, random)),
            (2, JumpClock),
            (3, () => Mishaps.ChangeVendors(game.Device, random)),
            (1, () => Mishaps.ChangeServer(game.Device, random)),
            (1, RequireAllSaved),
            (0.8, () => Restart(isOrderly: random.Chance(0.3))),

            // A quit while a result shows must not pay the match again.
            (game.TopPopup is ResultPopup ? 8 : 0, () => Restart(isOrderly: true)),
        ]);
    }

    // A forced update and some developer scenes have no way out but to close the window.
    bool IsDeadEnd()
    {
        var isShutIn = Scenes.CurrentName is "Ai" or "LevelEditor" or "TestLevels" or "ShopTest"
            || (game.TopPopup is Popup_UpdateAvailable && ServiceLocator.Find<UpdateManager>().IsForceUpdate());
        inputsInScene = isShutIn ? inputsInScene + 1 : 0;
        return isShutIn && (inputsInScene > 30 || referee.Quiet > Patience);
    }

    void Wait()
    {
        var left = random.OneOf(pauses) + (Scenes.CurrentName is nameof(SceneName.Splash) or nameof(SceneName.Loading) ? 0.3f : 0);
        do
        {
            var frameTime = random.OneOf(frameTimes);
            game.Step(1, frameTime);
            left -= frameTime;

            // A player may read a lesson for longer than the controls under it take to come up and settle.
            if (game.TopPopup is TutorialSuite lesson && lesson != read)
            {
                (read, left) = (lesson, left + random.OneOf(0, 0, 1.5f, 3));
            }
        }
        while (left > 0 && !game.Stage.QuitRequested);
    }

    /// <summary>Leaves the game alone for a while, after which the disk must hold all that the player owns and has won.</summary>
    string RequireAllSaved()
    {
        game.Step(50, Time.MaxDelta);
        if ((SceneName)Scenes.CurrentIndex is SceneName.MapSaga or SceneName.Hub or SceneName.LiveOpsBoard && game.TopPopup == null)
        {
            var saved = game.Saved;
            ServiceLocator.Find<PersistentDataManager>().Save();
            SavedState.Require(Unexplained(SavedState.Changes(saved, game.Saved).Outside(Bookkeeping)), "A crash now would lose");
        }

        return "rest";
    }

    string Restart(bool isOrderly)
    {
        var held = isOrderly ? Purse.Quit(game, referee.StreakCoins) : null;
        var saved = game.Saved;
        var wasAnswered = IsAnsweredByTheBuiltInAnswers();
        var server = Mishaps.ChangeServer(game.Device, random);
        (referee, inputsInScene) = (new(game.Relaunch(), coverage), 0);
        TraceClicks();
        coverage.Count("restart");
        var loaded = SavedState.AfterLoading(game);
        if (held != null)
        {
            Purse.RequireLoaded(held);
        }

        // The first start that the built-in answers answer gives the saved board event their dates, which a start on another reply
        // (a server's, or one damaged on its way) kept as they were saved.
        var mayTakeTheirDates = IsAnsweredByTheBuiltInAnswers() && !wasAnswered;
        var changes = SavedState.Changes(saved, loaded).Outside(SavedState.DecidedAtStart)
            .Where(change => !(change.IsGain && change.IsWithin(MayGrow)) && !(mayTakeTheirDates && change.IsBoardDate));
        changes = Unexplained(SavedState.HasBoardEvent(saved) ? changes : changes.Outside("LOBoardEvent."));
        SavedState.Require(changes, "A restart did not restore");
        return $"{(isOrderly ? "quit" : "kill")} and restart; {server}";
    }

    bool IsAnsweredByTheBuiltInAnswers() => game.Device.Http is { IsBuiltIn: true, IsOnline: true };

    string JumpClock()
    {
        var jump = Mishaps.JumpClock(game, random);
        earliestClock = Min(earliestClock, game.Device.Clock.UtcNow);
        return jump;
    }

    // A moment that lay ahead of a clock put back is read as the clock's time; the saves now hold all that was read before.
    List<SavedChange> Unexplained(IEnumerable<SavedChange> changes)
    {
        var earliest = Min(earliestClock, game.Device.Clock.UtcNow);
        earliestClock = game.Device.Clock.UtcNow;
        return [.. changes.Where(change => !change.IsMovedBackToTheClock(earliest))];
    }

    static DateTime Min(DateTime one, DateTime other) => one < other ? one : other;

    string Whereabouts() => $"{Scenes.CurrentName}, {game.TopPopup?.GetType().Name ?? "no popup"}";

    void TraceClicks() => game.Stage.Input.Clicking += node => Trace($"  {Time.Now:F2} s: {node.Path}");

    void Trace(string line)
    {
        if (Picture != null)
        {
            Console.WriteLine(line);
        }
    }

    /// <summary>Pictures the fault, if asked to. A picture that cannot be written says why, beside the fault.</summary>
    string Photograph()
    {
        try
        {
            if (Picture != null)
            {
                game.Screenshot(Picture);
            }

            return "";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $" (no picture: {error.Message})";
        }
    }
}
