/*
 * Exercises the popup stack of `UIManager`: sorting, hiding, closing, the back key, pages, queued
 * actions, delayed calls and selection lists. Callbacks write to the shared list `heard`, directly
 * or through `Hear`, so a test can check both what ran and in which order. `SceneBackKey` and
 * `Lingering` are small components that record what the scene and a closing popup are told.
 * Closing takes a popup off the stack at once, but its node may live on for a while.
 */
namespace Kestrune.Tests;

public sealed class PopupStackTests : IDisposable
{
    readonly GameDriver game = GameDriver.WithPopups();
    readonly List<string> heard = [];

    static UIManager Popups => UIManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Popups_sort_by_the_depth_at_which_they_opened_and_close_wherever_they_stand()
    {
        var (first, second) = (Popups.OpenPopup<Popup_Message>(), Popups.OpenPopup<Popup_Message>());
        Assert.Same(second, Popups.GetPopupInstance<Popup_Message>());

        Assert.True(Popups.ClosePopup(first));
        Assert.False(Popups.ClosePopup(first));
        Assert.Same(second, Popups.CurrentPopup);

        var third = Popups.OpenPopup<Popup_Credits>();
        // The order is ten times the depth at opening. With the first gone, the third opens at
        // depth two and gets 20, while the second keeps the 20 it had.
        Assert.Equal([10, 20, 20], new UIState[] { first, second, third }.Select(popup => popup.Node.Require<Canvas>().SortingOrder));
        Assert.False(game.Wait(0.5f).CanTap("common.ok"));
        // The result is the number of popups left open: two were open, the first call closes one
        // and the second closes the rest.
        Assert.Equal((1, 0), (Popups.ClosePopup(closeAll: false), Popups.ClosePopup(closeAll: true)));
    }

    /// <summary>
    /// A popup over another of nearly its size shows alone, as no close button or ribbon of the one beneath peeks out beside its
    /// own, and the one beneath comes back as it was when it closes. A popup that shades nothing, such as the coins' flight, hides
    /// nothing beneath it.
    /// </summary>
    [Fact]
    public void A_shaded_popup_over_another_shows_alone_and_gives_the_one_beneath_back_as_it_closes()
    {
        Scenes.Root.Canvas().Node.Backdrop("places/map-1");
        var settings = Popups.OpenPopup<Popup_Setting>();
        // Tuple items are evaluated from left to right, so the picture is taken before the credits
        // open.
        var (beneath, credits) = (Picture(), Popups.OpenPopup<Popup_Credits>());
        var over = Picture();

        Popups.ClosePopup(credits);
        Assert.Equal(beneath, Picture());

        Popups.OpenPopup<Popup_Credits>();
        // Closing the popup beneath must not change the picture, since it was already hidden.
        Popups.ClosePopup(settings);
        Assert.Equal(over, Picture());

        Popups.OpenPopup<Popup_CoinRewardFlow>();
        Assert.Equal(over, Picture());
    }

    /// <summary>
    /// The second's wait lets opening and closing movements finish; pictures are compared byte for
    /// byte, so a half-finished one would differ.
    /// </summary>
    byte[] Picture() => game.Wait(1).Stage.Screenshot();

    [Fact]
    public void One_escape_does_one_thing()
    {
        Scenes.Root.Add(new SceneBackKey(() => heard.Add("scene")));
        Popups.OpenPopup<Popup_Confirmation>().Setup("", () => heard.Add("yes"), () => heard.Add("no"));
        Popups.OpenPopup<Popup_Message>().Setup("سلام", () => heard.Add("ok"));
        var loading = Popups.OpenPopup<Popup_Loading>();

        // The loading popup swallows the key and stays on top until `DisableLoading`. After that
        // each press answers one popup from the top down, and the scene hears it only once the
        // stack is empty.
        Assert.Same(loading, game.Escape().TopPopup);
        loading.DisableLoading();
        foreach (var expected in new[] { "ok", "ok no", "ok no scene" })
        {
            game.Escape().Step();
            Assert.Equal(expected, string.Join(' ', heard));
        }
    }

