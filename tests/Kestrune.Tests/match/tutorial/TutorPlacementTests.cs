namespace Kestrune.Tests;

/// <summary>
/// The storyteller and his speech hide no card and no control that shows, in the lessons and the tips of a match, and the page's
/// own arrow hides none of its words. A mechanic's introduction, wide with a title and a picture, lies in the band above the table,
/// which draws back for it where it leaves none.
/// </summary>
public sealed class TutorPlacementTests
{
    static readonly string[] Mechanics =
        ["big-card", "value-changer", "bomb", "purple-x", "rope", "bird", "butterfly", "lock-cloud", "ladder", "scrolling"];

    [Fact]
    public void The_speech_stands_clear_of_the_cards_and_controls_in_the_lessons_and_tips_and_the_narrow_one_also_in_the_introductions()
    {
        using (var game = GameDriver.Start())
        {
            var walk = new Walk(game);
            game.FinishLessons(walk.Look(wide: true));
            walk.AssertClear("1", "3", "5");
        }

        string[] tips = ["match-hud", "wild-target", "more-cards", "wild-for-streak"];
        using (var game = GameDriver.Start(Saves.AtLevel(60).WithTutorialsDue([.. Mechanics, .. tips])))
        {
            var walk = new Walk(game);
            var configs = Content.Load<TutorialManagerConfigurer>("config/match/tutorials").configs;
            foreach (var config in configs.Where(config => Mechanics.Contains(config.id)))
            {
                game.OpenLevel(int.Parse(config.levelId)).Settle().Game.FollowTutorial(walk.Look());
            }

            var level4 = game.OpenLevel(4).Settle();
            game.FollowTutorial(walk.Look(wide: true));
            level4.DrawAll().Game.FollowTutorial(walk.Look(wide: true));
            var match = game.OpenSample("plain").BuyWildCard().TapDrawPile();
            game.FollowTutorial(walk.Look());
            match.Play(1).DrawAll().Game.FollowTutorial(walk.Look());
            game.OpenLevel(6).Settle().Presenter.Raise(new WildCardHintAvailableGameEvent());
            game.FollowTutorial(walk.Look());
            walk.AssertClear(tips);
        }

        using (var game = GameDriver.Start(Saves.HubOpen.WithTutorialsDue("mission", "mission-tracker")))
        {
            var walk = new Walk(game);
            game.OpenLevel(Saves.ChallengeId(2, 1)).Settle().Game.FollowTutorial(walk.Look(wide: true));
            game.Tap("mission.start").WaitUntil(() => game.Tutorial != null).FollowTutorial(walk.Look(wide: true));
            walk.AssertClear("mission", "mission-tracker");
        }
    }

    /// <summary>Under the match's bar the speech leaves no room for an arrow to the mission tracker; a ring shows it instead.</summary>
    [Theory]
    [InlineData(1600, 1000)]
    [InlineData(1024, 768)]
    public void The_first_challenges_tips_lead_the_eye_to_the_mission_in_other_windows_too(int width, int height)
    {
        using var game = GameDriver.Start(Saves.HubOpen.WithTutorialsDue("mission", "mission-tracker"));
        var walk = new Walk(game);
        game.Stage.Resize(width, height);
        game.OpenLevel(Saves.ChallengeId(2, 1)).Settle().Game.FollowTutorial(walk.Look(wide: true));
        game.Tap("mission.start").WaitUntil(() => game.Tutorial != null).FollowTutorial(walk.Look(wide: true));
        walk.AssertClear("mission", "mission-tracker");
    }

