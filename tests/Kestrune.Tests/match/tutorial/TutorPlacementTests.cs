namespace Kestrune.Tests;

/// <summary>
/// The storyteller and his speech hide no card and no control that shows, in the lessons and the tips of a match. A mechanic's
/// introduction, wide with a title and a picture, lies in the band above the table, which draws back for it where it leaves none.
/// </summary>
public sealed class TutorPlacementTests
{
    static readonly string[] Mechanics =
        ["big-card", "value-changer", "bomb", "purple-x", "rope", "bird", "butterfly", "lock-cloud", "ladder", "scrolling"];

    [Fact]
    public void The_speech_stands_clear_of_the_cards_and_controls_in_the_lessons_and_tips_and_the_narrow_one_also_in_the_introductions()
    {
        var covered = new SortedSet<string>();
        using (var game = GameDriver.Start())
        {
            game.FinishLessons(() => covered.UnionWith(Covered(game, wide: true)));
        }

        var save = Saves.AtLevel(60).WithTutorialsDue([.. Mechanics, "match-hud", "wild-target", "more-cards", "wild-for-streak"]);
        using (var game = GameDriver.Start(save))
        {
            var configs = Content.Load<TutorialManagerConfigurer>("config/match/tutorials").configs;
            foreach (var config in configs.Where(config => Mechanics.Contains(config.id)))
            {
                game.OpenLevel(int.Parse(config.levelId)).Settle().Game.FollowTutorial(() => covered.UnionWith(Covered(game)));
            }

            var level4 = game.OpenLevel(4).Settle();
            game.FollowTutorial(() => covered.UnionWith(Covered(game, wide: true)));
            level4.DrawAll().Game.FollowTutorial(() => covered.UnionWith(Covered(game)));
            var match = game.OpenSample("plain").BuyWildCard().TapDrawPile();
            game.FollowTutorial(() => covered.UnionWith(Covered(game)));
            match.Play(1).DrawAll().Game.FollowTutorial(() => covered.UnionWith(Covered(game)));
            game.OpenLevel(6).Settle().Presenter.Raise(new WildCardHintAvailableGameEvent());
            game.FollowTutorial(() => covered.UnionWith(Covered(game)));
        }

        using (var game = GameDriver.Start(Saves.HubOpen.WithTutorialsDue("mission", "mission-tracker")))
        {
            game.OpenSample("mission").Settle().Game.FollowTutorial(() => covered.UnionWith(Covered(game)));
        }

        Assert.Empty(covered);
    }

    [Fact]
    public void In_a_tall_window_the_wide_speech_of_a_match_lies_in_the_band_above_the_table()
    {
        var covered = new SortedSet<string>();
        using (var game = GameDriver.Start(Saves.AtLevel(60).WithTutorialsDue([.. Mechanics, "match-hud"])))
        {
            game.Stage.Resize(1024, 768);
            var configs = Content.Load<TutorialManagerConfigurer>("config/match/tutorials").configs;
            foreach (var config in configs.Where(config => Mechanics.Contains(config.id)))
            {
                game.OpenLevel(int.Parse(config.levelId)).Settle().Game.FollowTutorial(() => covered.UnionWith(Covered(game, wide: true)));
            }

            game.OpenLevel(4).Settle().Game.FollowTutorial(() => covered.UnionWith(Covered(game, wide: true)));
        }

        Assert.Empty(covered);
    }