    [Fact]
    public void Close_skips_the_popups_own_back_and_the_object_lingers_for_its_delay()
    {
        // `Lingering` asks for half a second before its node goes, so it still exists after 0.4
        // seconds and is gone after 0.6.
        var popup = Popups.OpenPopup<Lingering>(() => Kit.PopupRoot().Add(new Lingering(heard)).Node);

        popup.Close();

        // "back" is missing, as `Close` does not go through `Back`. The count of 0 shows that the
        // popup has left the stack before it is told.
        Assert.Equal(["closed, with 0 open"], heard);
        game.Wait(0.4f);
        Assert.False(popup.IsDestroyed);
        game.Wait(0.2f);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void Pages_replace_each_other_and_the_back_key_returns_to_the_one_before()
    {
        var first = Popups.OpenState<Popup_Credits>()!;
        Popups.OpenState<Popup_Help>();
        Assert.True(first.IsDestroyed);

        // The first press returns from the help to the credits, which have to be built anew
        // because the old page was destroyed. The second finds no earlier page and leaves them
        // open.
        game.Escape().Escape();

        Assert.IsType<Popup_Credits>(Popups.CurrentState);
    }

    [Fact]
    public void A_popup_without_a_layout_is_reported()
    {
        game.AllowError("could not find");
        // Without a builder the layout is looked up by the type's name, and there is none for this
        // test class.
        Assert.Null(Popups.OpenPopup<Lingering>());
        Assert.Equal(["GameManager could not find Lingering"], game.Lines());
    }

    [Fact]
    public void Queued_actions_wait_for_each_other_and_the_final_callback_ends_the_run()
    {
        var queue = new UiActionQueueManager();
        queue.AddUiCommand(finish => Popups.OpenPopup<Popup_Message>().Setup("یک", finish));
        // The combined delegate notes the word first and then calls `finish`, which lets the queue
        // go on.
        queue.AddUiCommand(finish => (Hear("second") + finish)());
        queue.ExecuteQueue(Hear("end"));
        // Once the queue runs with a final callback, an action added later is not carried out.
        queue.AddUiCommand(_ => heard.Add("too late"));
        Assert.Empty(heard);

        game.Step().Tap("common.ok");

        Assert.Equal(["second", "end"], heard);
    }

    [Fact]
    public void A_delayed_call_comes_no_sooner_than_the_next_frame_and_not_once_its_node_was_hidden()
    {
        var component = Scenes.Root.Child("Owner").Add(new Base());
        component.DelayCall(0, Hear("next frame"));
        component.DelayCall(1, Hear("late"));
        Assert.Empty(heard);

        game.Step();
        // One hidden frame is enough to drop the pending call; showing the node again does not
        // bring it back.
        component.Visible = false;
        game.Step();
        component.Visible = true;
        game.Wait(2);

        Assert.Equal(["next frame"], heard);
    }

    [Fact]
    public void A_selection_list_tints_its_choice_and_reports_it_once()
    {
        var root = Kit.PopupRoot();
        var list = root.Add(new GameStateSelectionListBase<string> { scroller = root.ScrollColumn(default, (200, 300)) });
        var tiles = "a b c".Split(' ')
            .Select(name => list.scroller.Content.Picture("ui/tile").Node.Add(new SelectionItemBase<string> { data = name })).ToList();
        Action<bool, string?> callback = (isOk, data) => heard.Add($"{isOk} {data}");
        // Both "a" and "b" satisfy the condition and the later one is chosen. Setting the same
        // callback twice must still give a single report, and Escape reports the choice with
        // false.
        Popups.OpenPopup<GameStateSelectionListBase<string>>(() => root)
            .SetupCallback(callback).SetupCallback(callback).SetSelected(data => data != "c");

        Assert.Equal([Color.White, list.itemColorSelected, Color.White], tiles.Select(tile => tile.Node.Require<Image>().Color));
        Assert.Null(game.Escape().TopPopup);
        Assert.Equal(["False b"], heard);
    }

    Action Hear(string what) => () => heard.Add(what);

    sealed class SceneBackKey(Action onBack) : Component
    {
        protected override void OnUpdate()
        {
            if (Popups.TakeSceneBackKey())
            {
                onBack();
            }
        }
    }

    sealed class Lingering(List<string> heard) : UIState
    {
        public override float PreClose() => 0.5f;

        public override void Back() => heard.Add("back");

        public override void OnPostClosed() => heard.Add($"closed, with {(Popups.CurrentPopup == null ? 0 : 1)} open");
    }
}
