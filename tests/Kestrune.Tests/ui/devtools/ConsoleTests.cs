/*
 * Tests the in-game log console, its command line, the frame rate readout and the screenshot
 * button. The constructor builds the developer tools and opens the console by tapping "Log"; the
 * tests then write through Log, AddToLog or typed commands and compare the rows. Logged lines
 * reach the rows over several frames, so the tests step the game before they look.
 */
namespace Kestrune.Tests;

/// <summary>The console hears every thread of the process, so its tests run while no others log.</summary>
[CollectionDefinition(nameof(ConsoleTests), DisableParallelization = true)]
public sealed class RunsAlone;

[Collection(nameof(ConsoleTests))]
public sealed class ConsoleTests : IDisposable
{
    readonly GameDriver game = GameDriver.WithPopups();
    readonly Logger console;

    public ConsoleTests()
    {
        Scenes.Root.Spawn(DevToolsLayout.Build);
        // No test expects a row for this line: it is logged before the console is opened.
        Log.Info("Written while the console was hidden");
        console = game.Tap("Log").Find<Logger>();
    }

    IEnumerable<string> Rows => console.Rows.Select(row => row.visualText);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Lines_of_any_thread_arrive_one_a_frame_with_repeats_counted()
    {
        var writer = new Thread(() => Array.ForEach(["again", "tiny", "again", "again", "other", "again"], Log.Info));
        writer.Start();
        writer.Join();
        Log.Warning("careful");

        game.Step(2);
        // Two frames bring in two lines. "tiny" gets no row, uses up no frame and does not break
        // the run of "again", so the count is already 2.
        Assert.Equal([$"Start Version {AppSettings.Current.version} on {Core.DeviceId} based on test-device", "(2) again"], Rows);
        game.Step(10);
        // Row 0 is the start line. "other" ends the run, so the last "again" starts a new row
        // instead of raising the count to 4.
        Assert.Equal(["(3) again", "other", "again"], Rows.Take(1..4));
        // A warning brings its stack trace, which may spread over several rows, so they are joined
        // before the check.
        Assert.StartsWith("careful\n   at ", string.Concat(Rows.Skip(4)));
        Assert.Equal(ConsoleColors.Yellow, console.Rows[^1].color);
    }

    [Fact]
    public void Long_texts_are_cut_old_rows_make_room_and_only_rows_in_view_have_objects()
    {
        game.Tap("Clear");
        console.maxTextLength = 4;
        console.AddToLog("abcdefghi", Color.White);
        // The cut is counted from the end: 9 characters at 4 a row give 1 + 4 + 4, with the short
        // piece first.
        Assert.Equal(["a", "bcde", "fghi"], Rows);

        Enumerable.Range(0, 600).ForEach(number => console.AddToLog($"{number}", Color.White));
        game.Wait(0.2f);

        var shown = console.Rows.Where(row => row.visual != null).ToList();
        // The list keeps 500 rows, so of the 600 numbers the first 100 are dropped, along with the
        // three rows from before.
        Assert.Equal((500, "100", "599"), (console.Rows.Count, console.Rows[0].text, shown[^1].visual!.Text));
        Assert.InRange(shown.Count, 15, 30);
        // Rows out of view must leave no nodes behind; one child of the content is not a row.
        Assert.Equal(shown.Count + 1, console.scroll.Content.Children.Count);
    }

    /// <summary>
    /// Case is ignored, a wrong number of arguments is answered with the parameter types, and "x"
    /// for a whole number is read as 0.
    /// </summary>
    [Theory]
    [InlineData("HELP", "List of commands:\ntest set\ntest odd\ntest member\n")]
    [InlineData("test", "Nothing to execute!")]
    [InlineData("test nothing", "Command not found!")]
    [InlineData("test member", "Function is not static!")]
    [InlineData("test set 1", "set(int float Boolean String )")]
    [InlineData("test odd 1", "Not a type value!")]
    [InlineData("Test SET x 1.5 TRUE Word", "0 1.5 True Word")]
    public void The_command_line_answers_through_the_log(string typed, string answer)
    {
        game.Find<Console_Command>().AddCommandsOf(typeof(Commands));

        // The echo of the command and its answer are separate lines, so more than one frame is
        // needed.
        game.Tap("Command").Type(typed).PressKey(Key.Enter).Step(3);

        Assert.Equal(answer, Rows.Last());
    }

    [Fact]
    public void The_command_line_is_emptied_and_keeps_the_keyboard_after_each_command()
    {
        var commands = game.Find<Console_Command>();
        commands.AddCommandsOf(typeof(Commands));

        game.Tap("Command").Type("test set 1 2 true a").PressKey(Key.Enter).Step(3);
        Assert.Equal(("", true), (commands.userInput.Text, commands.userInput.IsFocused));
        game.Type("test set 3 4 false b").PressKey(Key.Enter).Step(3);
        // The first Run empties the field, so the second Run and Enter find nothing to execute and
        // must add no rows.
        game.Type("test nothing").Tap("Run").Tap("Run").PressKey(Key.Enter).Step(3);

        Assert.Equal(("", true), (commands.userInput.Text, commands.userInput.IsFocused));
        string[] answers = ["Execute: test set 1 2 true a", "1 2 True a", "Execute: test set 3 4 false b", "3 4 False b"];
        Assert.Equal([.. answers, "Execute: test nothing", "Command not found!"], Rows.TakeLast(6));
    }

    [Fact]
    public void The_frame_rate_ignores_slow_motion_and_the_screenshot_is_written_and_shared()
    {
        Time.Scale = 0.25f;
        var readout = game.Step(200, frameTime: 0.05f).Find<Console_FPS>().fpsLabel!;
        // A frame of 0.05 seconds is 20 a second; measured in slowed time it would be 0.0125
        // seconds and read 80.
        Assert.Equal(("FPS:\n20.0\n", ConsoleColors.Yellow), (readout.Text, readout.Color));

        game.Tap("Screenshot").Step(2);

        var file = Platform.TemporaryFolder + "/ConsoleScreenshot.png";
        Assert.Equal(new(1280, 720), Sprite.FromImage("shot", File.ReadAllBytes(file))!.Size);
        Assert.Equal("file://" + file, game.Device.OtherApps.Intents.Single().Extras[AppIntent.Stream]);
    }

    sealed class Commands
    {
        [Console("test")]
        public static void Set(int whole, float part, bool flag, string word) => Log.Info($"{whole} {part} {flag} {word}");

        [Console("test", "odd")]
        public static void TakeVector(Vector2 vector) => Log.Info($"{vector}");

        /// <summary>
        /// Help lists this method too, but calling it is refused because it is not static.
        /// </summary>
        [Console("test")]
        public void Member() => Log.Info($"{this}");
    }
}
