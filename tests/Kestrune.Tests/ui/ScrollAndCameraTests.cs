/*
 * Checks scroll views, the helpers that move them and the components that fit or pan the camera,
 * by comparing positions after taps, drags, waits and resizes. Each test builds its small scene
 * under `Scenes.Root` in a bare game that is new for each test case. Scroll positions are read in
 * canvas units or as a normalised fraction, while camera results are checked partly by projecting
 * a world point back to the screen.
 */
using static Kestrune.Tests.UiFixture;

namespace Kestrune.Tests;

public sealed class ScrollAndCameraTests : IDisposable
{
    readonly GameDriver game = GameDriver.Bare();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_middle_page_is_reported_at_set_up_and_then_only_when_it_changes()
    {
        var view = Scenes.Root.Canvas().Node.Child("View", size: (512, 100));
        var scroll = view.Add(new ScrollView { Content = view.Child("Content", size: (2048, 100)), Horizontal = true });
        var pages = view.Add(new HorizontalScrollViewController());
        List<(int, int)> changes = [];
        pages.AddOnCurrentItemIndexChangedListener((left, reached) => changes.Add((left, reached)));

        pages.Setup(scroll, 4);
        foreach (var x in new[] { -100, 600, 700 })
        {
            scroll.Content.AnchoredPosition = new(x, 0);
            pages.OnScroll(default);
        }

        // Four pages of 512 make up 2048, and the window's middle lies at 1024 - x in the content.
        // At set-up 1024 / 512 gives page 2, reported with -1 as the page before. At -100 it is
        // still 2, at 600 the middle is 424 and the page 0, and at 700 nothing changes.
        Assert.Equal([(-1, 2), (2, 0)], changes);
    }

    [Fact]
    public void A_row_glides_one_item_a_press_and_stops_at_both_ends()
    {
        var canvas = Scenes.Root.Canvas().Node;
        var window = canvas.Child("Window", size: (200, 50));
        var row = window.Child("Row", at: (30, 7), size: (400, 50));
        Array.ForEach(["1", "2", "3", "4"], name => row.Child(name));
        canvas.Add(new HorizontalScroll
        {
            itemsPanel = row,
            parentWithMask = window,
            leftBtn = canvas.PictureButton("Left", "ui/arrow-left", (-200, 0)),
            rightBtn = canvas.PictureButton("Right", "ui/arrow-right", (200, 0)),
        });

        // An item is 400 / 4 = 100 wide and the window shows 200, so the row may stand from 0 to
        // 200 - 400 = -200. The first press only brings it from 30 to the stop at 0, and its
        // height of 7 is kept.
        foreach (var (button, x) in new[] { ("Right", 0), ("Left", -100), ("Left", -200), ("Left", -200), ("Right", -100) })
        {
            game.Tap(button).Wait(2);
            Near(new Vector2(x, 7), row.AnchoredPosition, 0.2f);
        }
    }

    [Fact]
    public void A_played_scroll_jumps_to_its_start_and_completes_at_its_end()
    {
        var scroll = Scenes.Root.Canvas().Node.ScrollColumn(default, (100, 100));
        scroll.Content.Child("Tall", size: (100, 900));
        var isDone = false;
        // A frame passes first so that the content takes in its tall child; before that there may
        // be no range to scroll.
        game.Step();
        var animator = scroll.Node.Add(new ScrollViewAnimator { startNormPos = 0.2f, endNormPos = 0.8f, duration = 1, startDelay = 1 });
        animator.onCompleted = () => isDone = true;
        animator.Play();

        // The delay of one second is still running, so the view waits at the start position. Delay
        // and duration end together at two seconds, within the limit of 0.9 + 1.2.
        game.Wait(0.9f);
        Assert.Equal(0.2f, scroll.NormalizedPosition.Y, 0.001f);
        game.WaitUntil(() => isDone, limit: 1.2f);
        Assert.Equal(0.8f, scroll.NormalizedPosition.Y, 0.001f);
    }

    /// <summary>
    /// A drag of 100 pixels to the left moves the camera 2 to the right. At that rate 400 pixels
    /// would make 8, which the bounds cut to 3, or to -1 the other way.
    /// </summary>
    [Theory]
    [InlineData(-100, 2)]
    [InlineData(-400, 3)]
    [InlineData(400, -1)]
    public void A_drag_pans_the_camera_the_other_way_within_its_bounds(float pixels, float cameraX)
    {
        var camera = Scenes.Root.MainCamera();
        Scenes.Root.Canvas().Node.Blocker().Add(new CameraHorizontalScroll { dragSpeed = 2 }).SetMinMaxDrag(-1, 3);

        game.Drag(Middle, Middle + new Vector2(pixels, 0), frames: 4);

        Assert.Equal(cameraX, camera.Node.Position.X, 0.01f);
    }

    [Theory]
    [InlineData(500, -20, 0)]
    [InlineData(750, -30, 2.5f)]
    public void A_taller_screen_moves_the_camera_back_and_edge_items_out(int height, float depth, float shift)
    {
        var (fit, top, bottom) = (new CameraFixedWidth(), Scenes.Root.Child("Top"), Scenes.Root.Child("Bottom"));
        fit.topAnchoredItems.Add(top);
        fit.bottomAnchoredItems.Add(bottom);
        Scenes.Root.Child("Camera").Add(fit).Node.Add(new Camera());

        game.Stage.Resize(1024, height);
        game.Step(2);

        // The width of 1024 pixels spans 20.48 units, or 50 pixels a unit. Half the height grows
        // from 250 / 50 = 5 units to 375 / 50 = 7.5, so the edge items move out by 2.5, and the
        // distance grows in proportion from 20 to 30.
        Near(new Vector3(depth, shift, -shift), new(fit.Node.Position.Z, top.Position.Y, bottom.Position.Y));
        Assert.Equal(1024, Camera.WorldToScreen(new(10.24f, 0, 0)).X, 0.1f);
    }

    [Fact]
    public void A_fitted_projection_spans_the_width_and_both_camera_helpers_need_a_camera()
    {
        Scenes.Root.Child("Camera").Add(new Camera { FieldOfView = 90 }).Node.Add(new FitToWidthProjection());
        var stray = Scenes.Root.Add(new FitToWidthProjection());
        Scenes.Root.Add(new GradientBackground());

        game.AllowError("Must attach").Step();

        // With 90 degrees taken across the width, the view reaches as far sideways as it is deep,
        // so a point 5 to the right at depth 5 falls on the right edge.
        Assert.Equal(Screen.Width, Camera.WorldToScreen(new(5, 0, 5)).X, 0.1f);
        Assert.False(stray.Enabled);
        // Only the background reports the missing camera; the stray projection just switches
        // itself off.
        Assert.Equal(["Must attach GradientBackground script to the camera"], game.Lines());
    }
}
