/*
 * Tests the window stack, event delivery to the main window, hit tests on masked pictures and the
 * sprite animator, on a stage with popups but no game scene. Windows are put up through Place and
 * handed to a WindowManager, an alias that keeps this UIManager apart from the one other tests
 * use. The two nested window classes supply the least behaviour the stack needs: one closes on the
 * back button, the other counts events.
 */
using Duskell.EngineGame.Presentation.UI;
using WindowManager = Duskell.EngineGame.Presentation.UI.UIManager;

namespace Kestrune.Tests;

public sealed class WindowManagerTests : IDisposable
{
    readonly GameDriver game = GameDriver.WithPopups();
    readonly Node canvas = Scenes.Root.Canvas().Node;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_backdrop_stays_under_the_top_popup_and_an_empty_stack_is_harmless()
    {
        var (backdrop, main, lower, upper) = (Place(new Panel()), Place(new Listening()), Place(new Closing()), Place(new Closing()));
        var windows = canvas.Add(new WindowManager { popupPanel = backdrop });
        windows.SetMainWindow(main);
        windows.OpenPopUp(lower);
        windows.OpenPopUp(upper);

        // The lower popup asks to close while another covers it; the checks show that it stays and
        // no order changes.
        lower.Close();
        // Popups are sorted in steps of 10, and the backdrop sits one below the top popup: 20 - 1
        // = 19, then 10 - 1 = 9.
        Assert.Equal((10, 20, 19), (lower.SortingOrder, upper.SortingOrder, backdrop.SortingOrder));
        game.Escape();
        Assert.Equal((true, false, 9), (upper.IsDestroyed, lower.IsDestroyed, backdrop.SortingOrder));
        game.Escape();
        Assert.Equal((true, false), (windows.FocusedWindowIsMainWindow, backdrop.Node.Active));

        windows.Close(main);
        game.Escape();
        Assert.Equal((null, false), (windows.CurrentFocusedWindow, backdrop.Node.Active));
    }

    [Fact]
    public void The_main_window_hears_events_only_while_it_shows()
    {
        var main = Place(new Listening());
        canvas.Add(new WindowManager { popupPanel = Place(new Panel()) }).SetMainWindow(main);

        foreach (var isShown in new[] { true, false, true })
        {
            main.Node.Active = isShown;
            main.Raise(new SceneLoadingFinished());
        }

        // Three events are raised, and the one sent while the node is inactive is not counted.
        Assert.Equal(2, main.Heard);
    }

    [Fact]
    public void A_masked_image_is_hit_only_where_its_picture_is_opaque()
    {
        bool Hits(float x, float y) => game.Stage.HitTest(UiFixture.At(x, y)) != null;
        var image = canvas.Picture(Sprite.FromImage("half", Convert.FromBase64String(UiFixture.HalfClearPng))!, size: (800, 48));
        image.Hittable = true;
        image.Node.Add(new RaycastMask());
        game.Step();
        // The 8 pixels are stretched over 800 units, so the opaque half ends at x = 0.
        Assert.Equal((true, false), (Hits(-20, 0), Hits(20, 0)));

        // The round corner of a stretched picture keeps its size.
        image.Sprite = "ui/toast";
        // The picture reaches from -400 to 400 and from -24 to 24. The first point is 1 unit from
        // the left edge and 4 from the top, in the clear corner; the second is 35 and 8 units in.
        Assert.Equal((false, true), (Hits(-399, 20), Hits(-365, 16)));
    }

    [Fact]
    public void Pictures_run_round_until_they_are_stopped()
    {
        var image = canvas.Picture("ui/glow");
        var animator =
            image.Node.Add(new Animator2D { spriteRenderer = image, frameDuration = 1, animationSprites = ["ui/dot", "ui/star"] });
        string After(float seconds)
        {
            game.Wait(seconds);
            return image.Sprite!.Name;
        }

        animator.StartAnimation();
        // The samples fall at 0.5, 1.5 and 2.5 seconds, midway through each one-second frame, and
        // the third shows the wrap to the first picture.
        Assert.Equal(["ui/dot", "ui/star", "ui/dot"], [After(0.5f), After(1), After(1)]);
        animator.StopAnimation();
        Assert.Equal("ui/dot", After(1));
    }

    T Place<T>(T window)
        where T : Window => canvas.Canvas().Node.Add(window);

    sealed class Closing : PopupWindow
    {
        public override void OnBackButtonPressed() => Close();
    }

    sealed class Listening : MainWindow
    {
        public int Heard { get; private set; }

        protected override void OnGameEvent(GameEvent gameEvent, object? sender) => Heard++;
    }
}
