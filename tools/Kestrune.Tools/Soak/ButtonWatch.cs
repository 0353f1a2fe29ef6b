using System.Runtime.CompilerServices;

namespace Kestrune.Tools;

/// <summary>
/// Finds the buttons whose press changes nothing: no popup or scene changes, no event is raised, no sound starts, the device is
/// asked for nothing, no message is shown, its popup or scene shows the same nodes, and nothing that is saved changes within a
/// while of the press.
/// </summary>
sealed class ButtonWatch(GameDriver game)
{
    /// <summary>How long a press has to show its effect.</summary>
    const double Window = 2;
    const double LookEvery = 0.1;

    const string Arrow = "An arrow moves its list or pages, which shows the same nodes, or has nowhere to go at the end.";
    const string Pending = "A purchase takes no second press before the store has answered the first.";
    const string Unready = "The daily chest takes no press before it is ready, nor while it opens.";
    const string OpenTile = "A harvest tile that is open has nothing to tell; only a locked one explains itself.";

    /// <summary>All the buttons that may do nothing when pressed, by the start of their name, with why and when.</summary>
    static readonly (string Name, string Reason, Func<Node, GameDriver, bool> When)[] MayDoNothing =
    [
        ("Level ", "A level of the map that is still locked only shows dimmed, and a lucky wheel is spun from the win before it.",
            (node, _) => node.Get<LevelNodeIcon>() != null && LevelOf(node.Name) is { isUnlocked: false } or { IsLuckyWheel: true }),
        ("Challenge ", "A challenge that cannot be played, locked or won, only shows its state.",
            (node, _) => node.Get<ChallengeLevelNodeIcon>() is { closeState.Active: true } or { completedState.Active: true }),
        ("Star ", "Choosing the score that is chosen already changes nothing.", (node, _) => IsChosenStar(node)),
        ("Draw Pile Fan", "A draw waits for the cards in flight, and none follows the end of the match.",
            (_, _) => ServiceLocator.Find<GameController>() is { IsMoving: true } or { IsPlaying: false }),
        ("To yard", "The board stays while its die rolls or its lesson shows.",
            (_, _) => Scenes.Find<LiveOpsBoardPresenter>() is { } board && !board.CanChangeState()),
        ("Character", OpenTile, (node, _) => IsOpenTile(node)),
        ("Building", OpenTile, (node, _) => IsOpenTile(node)),
        ("Left ", Arrow, (_, _) => true),
        ("Right ", Arrow, (_, _) => true),
        ("Next page", Arrow, (_, _) => true),
        ("Previous page", Arrow, (_, _) => true),
        ("Next pyramid", Arrow, (_, _) => true),
        ("Previous pyramid", Arrow, (_, _) => true),
        ("Speech", "The bubble of a dialogue brings its next line, which changes only its text.", (_, _) => true),
        ("common.buy", Pending, (_, game) => game.Device.Store.IsHolding),
        ("coins_", Pending, (_, game) => game.Device.Store.IsHolding),
        ("bundle_", Pending, (_, game) => game.Device.Store.IsHolding),
        ("Chest", Unready, (node, _) => IsChestUnready(node)),
        ("dailyReward.open", Unready, (node, _) => IsChestUnready(node)),
        ("common.collect", Unready, (node, _) => IsChestUnready(node)),
        ("freeCoin.survey", "The survey pays once; after that its tile only says that it is done.",
            (_, _) => ServiceLocator.Find<CreditManager>().IsClaimedRateReward()),
        ("Event timer", "The board's clock only shows the time left, but for one warning a run in the event's last days.",
            (_, _) => Scenes.Find<LiveOpsBoardPresenter>() is { WarnsOfTheEnd: false }),
        ("", "The developer scenes' benches tell what they do in the developer log.",
            (node, _) => Coverage.DeveloperScenes.Contains(Scenes.CurrentName) && PanelOf(node).Get<UIState>() == null),
    ];

    readonly List<Press> presses = [];
    int effects;
    int deviceCalls;
    Voice? lastVoice;
    Node? lastToast;

    /// <summary>Counts something that a press may have caused.</summary>
    public void NoteEffect() => effects++;

