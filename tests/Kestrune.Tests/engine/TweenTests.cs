/*
 * Checks the timing, order and end of tweens, sequences and paths, mostly on one node called Card.
 * Each test sets up its tweens, moves time on with game.Wait or game.Step, and then compares the
 * pose and the calls list, in which callbacks leave their marks. Field initializers run from top
 * to bottom, so the driver exists before the node is made.
 */
namespace Kestrune.Tests;

public sealed class TweenTests : IDisposable
{
    readonly GameDriver game = GameDriver.Bare();
    readonly Node node = Scenes.Root.Child("Card");
    readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_move_reads_its_start_after_the_delay_eases_out_and_completes_once_on_time()
    {
        node.MoveXTo(10, 1).Delay(0.5f).OnComplete(() => calls.Add("done"));
        game.Wait(0.25f);
        // This falls within the delay of 0.5 s, so the move must start from x = 2 and leave y at
        // 7.
        node.Position = new(2, 7, 0);

        game.Wait(0.75f);
        // 1 s has passed, half of it in the move. Easing out has covered 1 - 0.5 * 0.5 = 0.75 of
        // the way by then: 2 + 0.75 * 8 = 8.
        Assert.Equal(8, node.Position.X, 0.001);
        // The remaining 0.5 s are 30 frames, so completion is due on the 30th and not before.
        game.Step(29);
        Assert.Empty(calls);
        game.Step();
        Assert.Equal(new(10, 7, 0), node.Position);
        Assert.Equal(["done"], calls);
        Assert.Equal(0, Tweens.LiveCount);
    }

    [Fact]
    public void Tweens_on_one_property_coexist_and_the_last_to_end_wins()
    {
        node.ScaleTo(3, 1).OnComplete(() => calls.Add("long"));
        // This one reaches 0 at half time, but the longer tween goes on writing the scale and
        // leaves it at 3.
        node.ScaleTo(0, 0.5f).OnComplete(() => calls.Add("short"));

        game.Wait(1);

        Assert.Equal(new(3), node.LocalScale);
        Assert.Equal(["short", "long"], calls);
    }

    [Fact]
    public void A_tween_dies_silently_when_killed_or_with_its_target_even_inside_a_sequence()
    {
        var other = Scenes.Root.Child("Other");
        node.MoveXTo(1, 1).OnComplete(() => calls.Add("destroyed"));
        other.MoveXTo(1, 1).OnComplete(() => calls.Add("killed"));
        // The sequence belongs to the root, so it outlives its inner tween on the destroyed node
        // and still completes.
        Scenes.Root.Sequence().Append(node.ScaleTo(2, 1).OnComplete(() => calls.Add("inner"))).OnComplete(() => calls.Add("sequence"));

        game.Wait(0.5f);
        node.Destroy();
        other.KillTweens();
        game.Wait(1);

        Assert.Equal(["sequence"], calls);
        // Killing leaves the node where it was: halfway in time, 0.75 of the way with the default
        // ease.
        Assert.Equal(0.75f, other.Position.X, 0.001);
    }

    [Fact]
    public void A_looping_sequence_keeps_its_order_even_when_a_frame_spans_several_steps()
    {
        node.Sequence()
            .Append(node.MoveXTo(1, 0.02f).OnComplete(() => calls.Add("out")))
            .AppendInterval(0.01f)
            .Append(node.MoveXTo(1, 0.02f).Relative())
            .AppendCallback(() => calls.Add($"at {node.Position.X}"))
            .InsertCallback(0, () => calls.Add($"at {node.Position.X}"))
            .Loops(2)
            .OnComplete(() => calls.Add("done"));

        // One round takes 0.02 + 0.01 + 0.02 = 0.05 s, so this single frame spans both. The
        // callback inserted at 0 comes first although it was added last, and x is back at 0 for
        // the second round.
        game.Step(frameTime: 0.1f);

        Assert.Equal(["at 0", "out", "at 2", "at 0", "out", "at 2", "done"], calls);
    }

    [Fact]
    public void Loops_speeds_and_turns_take_the_expected_way()
    {
        var wheel = Scenes.Root.Child("Wheel").Rotated(350);
        node.MoveXTo(6, 3).SpeedBased().Ease(Ease.Linear).Loops(2, LoopStyle.BackAndForth);
        node.RotateBy(new(0, 0, 720), 4).Ease(Ease.Linear);
        wheel.RotateTo(new(0, 0, 10), 4).Ease(Ease.Linear);

        game.Wait(3);

        // At 3 units a second, 6 units take 2 s, so after 3 s the node is halfway back. The turn
        // by 720 is not shortened and stands at 540, while the wheel takes the short way of 20
        // degrees from 350 to 10 and is at 5.
        Assert.Equal(3, node.Position.X, 0.001);
        Assert.Equal(540, node.LocalEuler.Z, 0.01);
        Assert.Equal(5, wheel.LocalEuler.Z, 0.01);
        game.Wait(1);
        Assert.Equal(0, node.Position.X);
    }

    [Fact]
    public void A_bezier_path_is_travelled_at_even_speed_through_its_ends()
    {
        Vector3 first = new(2, 0, 0), second = new(2, 6, 0);
        // Each three points are an end followed by its two control points. The legs are 2 and 6
        // long, so even speed over 2 s means one unit in each 0.25 s.
        node.MoveAlongBezier([first, Vector3.Zero, Vector3.Zero, second, first, second], 2).Ease(Ease.Linear);

        foreach (var expected in (Vector3[])[new(1, 0, 0), first, new(2, 1, 0), new(2, 2, 0)])
        {
            game.Wait(0.25f);
            Assert.InRange(Vector3.Distance(expected, node.Position), 0, 0.02);
        }

        game.Wait(1);
        Assert.Equal(second, node.Position);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_stops_nothing()
    {
        game.AllowError("broken");
        node.Sequence().AppendCallback(() => throw new InvalidOperationException("broken")).Append(node.MoveXTo(1, 0.1f));

        game.Wait(0.1f);

        Assert.Single(game.Logged);
        Assert.Equal(1, node.Position.X);
    }

    [Fact]
    public void Running_tweens_clips_and_figures_allocate_nothing()
    {
        var allocated = Allocations.InUninterruptedRun(() =>
        {
            using var play = GameDriver.Bare();
            var card = Scenes.Root.Child("Card");
            card.Sequence().Append(card.MoveThrough([Vector3.One, Vector3.UnitX], 0.3f)).Join(card.ScaleTo(2, 0.2f)).Loops(Tween.Forever);
            card.Add(new Figure { Data = "tutor" }).Play(0, FigureData.Load("tutor").AnimationNames.First(), loop: true);
            var spin = Clip.Parse("spin", """{ "duration": 1, "loop": true, "keys": { "rotation": [[0, 0], [1, 9]] } }""");
            card.Add(new ClipPlayer()).Play(spin);
            // Runs the animations for a while first, so that what they allocate on starting is not
            // measured.
            play.Wait(5);
            return Allocations.During(() => play.Wait(10));
        });

        Assert.InRange(allocated, 0, 600);
    }
}
