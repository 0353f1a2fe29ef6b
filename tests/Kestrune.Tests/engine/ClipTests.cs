/*
 * Plays two small clips on a node and checks the x position of its child Face together with the
 * order of callbacks. The constructor feeds the player's events into the same list that the
 * completion callbacks write to, so a single comparison shows how the two interleave. The driver
 * moves time on by hand, which makes the poses exact. The last test needs no player and checks how
 * parse errors are worded.
 */
namespace Kestrune.Tests;

public sealed class ClipTests : IDisposable
{
    static readonly Clip Slide = Clip.Parse("slide", """
        { "duration": 1, "keys": { "Face.x": [[0, 0], [1, 10, "linear"]] }, "events": [[0.25, "early"], [0.75, "late"]] }
        """);

    static readonly Clip Rest = Clip.Parse("rest", """{ "duration": 1, "loop": true, "keys": { "Face.x": [[0, 100]] } }""");

    /// <summary>
    /// Initialisers run in written order, so the driver exists before the next line uses
    /// Scenes.Root.
    /// </summary>
    readonly GameDriver game = GameDriver.Bare();
    readonly ClipPlayer player = Scenes.Root.Child("Card").Add(new ClipPlayer { DefaultClip = Rest, Triggers = { ["go"] = Slide } });
    readonly Node face;
    readonly List<string> calls = [];

    public ClipTests()
    {
        face = player.Node.Child("Face");
        player.EventReached += calls.Add;
    }

    float X => face.AnchoredPosition.X;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_reversed_play_and_a_queued_one_each_raise_their_events_in_order_and_complete_once()
    {
        // Replaced before time moves on, so its callback must not come: "cut short" is absent from
        // the expected list.
        player.Play(Slide, () => calls.Add("cut short"));
        player.PlayReversed(Slide, () => calls.Add("back"));
        player.Queue(Slide, () => calls.Add("forth"));
        // A reversed clip poses at once at its last key.
        Assert.Equal(10, X);

        // The reversed play ends at 1 s, so the queued one is half-way: 5.
        game.Wait(1.5f);
        Assert.Equal(5, X, 0.001);
        game.Wait(2);

        Assert.Equal(["late", "early", "back", "early", "late", "forth"], calls);
        Assert.Equal((10, false), (X, player.IsPlaying));
    }

    [Fact]
    public void A_trigger_returns_to_the_default_clip_and_a_cross_fade_starts_from_the_present_pose()
    {
        game.Step();
        player.Trigger("go");
        game.Wait(0.5f);
        Assert.Equal(5, X, 0.001);
        game.Wait(0.5f);
        Assert.Equal(100, X);

        // After 0.1 s the fade is half done and Slide itself is at 1, so the mix with the held 100
        // is (100 + 1) / 2 = 50.5.
        player.CrossFade(Slide, 0.2f);
        game.Wait(0.1f);
        Assert.Equal(50.5, X, 0.01);
    }

    [Theory]
    [InlineData("""{ "duration": "long" }""", "duration")]
    [InlineData("""{ "duration": 1, "loop": "yes" }""", "loop")]
    [InlineData("""{ "duration": 1, "events": [["soon", "early"]] }""", "events")]
    [InlineData("""{ "duration": 1, "keys": { "Face.x": [[0, "far"]] } }""", "Face.x")]
    public void A_member_of_the_wrong_kind_is_named_with_the_file(string json, string member) =>
        Assert.StartsWith($"clips/odd.json: {member}: ", Assert.Throws<ContentException>(() => Clip.Parse("odd", json)).Message);
}
