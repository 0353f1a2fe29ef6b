/*
 * Runs movers, line shapers, draggable elements, a colour animation, a layout fitter, a clip
 * player and a skeleton figure in a bare game, advances the clock by hand and compares where
 * things end up. xUnit builds a new instance for each test case, so `game` and `canvas` are fresh
 * each time and `Dispose` ends the game. Static state such as `UIDragable.current` lies outside
 * the instance. Time passes only through the driver's calls, so an assertion placed before a step
 * sees what happened at once.
 */
using static Kestrune.Tests.UiFixture;

namespace Kestrune.Tests;

public sealed class EffectTests : IDisposable
{
    readonly GameDriver game = GameDriver.Bare();
    /// <summary>
    /// Field initialisers run in textual order, so the driver exists before a canvas is put under
    /// the scene root.
    /// </summary>
    readonly Node canvas = Scenes.Root.Canvas().Node;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(4, false)]
    public void A_movement_comes_to_rest_on_its_target_even_when_it_starts_there(float distance, bool swerves)
    {
        var (target, arrivals) = (Scenes.Root.Child("Target", (distance, 0)), 0);
        var mover = Scenes.Root.Child("Mover").Add(
            new Movement { target = target, OnReachTarget = () => arrivals++, curvePath = { activate = swerves } });

        // The wait ends at the first arrival and the two further steps bring the count to 3,
        // because the callback comes again on each frame at rest. At distance 0 it must still
        // come.
        game.WaitUntil(() => arrivals > 0, limit: 3).Step(2);

        Assert.Equal((target.Position, 3), (mover.Node.Position, arrivals));
    }

    [Fact]
    public void A_mover_stands_still_until_sent_and_then_follows_its_curve_past_the_end()
    {
        var mover =
            canvas.Child("Mover", (10, 0)).Add(new UIMover { totalTime = 2, movement = new(new(0, 0), new(0.5f, 1.5f), new(1, 1)) });
        // A second passes first, so a mover whose clock ran before it was sent would already be
        // halfway through its two seconds.
        game.Wait(1);

        mover.Destination = new(110, 0, 0);

        // Half a second is a quarter of the time, where the curve reads 0.75: 10 + 100 * 0.75 =
        // 85. At one second it reads 1.5 and gives 160, past the target, so the curve must not be
        // clamped to 1.
        foreach (var (seconds, x) in new[] { (0.5f, 85), (0.5f, 160), (3, 110) })
        {
            game.Wait(seconds);
            Assert.Equal(x, mover.Node.AnchoredPosition.X, 0.1f);
        }
    }

    [Fact]
    public void Lines_bend_along_their_handles_or_sag_in_a_v()
    {
        var line = Scenes.Root.Add(new Line { Points = { default, default, default } });
        var bezier = Scenes.Root.Add(new BezierLine());
        (bezier.EndPoint, bezier.StartDirection, bezier.EndDirection) = (new(4, 0, 0), new(0, 2, 0), new(0, 2, 0));
        // No frame has passed, so setting the handles reshapes the line at once. The handles are
        // offsets from their ends: halfway, y is 3/8 * 2 + 3/8 * 2 = 1.5.
        Assert.Equal([Vector3.Zero, new(2, 1.5f, 0), new(4, 0, 0)], line.Points);

        Scenes.Root.Add(new LineDrawer { lineRenderer = line }).SetPositions(Scenes.Root, Scenes.Root.Child("End", (50, 0)));
        game.Step();
        // The sag is straight on both sides: 0.25 deep at the middle of 50, and 0.25 * 1/25 = 0.01
        // at the last point, one unit short of the end.
        Near(new(25, -0.25f, 0), line.Points.MinBy(point => point.Y));
        Near(new(49, -0.01f, 0), line.Points[^1], 0.001f);
    }

    [Fact]
    public void A_cancelled_drag_is_dropped_but_a_cancel_without_a_drag_is_forgotten()
    {
        var element = canvas.Blocker().Add(new UIDragable());
        // Nothing is being dragged yet, so this cancel must leave no mark that would stop the drag
        // begun on the next line.
        UIDragable.CancelDrag();
        game.Press(Middle).MovePointer(At(40, 30)).Step();
        Assert.True(element.isDragging);

        UIDragable.CancelDrag();
        // The pointer is still down, yet the element stays at (40, 30) and no new drag starts.
        game.MovePointer(At(80, 0)).MovePointer(At(120, 0)).Step();

        Assert.Null(UIDragable.current);
        Near(new Vector2(40, 30), element.position);
    }

    [Fact]
    public void A_following_element_ends_up_under_the_pointer()
    {
        var element = canvas.Child("Card", size: (50, 50)).Add(new HitArea()).Node.Add(new UIDragabler());

        game.Drag(Middle, At(200, -100));

        Near(new Vector2(200, -100), element.Node.AnchoredPosition);
    }

    /// <summary>
    /// After 2.5 seconds at speed 2 the animation is at 5 of length 4, or 1.25 rounds: PingPong has
    /// come back to 0.75, Loop is at 0.25 and Once stays at 1. A channel that is not copied keeps
    /// the image's 0.5.
    /// </summary>
    [Theory]
    [InlineData(UIColorAnimation.WrapMode.PingPong, UIColorAnimation.CopyMode.All, 0.75f, 0.75f)]
    [InlineData(UIColorAnimation.WrapMode.Loop, UIColorAnimation.CopyMode.RGB, 0.25f, 0.5f)]
    [InlineData(UIColorAnimation.WrapMode.Once, UIColorAnimation.CopyMode.A, 0.5f, 1)]
    public void A_colour_animation_wraps_and_copies_as_it_is_set(
        UIColorAnimation.WrapMode wrap, UIColorAnimation.CopyMode copy, float red, float alpha)
    {
        var image = canvas.Child("Image").Add(new Image { Color = new(0.5f, 0.5f, 0.5f, 0.5f) });
        image.Node.Add(
            new UIColorAnimation { gradient = new(Color.Clear, Color.White), wrapMode = wrap, copyMode = copy, length = 4, speed = 2 });

        game.Wait(2.5f);

        Near(new Vector2(red, alpha), new(image.Color.R, image.Alpha), 0.03f);
    }

    [Fact]
    public void The_fitter_stacks_active_children_and_takes_their_height()
    {
        var stack = canvas.Child("Stack");
        Node Item(float height) => stack.Child("Item", size: (10, height)).AnchorTo(Anchor.TopRight);
        var (first, _, second) = (Item(10), Item(99).Hidden(), Item(20));
        stack.Add(new UIContentSizeFitter { options = (UIContentSizeFitter.Option)7, padding = 5, space = 2, vPading = 3 });

        game.Step();

        // The second item starts at 5 + 10 + 2 = 17 below the top and the height is 5 + 10 + 2 +
        // 20 + 5 = 42. The hidden 99 adds neither height nor space, nor a sideways step of 3.
        Assert.Equal((new(0, -5), new(-3, -17), 42), (first.AnchoredPosition, second.AnchoredPosition, stack.Size.Y));
    }

    [Fact]
    public void A_numbered_clip_is_not_restarted_when_asked_for_once()
    {
        var player = canvas.Child("Actor").Add(new ClipPlayer());
        var clips = player.Node.Add(
            new SimpleAnimation { target = player, animations = [new(3, Clip.Parse("wait", """{"duration": 0.5, "keys": {}}"""))] });
        // An id with no clip gives null, while a known clip that is not restarted still gives a
        // result further down.
        Assert.Null(clips.PlayById(4, once: false));
        clips.PlayById(3, once: true);
        Assert.True(player.IsPlaying);
        // The clip lasts half a second, so it has ended by now; `once` still holds it back, and
        // only `once: false` plays it again.
        game.Wait(1);

        Assert.NotNull(clips.PlayById(3, once: true));
        Assert.False(player.IsPlaying);
        clips.PlayById(3, once: false);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void A_figure_freezes_at_rest_but_not_in_a_loop()
    {
        var figure = canvas.Child("Figure").Add(new Figure { Data = "bomb" });
        figure.Node.Add(new SkeletonGraphicOptimizer());
        game.WaitUntil(() => figure.IsFrozen, limit: 0.1f);

        var shake = figure.Play(0, "shake");
        game.WaitUntil(() => figure.IsFrozen);
        // Completion is checked after the freeze, so a figure still frozen from its earlier rest
        // when the shake began would fail here.
        Assert.True(shake.IsComplete);

        figure.Play(0, "idle", loop: true);
        game.Wait(5);
        Assert.False(figure.IsFrozen);
    }
}
