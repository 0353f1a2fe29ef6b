namespace Kestrune.Tools;

/// <summary>Makes inputs, sensible and senseless. Each method queues one and tells what it was; none waits for the game.</summary>
/// <param name="hobby">The start of the name of a button that this player keeps coming back to; any, if null.</param>
sealed class Hand(GameDriver game, Random random, string? hobby)
{
    const int MostProbes = 8;

    /// <summary>How much a player who wants to get on likes a button, by the start of its name; any other counts 1.</summary>
    static readonly (string Name, double Liking)[] Likings =
    [
        ("Play", 25), ("Tutorial Button", 25), ("Next", 6), ("board.roll", 30), ("board.", 4), ("story.", 5), ("pause.resume", 8),
        ("Challenge", 2), ("Close", 3), ("common.cancel", 2), ("common.no", 8), ("Hide Discarded", 20),
        ("Menu", 0.2), ("Plus", 0.2), ("Show Discarded", 0.1), ("pause.exit", 0.1), ("coins_", 0.3), ("bundle_", 0.3), ("Level ", 0.2),
    ];

    static readonly string[] Hobbies =
        ["Next", "Next", "Next", "Board event", "Challenge", "Challenge", "Consumable", "Free coins", "Piggy", "Harvest"];

    readonly string hobby = hobby ?? random.OneOf(Hobbies);

    Vector2 lastTap;

    /// <summary>While set, good play draws although a card would match, and gives up easily, so that matches are also lost.</summary>
    public bool IsCareless { get; set; }

    Vector2 Anywhere => Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());

    /// <summary>A good move in a match; elsewhere, mostly a button that leads on.</summary>
    public string PlayWell() =>
        (Referee.IsAtTable(game) ? PlayCard() : null)
        ?? (Referee.IsAtTable(game) && game.TopPopup == null && random.Chance(0.8) ? null : TapOneOf(Liking, MostProbes))
        ?? TapAnywhere();

    public string TapAnyControl() => TapOneOf(_ => 1, MostProbes) ?? TapAnywhere();

    /// <summary>Looks at every control for one that takes a tap.</summary>
    public string TryHard() => TapOneOf(_ => 1, int.MaxValue) ?? TapAnywhere();

    public string TapAnywhere() => Tap(Anywhere);

    public string TapAgain() => Tap(lastTap);

    /// <summary>Two fingers go down on two controls, and come up in the same frame or soon after one another.</summary>
    public string TapTwo()
    {
        var (first, second) = (Aim(_ => 1, MostProbes) ?? Anywhere, Aim(Liking, MostProbes) ?? Anywhere);
        var names = $"two fingers on {NameAt(first)} and {NameAt(second)}";
        game.Press(first).Press(second, pointer: 1).Step().Release(first).Step(random.OneOf(0, 0, 1, 10)).Release(second, pointer: 1);
        return names;
    }

    public string Drag()
    {
        var (from, to) = (Anywhere, Anywhere);
        game.Drag(from, to, random.Next(1, 8));
        return $"drag {from} to {to}";
    }

    public string Wheel()
    {
        game.Wheel(random.Next(-8, 9));
        return "wheel";
    }

    public string Escape()
    {
        game.Stage.Input.KeyDown(Key.Escape);
        game.Stage.Input.KeyUp(Key.Escape);
        return "escape";
    }

    static string NameAt(Vector2 point) => InputQueue.PressTargetAt(point)?.Name ?? "nothing";

    double Liking(Node node) =>
        node.Name.StartsWith(hobby, StringComparison.Ordinal) ? 30
        : node.Name == $"Level {ServiceLocator.Find<LevelManager>().CurrentLevel()?.id}" ? 12
        : Likings.FirstOrDefault(entry => node.Name.StartsWith(entry.Name, StringComparison.Ordinal), ("", 1)).Liking;

    static bool TakesTaps(Node node) =>
        node.Get<IPressHandler>() is { } handler and not ScrollView && handler is not Control { CanInteract: false };

    string? PlayCard()
    {
        var match = new MatchDriver(game);
        if (match.IsDecided)
        {
            return null;
        }

        var deck = match.Rules.Game.DeckCards();
        var card = (IsCareless && random.Chance(0.9) ? null : match.BestMove()) ?? (random.Chance(0.9) ? deck.FirstOrDefault() : null);
        var node = card != null ? match.Presenter.GetCardPresenterOf(card.id)?.Node
            : deck.Count > 0 ? Scenes.FindNode("Wild Card")
            : Scenes.FindNode(IsCareless ? "match.endGame" : random.OneOf("Wild Card", "More Cards", "match.endGame"));
        return node != null && game.PointOn(node) is { } point ? Tap(point) : null;
    }

    string? TapOneOf(Func<Node, double> liking, int probes) => Aim(liking, probes) is { } point ? Tap(point) : null;

    Vector2? Aim(Func<Node, double> liking, int probes)
    {
        // Some popups let taps through, so now and then the whole screen is looked at.
        var root = game.TopPopup is { } popup && probes == MostProbes && random.Chance(popup is TutorialSuite ? 0.3 : 0.9)
            ? popup.Node
            : game.Stage.Tree;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        return root.Subtree().Where(TakesTaps)
            .Select(node => (Node: node, Point: GameDriver.PointIn(node, new(random.NextSingle(), random.NextSingle()))))
            .Where(target => screen.Contains(target.Point))
            .OrderBy(target => -Math.Log(random.NextDouble()) / (ServiceLocator.Has<LevelManager>() ? liking(target.Node) : 1))
            .Take(probes)
            .Where(target => InputQueue.PressTargetAt(target.Point) == target.Node)
            .Select(target => (Vector2?)target.Point)
            .FirstOrDefault();
    }

    string Tap(Vector2 point)
    {
        game.Press(lastTap = point).Release(point);
        return "tap";
    }
}