    [Fact]
    public void In_a_tall_window_the_wide_speech_of_a_match_lies_in_the_band_above_the_table()
    {
        using var game = GameDriver.Start(Saves.AtLevel(60).WithTutorialsDue([.. Mechanics, "match-hud"]));
        var walk = new Walk(game);
        game.Stage.Resize(1024, 768);
        var configs = Content.Load<TutorialManagerConfigurer>("config/match/tutorials").configs;
        foreach (var config in configs.Where(config => Mechanics.Contains(config.id)))
        {
            game.OpenLevel(int.Parse(config.levelId)).Settle().Game.FollowTutorial(walk.Look(wide: true));
        }

        game.OpenLevel(4).Settle().Game.FollowTutorial(walk.Look(wide: true));
        walk.AssertClear([.. Mechanics, "match-hud"]);
    }

    /// <summary>Where no free part of the window holds a page, the table draws back under it while it is read, and returns after.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 700)]
    public void In_a_window_of_16_by_9_or_wider_the_table_makes_way_for_the_introductions_and_tips(int width, int height)
    {
        using var game = GameDriver.Start(Saves.AtLevel(60).WithTutorialsDue([.. Mechanics, "match-hud", "more-cards"]));
        var walk = new Walk(game);
        game.Stage.Resize(width, height);
        var configs = Content.Load<TutorialManagerConfigurer>("config/match/tutorials").configs;
        foreach (var config in configs.Where(config => Mechanics.Contains(config.id)))
        {
            game.OpenLevel(int.Parse(config.levelId)).Settle().Game.FollowTutorial(walk.Look(wide: true));
            Assert.Equal(Camera.DesignedFieldOfView, Camera.Main!.FieldOfView);
        }

        var level4 = game.OpenLevel(4).Settle();
        game.FollowTutorial(walk.Look(wide: true));
        var drawn = Camera.WorldToScreen(Scenes.Find<GamePresenter>()!.drawPile.Position);
        level4.DrawAll().Game.FollowTutorial(walk.Look(wide: true));
        Assert.Equal(drawn, Camera.WorldToScreen(Scenes.Find<GamePresenter>()!.drawPile.Position));
        walk.AssertClear([.. Mechanics, "match-hud", "more-cards"]);
    }

    /// <summary>
    /// On level 5 a booster chosen at its start has its tip open over the introduction of the two-value card. Each page stands
    /// clear as it shows, the introduction too once the tip over it has closed, and the table comes back whole after both.
    /// </summary>
    [Theory]
    [InlineData("safshecan", 1600, 1000)]
    [InlineData("safshecan", 1280, 720)]
    [InlineData("wild-booster", 1600, 700)]
    [InlineData("wild-booster", 1024, 768)]
    public void The_pages_that_open_one_after_another_on_a_level_each_stand_clear_in_turn(string booster, int width, int height)
    {
        using var game = GameDriver.Start(Saves.AtLevel(5).WithTutorialsDue("big-card", booster));
        var walk = new Walk(game);
        game.Stage.Resize(width, height);
        game.OpenLevel(5, booster == "safshecan" ? new ConsumableSafshecan() : new ConsumableWildBooster());
        game.WaitUntil(() => game.Tutorial != null).FollowTutorial(walk.Look(wide: true));

        Assert.Equal([$"{booster}-1", "big-card-1"], walk.Seen);
        walk.AssertClear(booster, "big-card");
        game.Wait(0.1f);
        Assert.Equal(Camera.DesignedFieldOfView, Camera.Main!.FieldOfView);
    }

