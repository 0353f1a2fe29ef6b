/*
 * Sends taps, presses and drags through the driver and checks which node the stage picks and what
 * that sets off. Most tests place their nodes around the middle of the screen, build a small scene
 * after creating the driver, and count clicks or reports in a local variable. Time moves on when
 * the driver steps or waits, so a press spans frames and lists have time to glide to rest.
 */
namespace Kestrune.Tests;

public class PointerTests
{
    static Vector2 Middle => Screen.Size / 2;

    /// <summary>
    /// Each case lets one criterion decide against the later ones: the layer Draw wins although the
    /// other has order 9 and the nearer depth, order 2 wins from farther away, and depth -1 wins
    /// over the later sibling. With all equal, the later sibling is on top.
    /// </summary>
    [Theory]
    [InlineData("Draw", 0, 0, "Tableau", 9, -1, "first")]
    [InlineData("Draw", 2, 1, "Draw", 1, -1, "first")]
    [InlineData("Draw", 1, -1, "Draw", 1, 0, "first")]
    [InlineData("Draw", 1, 0, "Draw", 1, 0, "second")]
    public void The_top_hit_is_chosen_by_layer_then_order_then_depth_then_tree_order(
        string layerA, int orderA, float depthA, string layerB, int orderB, float depthB, string top)
    {
        using var game = GameDriver.Bare();
        foreach (var (name, layer, order, depth) in new[] { ("first", layerA, orderA, depthA), ("second", layerB, orderB, depthB) })
        {
            var group = Scenes.Root.Child(name).Add(new SortingGroup { SortingLayer = layer, SortingOrder = order }).Node;
            group.Position = new(0, 0, depth);
            // The expected loser gets the higher order on its face, which shows that orders inside
            // a group do not count against other groups.
            group.Child("face").Add(new SpriteView { Sprite = "cards/back", Hittable = true, SortingOrder = name == top ? 0 : 99 });
        }

        Assert.Equal(top, game.Stage.HitTest(Middle)?.Node.Parent?.Name);
    }