    /// <summary>Where no free part of the window holds a page, the table draws back under it while it is read, and returns after.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 700)]
    public void In_a_window_of_16_by_9_or_wider_the_table_makes_way_for_the_introductions_and_tips(int width, int height)
    {
        var covered = new SortedSet<string>();
        using var game = GameDriver.Start(Saves.AtLevel(60).WithTutorialsDue([.. Mechanics, "match-hud", "more-cards"]));
        game.Stage.Resize(width, height);
        var configs = Content.Load<TutorialManagerConfigurer>("config/match/tutorials").configs;
        foreach (var config in configs.Where(config => Mechanics.Contains(config.id)))
        {
            game.OpenLevel(int.Parse(config.levelId)).Settle().Game.FollowTutorial(() => covered.UnionWith(Covered(game, wide: true)));
            Assert.Equal(Camera.DesignedFieldOfView, Camera.Main!.FieldOfView);
        }

        var level4 = game.OpenLevel(4).Settle();
        game.FollowTutorial(() => covered.UnionWith(Covered(game, wide: true)));
        var drawn = Camera.WorldToScreen(Scenes.Find<GamePresenter>()!.drawPile.Position);
        level4.DrawAll().Game.FollowTutorial(() => covered.UnionWith(Covered(game, wide: true)));
        Assert.Equal(drawn, Camera.WorldToScreen(Scenes.Find<GamePresenter>()!.drawPile.Position));
        Assert.Empty(covered);
    }

    [Theory]
    [InlineData("big-card", 5, 1280, 720, 1600, 700)]
    [InlineData("match-hud", 4, 1600, 700, 720, 1100)]
    public void A_page_that_is_open_as_the_window_changes_shape_is_placed_anew(string tip, int level, int width, int height, int wider, int lower)
    {
        using var game = GameDriver.Start(Saves.AtLevel(60).WithTutorialsDue(tip));
        game.Stage.Resize(width, height);
        game.OpenLevel(level).Settle().Game.Wait(3);

        game.Stage.Resize(wider, lower);

        Assert.Empty(Covered(game, wide: true));
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var bubbles = game.Tutorial!.currentPage!.Node.AllBelow<Image>().Where(image => image.Node.Name == "ui/bubble");
        Assert.All(bubbles, bubble => Assert.True(Within(screen, OnScreen(bubble.Node, bubble.HitRect)), "The page runs off the window."));
    }

    /// <summary>What the open page's bubble or its storyteller hides, once the page has settled; a wide bubble only when asked.</summary>
    static IEnumerable<string> Covered(GameDriver game, bool wide = false)
    {
        if (game.Wait(1).Tutorial?.currentPage is not { } page || Scenes.Find<GamePresenter>() == null)
        {
            return [];
        }

        // A wide speech, with a title or a picture, is read as a page of its own over the dimmed table.
        var bubbles = page.Node.AllBelow<Image>().Where(image => image.Node.Name == "ui/bubble").ToList();
        if (!wide && bubbles.Any(bubble => bubble.Node.Size.X >= 300))
        {
            return [];
        }

        var speech = bubbles.Select(bubble => OnScreen(bubble.Node, bubble.HitRect))
            .Concat(page.Node.AllBelow<Figure>().Where(tutor => tutor.Node.IsRunning).Select(tutor => OnScreen(tutor.Node, tutor.SheetRect)))
            .ToList();
        var cards = Scenes.FindAll<CardPresenter>().Select(card => (Name: $"card {card.card.id}", Graphic: (Graphic)card.front));
        var controls = Scenes.FindAll<Button>()
            .Where(button => !button.Node.IsWithin(game.Tutorial!.Node) && button.CanInteract && Shows(button.Node))
            .Select(button => (Name: button.Node.Name, Graphic: (Graphic?)button.Node.FindBelow<Image>()))
            .Where(control => control.Graphic != null).Select(control => (control.Name, Graphic: control.Graphic!));
        return cards.Concat(controls)
            .Where(shown => shown.Graphic.Node.IsRunning && speech.Any(OnScreen(shown.Graphic.Node, shown.Graphic.HitRect).Overlaps))
            .Select(shown => $"{game.Tutorial!.TutorialId}-{page.tutorialStep}: {shown.Name}");
    }

    static bool Within(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    static bool Shows(Node? node) => node == null || (node.Get<CanvasGroup>() is not { Alpha: <= 0 } && Shows(node.Parent));

    static Rect OnScreen(Node node, Rect rect)
    {
        var corners = Enumerable.Range(0, 4)
            .Select(corner => rect.Min + (rect.Size * new Vector2(corner & 1, corner >> 1)))
            .Select(corner => Camera.WorldToScreen(node.ToWorld(corner.WithZ(0))))
            .ToList();
        return new(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max) - corners.Aggregate(Vector2.Min));
    }
}
