/*
 * Checks the order of component callbacks, destruction, timers, scene loading and node placement.
 * Spies add "node.call" entries to the shared list, and Take joins and empties it, so an assertion
 * sees only what happened since the last Take. Most tests run frames through GameDriver; the
 * loading test steps a Stage of its own. xUnit makes a new instance for each test, so the list
 * starts empty.
 */
namespace Kestrune.Tests;

public class SceneTreeTests
{
    readonly List<string> calls = [];

    [Fact]
    public void A_subtree_is_created_parent_first_and_starts_only_after_all_of_it_is_created()
    {
        using var game = GameDriver.Bare();
        var parent = Spied(new Node("a"));
        Spied(parent.Child("b"));
        var sleeper = Spied(parent.Child("c").Hidden());
        Assert.Empty(calls);

        Scenes.Root.Attach(parent);
        // The hidden node c is missing here: a component is not created until its node is active.
        // Start calls wait for the next frame.
        Assert.Equal("a.create a.enable b.create b.enable", Take());
        game.Step();
        // Each phase passes through the whole tree before the next begins, so b has started before
        // a gets its first update.
        Assert.Equal("a.start b.start a.update b.update a.late b.late", Take());

        // Creation has to happen within this assignment: one line later the parent is inactive,
        // and c would not be created. Because c is disabled again before a frame runs, no c.start
        // appears.
        sleeper.Active = true;
        parent.Active = false;
        game.Step();
        Assert.Equal("c.create c.enable a.disable b.disable c.disable", Take());
    }

    [Fact]
    public void Destroying_detaches_at_once_and_tells_the_components_at_the_end_of_the_frame()
    {
        using var game = GameDriver.Bare();
        var doomed = Spied(Scenes.Root.Child("a", at: (3, 4)));
        var child = doomed.Child("b", at: (1, 1));
        child.Add(new Component()).After(0, () => calls.Add("too late"));
        // Drops the create and enable entries, so that what follows shows the destruction alone.
        Take();

        doomed.Destroy();
        Assert.Empty(Scenes.Root.Children);
        Assert.True(child.IsDestroyed);
        // The world position, (3, 4) plus (1, 1), can still be read after the destruction.
        Assert.Equal(new Vector3(4, 5, 0), child.Position);
        Assert.Empty(calls);

        // The timer on b was due at once but dies with its node. The second frame shows that the
        // callbacks are not repeated.
        game.Step(2);
        Assert.Equal("a.disable a.destroy", Take());
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_others_still_run()
    {
        using var game = GameDriver.Bare().AllowError("boom");
        var owner = Scenes.Root.Add(new Component());
        owner.After(0, () => throw new InvalidOperationException("boom"));
        owner.After(0, () => calls.Add("next"));

        game.Step();

        Assert.Equal("next", Take());
        Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Exception && entry.StackTrace.Contains(nameof(SceneTreeTests)));
    }

    [Fact]
    public void Waits_count_scaled_and_capped_game_time()
    {
        using var game = GameDriver.Bare();
        Scenes.Root.Add(new Component()).After(1, () => calls.Add("due"));

        // With frames of 1/60 s, the 54 normal ones below make 0.9 s, so this frame of 30 s must
        // count for about 0.1 s if the call is to come on the last of them. The wait at scale 0
        // adds nothing.
        game.Step(frameTime: 30);
        Time.Scale = 0;
        game.Wait(5);
        Time.Scale = 1;
        game.Step(53);
        Assert.Empty(calls);

        game.Step();
        Assert.Equal("due", Take());
    }