    [Fact]
    public void A_transparent_blocker_stops_the_pointer_unless_its_group_lets_it_pass_or_the_button_is_lifted()
    {
        using var game = GameDriver.Bare();
        var (canvas, clicks) = (Scenes.Root.Canvas().Node, 0);
        var button = canvas.Button("common.ok", ButtonStyle.Primary, default, () => clicks++);
        // Added after the button, the blocker lies over it and stops taps even at alpha 0.
        var group = canvas.Blocker().Add(new CanvasGroup { Alpha = 0 });

        game.TapAt(Middle);
        Assert.Equal(0, clicks);

        group.BlocksPointer = false;
        game.TapAt(Middle);
        group.BlocksPointer = true;
        // The blocker stops the pointer again, but a sorting canvas of its own lifts the button
        // above it, which gives the second click.
        button.Node.Add(new Canvas { OverrideSorting = true, SortingLayer = "UI", SortingOrder = 1 });
        game.TapAt(Middle);
        Assert.Equal(2, clicks);

        button.Interactable = false;
        game.TapAt(Middle);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_press_that_is_cancelled_or_never_released_clicks_nothing_and_leaves_the_next_tap_whole()
    {
        using var game = GameDriver.Bare();
        var canvas = Scenes.Root.Canvas().Node;
        List<string> clicked = [];
        canvas.BlankButton("held", ButtonStyle.Primary, default, () => clicked.Add("held"));
        canvas.BlankButton("other", ButtonStyle.Primary, (0, 150), () => clicked.Add("other"));

        // The cancel ends the press, so the release that follows has nothing to click.
        game.Step().Press(Middle).Step().Stage.Input.PointerCancel(0);
        game.Release(Middle).Step();
        // This press on "held" is never released; the tap that comes next must go to "other"
        // alone.
        game.Press(Middle).Step().Tap("other");

        Assert.Equal(["other"], clicked);
    }

    [Fact]
    public void A_turned_card_shows_the_side_that_faces_the_camera()
    {
        using var game = GameDriver.Bare();
        var card = Scenes.Root.Child("card");
        card.Child("front").Add(new SpriteView { Sprite = "cards/blank", Hittable = true, Side = Side.Front });
        card.Child("back").Add(new SpriteView { Sprite = "cards/back", Hittable = true, Side = Side.Back });

        card.LocalEuler = new(0, 80, 0);
        Assert.Equal("front", game.Stage.HitTest(Middle)?.Node.Name);
        // Turned by 80 degrees the card is cos 80°, about 0.17, of its width, so a point 20 to the
        // side misses it.
        Assert.Null(game.Stage.HitTest(Middle + new Vector2(20, 0)));
        card.LocalEuler = new(0, 100, 0);
        Assert.Equal("back", game.Stage.HitTest(Middle)?.Node.Name);
    }

    [Fact]
    public void Dragging_a_list_clicks_nothing_and_glides_to_its_end_while_the_mask_hides_the_rest()
    {
        using var game = GameDriver.Bare();
        var list = Scenes.Root.Canvas().Node.ScrollColumn(default, (200, 130));
        List<int> clicked = [];
        foreach (var row in Enumerable.Range(0, 6))
        {
            list.Content.BlankButton($"row {row}", ButtonStyle.Primary, default, () => clicked.Add(row));
        }

        var reports = 0;
        list.Scrolled += _ => reports++;
        // Row 3 lies below the visible 130, and what the mask hides cannot be tapped.
        Assert.False(game.Step().CanTap("row 3"));

        // The drag covers 150 and starts on the rows, yet none of them may count it as a click.
        // The wait lets the list glide to its end, where row 5 comes into view.
        game.Drag(Middle - new Vector2(0, 40), Middle + new Vector2(0, 110), frames: 5).Wait(2).Tap("row 5");
        Assert.Equal([5], clicked);
        Assert.Equal(0, list.NormalizedPosition.Y, 3);

        reports = 0;
        list.NormalizedPosition = Vector2.One;
        Assert.True(game.Step(3).CanTap("row 0"));
        // A position set from code is reported once, not again in each of the three frames.
        Assert.Equal(1, reports);
    }

    [Fact]
    public void A_paged_view_reports_a_jump_at_once_and_snaps_only_to_reachable_pages()
    {
        using var game = GameDriver.Bare();
        var view = Scenes.Root.Canvas().Node.Child("view").Stretch();
        var pages = view.Add(new PagedScrollView { Content = view.Child("pages", size: (4 * 1024, 500)) });
        List<int> snaps = [];
        pages.Setup(0, 2, (_, _) => { }, snaps.Add);

        pages.JumpTo(1);
        Assert.Equal([1], snaps);

        // The first drag goes from page 1 to page 2. The second pulls towards page 3, which Setup
        // leaves out of reach, so the view snaps back and reports 2 again.
        game.Drag(new(1100, 300), new(300, 300)).Wait(2).Drag(new(1100, 300), new(300, 300)).Wait(2);
        Assert.Equal([1, 2, 2], snaps);
        // The content is four pages of 1024 around its centre, so page 2 is centred at (1.5 - 2) *
        // 1024 = -512.
        Assert.Equal(-512, pages.Content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Taps_land_between_the_bars_of_a_wide_window()
    {
        using var game = GameDriver.Bare();
        var clicks = 0;
        Scenes.Root.Canvas().Node.RoundButton("corner", "icons/plus", (-484, 220), () => clicks++);
        game.Stage.Resize(2024, 500);
        game.Step();

        // A view 1024 wide in a window of 2024 has bars of 500 on both sides. The button lies 512
        // - 484 = 28 in from the view's left edge, so at 528, and 250 - 220 = 30 from the top.
        game.Stage.Input.PointerDown(0, new(528, 30));
        game.Stage.Input.PointerUp(0, new(528, 30));
        game.Step();

        Assert.Equal(1, clicks);
    }
}