    /// <summary>
    /// A tornado chosen at the start is spent only when its card is drawn, so its tip opens then, over the cards that it blows
    /// away, and not with the two-value card's introduction.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 1000)]
    public void The_tornados_tip_opens_as_its_card_is_drawn_and_stands_clear(int width, int height)
    {
        using var game = GameDriver.Start(Saves.AtLevel(5).WithTutorialsDue("big-card", "tornado"));
        var walk = new Walk(game);
        game.Stage.Resize(width, height);
        var match = game.OpenLevel(5, new ConsumableTornado());
        game.WaitUntil(() => game.Tutorial != null).FollowTutorial(walk.Look(wide: true));
        Assert.Equal(["big-card-1"], walk.Seen);

        while (game.Tutorial == null && match.Rules.Game.DeckCount > 0)
        {
            match.Draw();
        }

        Assert.Equal(0, ServiceLocator.Find<ConsumableInventory>().GetStockNumber(new ConsumableTornado()));
        game.FollowTutorial(walk.Look(wide: true));
        walk.AssertClear("big-card", "tornado");
        game.Wait(0.1f);
        Assert.Equal(Camera.DesignedFieldOfView, Camera.Main!.FieldOfView);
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

        Assert.Empty(Covered(game, wide: true)!);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var bubbles = game.Tutorial!.currentPage!.Node.AllBelow<Image>().Where(image => image.Node.Name == "ui/bubble");
        Assert.All(bubbles, bubble => Assert.True(Within(screen, OnScreen(bubble.Node, bubble.HitRect)), "The page runs off the window."));
    }

    /// <summary>What a walk through the pages looked at, in turn, and what their speech hid.</summary>
    sealed class Walk(GameDriver game)
    {
        readonly SortedSet<string> covered = [];

        /// <summary>Each page that was looked at, as its tutorial's id and its step, in the order they showed.</summary>
        public List<string> Seen { get; } = [];

        /// <summary>Looks at the page that is about to be answered; a wide one only when asked.</summary>
        public Action Look(bool wide = false) => () =>
        {
            if (Covered(game, wide) is { } hidden && game.Tutorial is { currentPage: { } page } tutorial)
            {
                var name = $"{tutorial.TutorialId}-{page.tutorialStep}";
                if (!Seen.Contains(name))
                {
                    Seen.Add(name);
                }

                covered.UnionWith(hidden);
            }
        };

        /// <summary>Nothing was hidden, and each tutorial listed was looked at, at least one of its pages.</summary>
        public void AssertClear(params string[] listed)
        {
            Assert.True(covered.Count == 0, string.Join("\n", covered));
            Assert.Equal(listed, listed.Where(id => Seen.Exists(name => name.StartsWith($"{id}-", StringComparison.Ordinal))));
        }
    }