    public void OnClicking(Node node)
    {
        if (node.Get<Button>() is { CanInteract: true }
            && !MayDoNothing.Any(entry => node.Name.StartsWith(entry.Name, StringComparison.Ordinal) && entry.When(node, game)))
        {
            var panel = PanelOf(node);
            presses.Add(new(node, node.Path, Time.Now, effects, panel, Shown(panel), new(game.Device.Preferences.Values)));
        }
    }

    /// <summary>Looks at the game after a frame, and answers the name of a button whose press has had no effect.</summary>
    public string? Look()
    {
        var voices = game.Device.Audio.Voices;
        if (voices.Count > 0 && voices[^1] != lastVoice)
        {
            // Music loops by itself, and a new piece comes with a new scene, which counts already.
            var fresh = voices.Skip(voices.IndexOf(lastVoice!) + 1);
            effects += fresh.Any(voice => !voice.Loop) ? 1 : 0;
            lastVoice = voices[^1];
        }

        // A link, another app, a purchase, an advert or a server is answered later, if at all.
        var device = game.Device;
        var calls = device.OtherApps.Links.Count + device.OtherApps.Intents.Count + device.Store.Asked.Count + device.Ads.Shown.Count
            + device.Http.Calls.Count;
        effects += calls != deviceCalls ? 1 : 0;
        deviceCalls = calls;

        var toasts = ServiceLocator.Has<InGameMessageLogger>() ? ServiceLocator.Find<InGameMessageLogger>() as EngineInGameMessageLogger : null;
        var toast = toasts?.messageContainer.Children.LastOrDefault();
        effects += toast != lastToast && toast != null ? 1 : 0;
        lastToast = toast;

        // A second press may turn back what the first did, so the panel is looked at every now and then.
        foreach (var press in presses.Where(press => !press.HasShown && Time.Now - press.LookedAt >= LookEvery))
        {
            (press.HasShown, press.LookedAt) = (Shown(press.Panel) != press.Shown || !press.Button.IsRunning, Time.Now);
        }

        while (presses.Count > 0 && Time.Now - presses[0].At >= Window)
        {
            var press = presses[0];
            presses.RemoveAt(0);
            if (press.Effects == effects && !press.HasShown && Shown(press.Panel) == press.Shown && !HasSavedChanged(press.Saved))
            {
                return $"A press of {press.Path} changed nothing within {Window} s.";
            }
        }

        return null;
    }

    /// <summary>Whether the lit stars show the score of this star already.</summary>
    static bool IsChosenStar(Node star) =>
        PanelOf(star).Get<Popup_RateUs>() is { starsObject: var lit } && int.TryParse(star.Name["Star ".Length..], out var score)
        && lit.Index().All(shown => shown.Item.Active == shown.Index <= score);

    static bool IsChestUnready(Node button) => PanelOf(button).Get<Popup_DailyReward>() is { TakesPress: false };

    static bool IsOpenTile(Node tile) => tile.Get<HarvestItem>() is { IsOpen: true };

    static LevelManager.LevelData? LevelOf(string levelNode) =>
        int.TryParse(levelNode["Level ".Length..], out var id) ? ServiceLocator.Find<LevelManager>().GetLevelDataById(id) : null;

    /// <summary>The popup that holds the button, or else its scene.</summary>
    static Node PanelOf(Node button)
    {
        var node = button;
        while (node.Parent != null && node.Get<UIState>() == null)
        {
            node = node.Parent;
        }

        return node;
    }

    /// <summary>Tells apart the sets of nodes that show in a panel.</summary>
    static (int, long) Shown(Node panel)
    {
        var nodes = panel.Subtree();
        return (nodes.Count, nodes.Sum(node => (long)RuntimeHelpers.GetHashCode(node)));
    }

    bool HasSavedChanged(Dictionary<string, object> before)
    {
        var now = game.Device.Preferences.Values;
        return now.Count != before.Count || now.Any(entry => !before.TryGetValue(entry.Key, out var old) || !old.Equals(entry.Value));
    }

    /// <summary>One press, with what it may change as it was then; a button that goes changes what its panel shows.</summary>
    sealed record Press(
        Node Button, string Path, double At, int Effects, Node Panel, (int, long) Shown, Dictionary<string, object> Saved)
    {
        public bool HasShown { get; set; }

        /// <summary>The first look is right after the frame of the press, before a next press can turn it back.</summary>
        public double LookedAt { get; set; } = double.NegativeInfinity;
    }
}
