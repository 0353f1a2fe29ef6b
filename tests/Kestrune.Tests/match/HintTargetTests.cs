namespace Kestrune.Tests;

/// <summary>The hints' hands point at a card that a tap there plays, or the idle one at the draw pile when a tap there draws.</summary>
public sealed class HintTargetTests
{
    const int MostTurns = 200;

    // Each mechanic in its sample and in a level that ships with it: ropes, lock clouds and the scrolling level's edge, which cover
    // cards, ladder stages, birds and their flowers, butterflies, bombs, big cards, value changers, purple X cards and missions.
    static readonly string[] Mechanics =
    [
        "plain", "rope", "lock-cloud", "scrolling", "ladder", "bird", "butterfly", "bomb", "big-card", "value-changer", "purple-x",
        "mission", "mixed", "21", "41", "48", "57", "27", "35", "12", "5", "9", "16", "89", "105",
    ];

    // Each level is played twice: by taps where the hand points, and by the driver's own choice, which meets other tables.
    public static TheoryData<string, bool> Levels
    {
        get
        {
            var levels = new TheoryData<string, bool>();
            foreach (var level in Mechanics)
            {
                levels.Add(level, true);
                levels.Add(level, false);
            }

            return levels;
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_hands_point_at_what_the_rules_would_play_and_a_tap_where_the_idle_one_points_plays_it(string level, bool followsHand)
    {
        using var game = GameDriver.Start(Saves.AtLevel(30));
        var match = int.TryParse(level, out var id) ? game.OpenLevel(id) : game.OpenSample(level);
        var (hinter, rules) = (game.Find<InGameHinter>(), match.Rules);

        // Guided play's hand, which a tutorial shows at once, looks for its card as the idle hand does.
        var guide = Scenes.Root.Add(new MatchCardHint { pointer = Scenes.Root.Spawn(HintPointer.Template) });
        var hints = 0;
        for (var turn = 0; turn < MostTurns && !match.Settle().IsDecided; turn++)
        {
            if (rules.Game.TargetCard is WildCard || (match.Moves.Count == 0 && rules.Game.DeckCount == 0))
            {
                // On a wild card the hand shows the draw pile, which refuses a draw, and with nothing to play it shows nothing.
                _ = match.BestMove() is { } card ? match.Play(card.id) : match.GiveUp();
                continue;
            }

            guide.ShowPointer();
            if (guide.pointer.Active)
            {
                var guided = PointedAt(guide.pointer, $"Turn {turn}: the guiding hand");
                Assert.True(rules.Tableau.Contains(guided), $"Turn {turn}: the guiding hand points at the draw pile.");
            }

            guide.HidePointer();
            game.WaitUntil(() => hinter.pointer.Active, limit: 4, what: "the idle hint");
            var finger = Camera.WorldToScreen(hinter.pointer.Position);
            var target = PointedAt(hinter.pointer, $"Turn {turn}: the hand");
            var isInTableau = rules.Tableau.Contains(target);
            hints++;

            if (followsHand)
            {
                game.TapAt(finger);
                Assert.True(
                    match.Settle().Rules.Game.DiscardedCards.Contains(target),
                    $"Turn {turn}: a tap where the hand points leaves {target} {(isInTableau ? "on the table" : "in the draw pile")}.");
            }
            else if (!match.PlayMove())
            {
                match.GiveUp();
            }
        }

        Assert.True(match.IsDecided && hints > 3, $"The match is {(match.IsDecided ? "decided" : "not decided")} after {hints} hints.");

        // The card under the finger, which must be one that the rules would play now, or the top of the draw pile.
        Card PointedAt(Node pointer, string hand)
        {
            var hit = game.Stage.HitTest(Camera.WorldToScreen(pointer.Position))?.Node;
            var target = rules.Tableau.TableauCards().Concat(rules.Game.DeckCards())
                .FirstOrDefault(card => hit?.IsWithin(match.View(card.id).Node) == true);
            Assert.True(target != null, $"{hand} points at {hit?.Path ?? "nothing"}, not at a card in play.");
            Assert.True(
                rules.Tableau.Contains(target) ? match.Moves.Contains(target) : rules.Game.DeckCards()[0] == target,
                $"{hand} points at {target}, which the rules would not play now.");
            return target;
        }
    }
}