    [Fact]
    public void Repeating_calls_keep_their_interval_whatever_the_frame_time_and_end_when_stopped_or_with_their_object()
    {
        using var game = GameDriver.Bare();
        var (stopped, destroyed) = (Scenes.Root.Add(new Component()), Scenes.Root.Child("doomed").Add(new Component()));
        stopped.Repeat(0.5f, 0.1f, () => calls.Add("stopped"));
        destroyed.Repeat(0, 0.25f, () => calls.Add("destroyed"));

        // Frames of 0.03 s fit no interval; calls that waited for the next frame after each other would drift to 0.12 s.
        game.Step(99, frameTime: 0.03f);
        // 99 frames make 2.97 s. Calls at 0.5, 0.6 and so on up to 2.9 are 25; calls at 0, 0.25
        // and so on up to 2.75 are 12.
        Assert.Equal((25, 12), (calls.Count(call => call == "stopped"), calls.Count(call => call == "destroyed")));

        calls.Clear();
        stopped.StopRoutines();
        destroyed.Node.Destroy();
        game.Step(30);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_held_load_waits_at_nine_tenths_and_a_direct_load_supersedes_it()
    {
        using var device = new ScriptedPlatform();
        using var stage = new Stage(device.Services(), Catalog.Of(typeof(TestScenes).Assembly));
        var (keeper, passer) = (Scenes.Root.Child("keeper"), Scenes.Root.Child("passer"));
        var kept = keeper.Child("kept");
        keeper.KeepAcrossScenes();

        var held = Scenes.LoadInBackground("First");
        held.AllowActivation = false;
        Run(30);
        // While activation is barred, progress stops at 0.9 and the index stays -1, as no scene
        // has been entered yet.
        Assert.Equal((0.9f, -1), (held.Progress, Scenes.CurrentIndex));

        Scenes.Load("Second");
        // Releasing the held load after the direct one must not bring "First" back.
        held.AllowActivation = true;
        // Load only asks for the change; the old nodes live until a later frame.
        Assert.False(passer.IsDestroyed);
        Run(30);
        Assert.Equal(("Second", true, true), (Scenes.CurrentName, passer.IsDestroyed, kept.IsRunning));

        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                stage.Step(GameDriver.FrameTime);
            }
        }
    }

    [Fact]
    public void Reparenting_can_keep_the_world_pose_and_anchors_follow_the_window()
    {
        using var game = GameDriver.Bare();
        var canvas = Scenes.Root.Canvas().Node;
        var corner = canvas.Child("corner", at: (-12, -38)).AnchorTo(Anchor.TopRight);
        // One canvas unit is 0.02 in the world. The right edge lies at 10.24 and the top at 5.76,
        // so 12 and 38 units inwards give 10 and 5.
        AssertNear(new(10, 5, 0), corner.Position);

        game.Stage.Resize(800, 600);
        game.Step();
        // The width is kept and the height follows the 4:3 window: the top moves to 10.24 * 3 / 4
        // = 7.68, less 0.76 gives 6.92.
        AssertNear(new(10, 6.92f, 0), corner.Position);

        // The new parent is moved, turned and doubled in size, so the local pose has to be worked
        // out anew for the world pose to stay.
        corner.SetParent(Scenes.Root.Child("turned", at: (1, 2)).Rotated(90).Scaled(2));
        AssertNear(new(10, 6.92f, 0), corner.Position);
        AssertNear(Vector3.Zero, corner.Euler);
        AssertNear(new(0.02f), corner.WorldScale);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");

    Node Spied(Node node) => node.Add(new Spy(call => calls.Add($"{node.Name}.{call}"))).Node;

    string Take()
    {
        var taken = string.Join(' ', calls);
        calls.Clear();
        return taken;
    }

    sealed class Spy(Action<string> report) : Component
    {
        protected override void OnCreate() => report("create");
        protected override void OnEnable() => report("enable");
        protected override void OnStart() => report("start");
        protected override void OnUpdate() => report("update");
        protected override void OnLateUpdate() => report("late");
        protected override void OnDisable() => report("disable");
        protected override void OnDestroy() => report("destroy");
    }

    static class TestScenes
    {
        [Scene(100, "First")]
        static void First(Node scene) => scene.Child("first");

        [Scene(101, "Second")]
        static void Second(Node scene) => scene.Child("second");
    }
}
