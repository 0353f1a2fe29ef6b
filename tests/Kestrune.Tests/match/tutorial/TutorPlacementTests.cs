namespace Kestrune.Tests;

/// <summary>The storyteller's narrow speech, which leaves the table to the player, never hides a card of it.</summary>
public sealed class TutorPlacementTests
{
    [Fact]
    public void The_narrow_speech_stands_clear_of_the_cards_in_the_lessons_and_the_tips_of_a_match()
    {
        var covered = new SortedSet<string>();
        using (var game = GameDriver.Start())
        {
            game.FinishLessons(() => covered.UnionWith(Covered(game)));
        }

        using (var game = GameDriver.Start(Saves.AtLevel(7).WithTutorialsDue("match-hud", "wild-target", "more-cards", "wild-for-streak")))
        {
            game.OpenLevel(4).Settle().Game.FollowTutorial(() => covered.UnionWith(Covered(game)));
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

    /// <summary>The cards that the open page's narrow speech bubble overlaps, once the page has settled.</summary>
    static IEnumerable<string> Covered(GameDriver game)
    {
        if (game.Wait(1).Tutorial?.currentPage is not { } page || Scenes.Find<GamePresenter>() == null)
        {
            return [];
        }

        // A wide speech, with a title or a picture, is read as a page of its own over the dimmed table.
        var bubbles = page.Node.AllBelow<Image>()
            .Where(image => image.Node.Name == "ui/bubble" && image.Node.Size.X < 300).Select(OnScreen);
        return Scenes.FindAll<CardPresenter>()
            .Where(card => bubbles.Any(bubble => bubble.Overlaps(OnScreen(card.front))))
            .Select(card => $"{game.Tutorial!.TutorialId}-{page.tutorialStep}: card {card.card.id}");
    }

    static Rect OnScreen(Graphic graphic)
    {
        var rect = graphic.HitRect;
        var corners = Enumerable.Range(0, 4)
            .Select(corner => rect.Min + (rect.Size * new Vector2(corner & 1, corner >> 1)))
            .Select(corner => Camera.WorldToScreen(graphic.Node.ToWorld(corner.WithZ(0))))
            .ToList();
        return new(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max) - corners.Aggregate(Vector2.Min));
    }
}