    /// <summary>
    /// What the open page's bubble or its storyteller hides, once the page has settled; a wide bubble only when asked. None when
    /// nothing was looked at: no page, no match, or a wide page not asked for.
    /// </summary>
    static IEnumerable<string>? Covered(GameDriver game, bool wide = false)
    {
        if (game.Wait(1).Tutorial?.currentPage is not { } page || Scenes.Find<GamePresenter>() == null)
        {
            return null;
        }

        // A wide speech, with a title or a picture, is read as a page of its own over the dimmed table.
        var bubbles = page.Node.AllBelow<Image>().Where(image => image.Node.Name == "ui/bubble").ToList();
        if (!wide && bubbles.Any(bubble => bubble.Node.Size.X >= 300))
        {
            return null;
        }

        var speech = bubbles.Select(bubble => OnScreen(bubble.Node, bubble.HitRect))
            .Concat(page.Node.AllBelow<Figure>().Where(tutor => tutor.Node.IsRunning).Select(tutor => OnScreen(tutor.Node, tutor.SheetRect)))
            .ToList();
        var cards = Scenes.FindAll<CardPresenter>().Select(card => (Name: $"card {card.card.id}", Graphic: (Graphic)card.front));
        var controls = Scenes.FindAll<Button>()
            .Where(button => !button.Node.IsWithin(game.Tutorial!.Node) && button.CanInteract && Shows(button.Node))
            .Select(button => (Name: button.Node.Name, Graphic: (Graphic?)button.Node.FindBelow<Image>()))
            .Where(control => control.Graphic != null).Select(control => (control.Name, Graphic: control.Graphic!));
        // The page's own arrow or hand must leave its words readable.
        var pointers = page.Node.AllBelow<Image>()
            .Where(image => image.Node.IsRunning && image.Node.Name is "ui/arrow-up" or "ui/arrow-down" or "ui/hand" or "ui/outline")
            .Select(image => OnScreen(image.Node, image.HitRect)).ToList();
        // An element that the page marks shows a pointer that stands clear of the speech, where the eye is led to it.
        var marked = page.Node.AllBelow<Image>().Count(image => image.Node.IsRunning && image.Node.Name == "ui/glow");
        var unmarked = marked > 0 && !pointers.Exists(pointer => !speech.Exists(pointer.Overlaps))
            ? new[] { "the element it marks, with no pointer clear of the speech" }
            : [];
        // An arrow, or the ring in its place, leads the eye to its element without lying over another card; the element's own
        // cards are those at its glow.
        var glows = page.Node.AllBelow<Image>().Where(image => image.Node.IsRunning && image.Node.Name == "ui/glow")
            .Select(glow => Camera.WorldToScreen(glow.Node.Position)).ToList();
        var arrows = page.Node.AllBelow<Image>()
            .Where(image => image.Node.IsRunning && image.Node.Name is "ui/arrow-up" or "ui/arrow-down" or "ui/outline")
            .Select(image => OnScreen(image.Node, image.HitRect)).ToList();
        var underArrows = Scenes.FindAll<CardPresenter>()
            .Where(card => card.front.Node.IsRunning)
            .Select(card => (Name: $"card {card.card.id}", Rect: OnScreen(card.front.Node, card.front.HitRect)))
            .Where(card => !glows.Exists(card.Rect.Contains) && arrows.Exists(card.Rect.Overlaps))
            .Select(card => $"{card.Name} under the pointer");
        // The popup that a tip explains stays readable beside it: its title ribbon and its words. The cards and controls under its
        // shade take no tap while it is open.
        var explained = UIManager.Instance.Popups.FirstOrDefault(popup => popup.GetType() == game.Tutorial!.opensOver);
        var shaded = explained?.Node.Get<ShadedPopup>() != null;
        var ofPopup = (explained?.Node.AllBelow<Image>() ?? []).Where(image => image.Node.Name == "ui/ribbon")
            .Select(image => (Name: "its title ribbon", Rect: OnScreen(image.Node, image.HitRect), image.Node))
            .Concat((explained?.Node.AllBelow<Label>() ?? []).Where(label => label.Text.Length > 0)
                .Select(label => (Name: $"its words «{label.Text[..Math.Min(12, label.Text.Length)]}…»", Rect: OnScreen(label.Node, Inked(label)), label.Node)))
            .Where(part => part.Node.IsRunning && Shows(part.Node) && speech.Exists(part.Rect.Overlaps))
            .Select(part => $"{part.Name} of {explained!.GetType().Name}");
        var words = page.Node.AllBelow<Label>().Where(label => label.Node.IsRunning && label.Text.Length > 0)
            .Select(label => (Name: $"the words «{label.Text[..Math.Min(12, label.Text.Length)]}…»", Rect: OnScreen(label.Node, Inked(label))));
        return [.. (shaded ? [] : cards.Concat(controls))
            .Where(shown => shown.Graphic.Node.IsRunning && speech.Any(OnScreen(shown.Graphic.Node, shown.Graphic.HitRect).Overlaps))
            .Select(shown => shown.Name)
            .Concat(words.Where(word => pointers.Any(word.Rect.Overlaps)).Select(word => $"{word.Name} under its pointer"))
            .Concat(unmarked)
            .Concat(underArrows)
            .Concat(ofPopup)
            .Select(hidden => $"{game.Tutorial!.TutorialId}-{page.tutorialStep}: {hidden}")];
    }

    /// <summary>Where a label's text is drawn in its node's rectangle.</summary>
    static Rect Inked(Label label)
    {
        var room = label.Node.Rect;
        return new(room.Min + ((room.Size - label.TextSize) * label.Alignment), label.TextSize);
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
