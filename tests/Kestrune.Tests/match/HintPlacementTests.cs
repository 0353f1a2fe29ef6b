using System.Numerics;

namespace Kestrune.Tests;

/// <summary>The idle hint's hand taps its card without hiding a rank: the card's own, its neighbours' or the discard pile's.</summary>
public sealed class HintPlacementTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(4, 60)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_idle_hand_leaves_every_rank_in_sight(int level)
    {
        using var game = GameDriver.Start(Saves.AtLevel(30));
        if (ServiceLocator.Find<LevelManager>().GetLevelDataById(level).IsLuckyWheel)
        {
            return;
        }

        var match = game.OpenLevel(level).Settle();
        var hinter = game.Wait(3.5f).Find<InGameHinter>();
        foreach (var pose in new[] { "up", "down" })
        {
            var hand = hinter.pointer.Children.Single(child => child.Name == "Hand").Require<SpriteView>();
            var shown = match.Rules.Tableau.FacedUpCards().Append(match.Rules.Game.TargetCard).Select(card => match.View(card.id));
            var hidden = shown.Where(view => hinter.pointer.Active && RankCorner(view.front).Any(point => Covers(hand, point)))
                .Select(view => $"{view.Node.Name} at {Camera.WorldToScreen(view.Node.Position)}");
            Assert.True(!hidden.Any(), $"The hand {pose} hides the rank of {string.Join(", ", hidden)}.");
            game.Wait(0.45f);
        }
    }

    // The rank and the suit below it, in the face's upper left corner.
    static IEnumerable<Vector3> RankCorner(SpriteView face)
    {
        var (min, size) = (face.HitRect.Min, face.HitRect.Size);
        return new[] { (0.12f, 0.9f), (0.25f, 0.9f), (0.12f, 0.78f), (0.25f, 0.78f) }
            .Select(at => face.Node.ToWorld(new Vector3(min.X + (at.Item1 * size.X), min.Y + (at.Item2 * size.Y), 0)));
    }

    // In the hand's own plane, which a tilt turns.
    static bool Covers(SpriteView hand, Vector3 point)
    {
        var local = hand.Node.ToLocal(point);
        return hand.HitRect.Contains(new(local.X, local.Y));
    }
}
