/*
 * Tests how the developer panel gathers options from classes, prompts for parameters and answers
 * key chords, and what the frame rate profiler logs. The constructor adds the nested MoreOptions
 * to the panel's own options, then clears the log so that each test sees just its own lines.
 */
namespace Kestrune.Tests;

public sealed class OptionPanelTests : IDisposable
{
    /// <summary>
    /// The error has to be allowed up front, because the constructor already provokes it with the
    /// Member option.
    /// </summary>
    readonly GameDriver game = GameDriver.WithPopups().AllowError("is not static.");
    readonly DevelopmentToolManager panel = Scenes.Root.Spawn(DevToolsLayout.Build).Require<DevelopmentToolManager>();

    public OptionPanelTests()
    {
        panel.AddOptionsOf(typeof(MoreOptions));
        game.Logged.Clear();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Classes_share_headings_and_a_method_that_is_not_static_is_left_out_as_an_error()
    {
        var groups = panel.groupsContainer.Children;

        Assert.Equal(["CardFaces", "Gameplay", "Feature Test", "Map Test", "boosters", "dice"], groups.Select(group => group.Name));
        // "Lucky Wheel" was there before; Ping and Repeat join its heading. "Broken" gets no
        // heading, as its one method is refused.
        Assert.Equal(
            ["Lucky Wheel", "Ping", "Repeat"], groups[2].AllBelow<DevelopmentCommand>().Select(command => command.commandNameText.Text));
        Assert.NotNull(Scenes.FindNode("Error mark"));
        Assert.Throws<ArgumentException>(() => panel.AddOptionsOf(typeof(MoreOptions)));
    }

    [Fact]
    public void The_prompt_is_modal_takes_empty_numbers_as_zero_and_stays_open_after_a_failure()
    {
        game.Tap("Dev").Tap("Repeat").Type("fail");
        Assert.False(game.CanTap("Ping"));
        // The failed call leaves "fail" in its field, so typing "ed" makes "failed". The number of
        // times is never filled in and becomes 0, and the "x" after 0.5 is dropped.
        game.AllowError("as asked").Tap("OK").Tap("word").Type("ed").Tap("share").Type("0.5x").Tap("OK");

        Assert.Equal("failed 0 0.5", game.Lines().Last());
        Assert.True(game.CanTap("Ping"));
    }

    [Theory]
    [InlineData(Key.Shift, Key.D)]
    [InlineData(Key.D, Key.Shift)]
    public void A_chord_runs_once_when_its_last_key_goes_down(Key first, Key last)
    {
        // The keys are sent down directly because PressKey would release them, and a chord needs
        // both held.
        game.Stage.Input.KeyDown(first);
        Assert.Empty(game.Step(3).Lines());

        game.Stage.Input.KeyDown(last);
        Assert.Equal(["pong"], game.Step(3).Lines());
    }

    [Fact]
    public void The_profiler_logs_the_average_and_the_extremes_of_a_stretch()
    {
        var profiler = game.Step(64, 1 / 32f).Find<FPSProfiler>();
        game.Step(64, 1 / 32f);

        profiler.StartProfiling();
        game.Step(64, 1 / 32f).Step(32, 1 / 16f);
        profiler.StopProfiling();

        // Averaging the rate of each frame gives (64 * 32 + 32 * 16) / 96 = 26.7, which the
        // pattern accepts. Dividing 96 frames by the 4 seconds would give 24, which it does not.
        Assert.Matches(@"^Average: 2[6-9][.0-9]* \| Min: 16 \| Max: 32$", game.Lines().Single());
    }

    sealed class MoreOptions : DevelopmentOptionsDefinition
    {
        [DevOption("Feature Test", "Ping")]
        [ShortCut(Key.Shift, Key.D)]
        public static void Ping() => Log.Info("pong");

        [DevOption("Feature Test", "Repeat")]
        public static void Repeat(string word, int times, float share) =>
            Log.Info(word == "fail" ? throw new InvalidOperationException("It failed as asked.") : $"{word} {times} {share}");

        [DevOption("Broken", "Member")]
        public void Member() => Log.Info($"{this}");
    }
}
