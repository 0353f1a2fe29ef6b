/*
 * Plays animations on the tracks of a two-bone figure and checks both the resulting bone values
 * and the moments at which entries start, stop or finish. The constructor logs the three figure
 * events with the game's time, so a test can compare whole timelines as text. Bone values are read
 * through ValueOf after the driver has moved time on.
 */
namespace Kestrune.Tests;

public sealed class FigureTests : IDisposable
{
    /// <summary>
    /// The arm is listed before its parent, so bones may come in any order. Its own x of 1 is what
    /// shows when no track poses it.
    /// </summary>
    static readonly FigureData Puppet = FigureData.Parse("puppet", """
        {
          "bones": [{ "name": "arm", "parent": "body", "x": 1 }, { "name": "body" }],
          "animations": {
            "wave": { "duration": 1, "keys": { "arm.x": [[0, 10], [1, 20, "linear"]], "body.y": [[0, 3]] } },
            "point": { "duration": 2, "keys": { "arm.x": [[0, 50]] } }
          }
        }
        """);

    readonly GameDriver game = GameDriver.Bare();
    readonly Figure figure = Scenes.Root.Child("Puppet").Add(new Figure { Data = Puppet });
    readonly List<string> events = [];

    public FigureTests()
    {
        figure.Started += entry => events.Add($"{Time.Now:0.0} start {entry.Name}");
        figure.Interrupted += entry => events.Add($"{Time.Now:0.0} interrupt {entry.Name}");
        figure.Completed += entry => events.Add($"{Time.Now:0.0} complete {entry.Name}");
    }

    float Arm => figure.ValueOf("arm", "x");

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, "1.0 complete wave", "2.0 complete wave", "2.0 interrupt wave", "2.0 start point", "4.0 complete point")]
    [InlineData(-0.3f, "1.0 complete wave", "1.7 interrupt wave", "1.7 start point", "3.7 complete point")]
    public void A_queued_animation_waits_for_the_end_of_the_present_round(float delay, params string[] expected)
    {
        // The queue call comes at 1.2 s, inside the second round, which ends at 2.0. A delay of
        // -0.3 moves the change to 1.7, so that round is interrupted without completing, and the 2
        // s of point end at 3.7.
        figure.Play(0, "wave", loop: true);
        game.Wait(1.2f);
        figure.Queue(0, "point", delay: delay);
        game.Wait(9);

        Assert.Equal(["0.0 start wave", .. expected], events);
    }

    [Fact]
    public void A_higher_track_overrides_only_what_it_keys_until_it_is_emptied_and_a_one_shot_holds_its_pose()
    {
        // Double speed ends the 1 s wave at 0.5 s, after which it holds its last pose.
        figure.Play(0, "wave").Speed = 2;
        figure.Play(3, "point");
        game.Wait(0.5f);
        // Track 3 keys arm.x alone, so body.y still comes from the wave on track 0.
        Assert.Equal((50, 3), (Arm, figure.ValueOf("body", "y")));

        game.Wait(3);
        figure.Empty(3);
        // With track 3 emptied, the finished wave shows again at its last key, 20.
        Assert.Equal(20, Arm);
        figure.EmptyAll();
        Assert.Equal(1, Arm);
        Assert.Contains("0.5 complete wave", events);
    }

    [Fact]
    public void An_animation_set_while_hidden_waits_and_the_next_blends_in()
    {
        figure.Node.Active = false;
        figure.Play(0, "wave");
        // Hidden time does not count: after these 5 s the wave has still to begin, so half a
        // second in view brings the arm to 15.
        game.Wait(5);
        figure.Node.Active = true;
        game.Wait(0.5f);

        figure.Play(0, "point");
        // The blend starts from the present 15 and has reached 50 within 0.2 s.
        Assert.Equal(15, Arm, 0.01);
        game.Wait(0.2f);
        Assert.Equal(50, Arm);
    }

    [Fact]
    public void Mistakes_name_the_figure_and_what_is_wrong()
    {
        Assert.Matches("puppet.*dance", Assert.Throws<ContentException>(() => figure.Play(0, "dance")).Message);
        Assert.Matches("odd.json: nod: head.x: .*head", Assert.Throws<ContentException>(() => FigureData.Parse("odd", """
            { "bones": [], "animations": { "nod": { "duration": 1, "keys": { "head.x": [[0, 0]] } } } }
            """)).Message);
    }
}
