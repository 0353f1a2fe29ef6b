using System.Reflection;
using System.Text.RegularExpressions;

namespace Kestrune.Tools;

/// <summary>
/// Finds the buttons whose press changes nothing. Each press is answered for what happens between it and the next press: within
/// that time, or the first seconds if it is shorter, a press must change the popup or the scene, raise an event, start a sound, ask
/// the device for something, show a message or change what is saved, or else change the look of its own popup or scene: which
/// nodes show, and each one's text, place and size, leaving out what moves by itself and what changes by itself on a steady beat,
/// as a clock does. It also finds the buttons that show and are enabled but let every tap through, which no press of the soak's
/// reaches.
/// </summary>
sealed class ButtonWatch(GameDriver game)
{
    /// <summary>How long a press has to show its effect.</summary>
    const double Window = 2;
    const double LookEvery = 0.1;

    /// <summary>How long a node has to go on moving with no input to count as moving by itself.</summary>
    const double IdleMotion = 1;

    /// <summary>How far a change may fall from a clock's beat beyond the longest frame of the time between its changes.</summary>
    const double BeatSlack = 1e-3;

    /// <summary>The shortest beat of a clock: a change every few frames is the tail of a motion, as of a shelf that eases to a stop.</summary>
    const double ShortestBeat = 0.25;

    /// <summary>Ample for a control that has come up to settle, as it takes no tap until then.</summary>
    const double LongestPassing = 1;

    /// <summary>Stands for the name of any button.</summary>
    const string AnyButton = "*";

    /// <summary>Stands for the name of a tile of the coin shop, which is its product's.</summary>
    const string Product = "(product)";

    const string Pending = "A purchase takes no second press before the store has answered the first.";
    const string Unready = "The daily chest takes no press before it is ready, nor while it opens.";
    const string OpenTile = "A harvest tile that is open has nothing to tell; only a locked one explains itself.";
    const string Decided = "The match's menu and its coin shop open nothing once the match is decided, as its end takes over.";
    const string PagesEnd = "A pyramid's arrow has nowhere to turn the hub's pages once they head for that end; it hides there.";
    const string ShelfEnd = "A harvest shelf's arrow has nowhere to move it at that end, nor where all of it shows.";

    /// <summary>
    /// All the buttons that may do nothing when pressed, by their exact names, in which # stands for a whole number, with why and
    /// when.
    /// </summary>
    static readonly Idle[] MayDoNothing =
    [
        new("Level #", "A level of the map that is still locked only shows dimmed.",
            (node, _) => node.Get<LevelNodeIcon>() != null && LevelOf(node.Name) is { IsLuckyWheel: false, isUnlocked: false }),
        new("Challenge #-#", "A challenge that is locked takes no tap. It shows its lock, or its stars where a lost document of the "
            + "pyramids has locked its row again after it was won.",
            (node, _) => node.Get<ChallengeLevelNodeIcon>() is { levelId: var id } && !Levels.GetLevelDataById(id).isUnlocked),
        new("Star #", "Choosing the score that is chosen already changes nothing.", (node, _) => IsChosenStar(node)),
        new("Draw Pile Fan", "A tap on the draw pile while cards are in flight is dropped, as the rules want, and none follows the "
            + "end of the match.",
            (_, _) => ServiceLocator.Find<GameController>() is { IsMoving: true } or { IsPlaying: false }),
        new("Menu", Decided, (node, _) => IsOnDecidedTable(node)),
        new("Plus", Decided, (node, _) => IsOnDecidedTable(node)),
        new("Wild Card", "A wild card is refused, as the rules want, while a card is on its way to the discard pile, and none follows "
            + "the end of the match.",
            (_, _) => ServiceLocator.Find<GameController>() is { } match && (!match.IsPlaying || IsDiscardPileBusy(match))),
        new("Next pyramid", PagesEnd, (node, _) => IsHubAtEnd(node)),
        new("Previous pyramid", PagesEnd, (node, _) => IsHubAtEnd(node)),
        new("To yard", "The board stays while its die rolls or its lesson shows.",
            (_, _) => Scenes.Find<LiveOpsBoardPresenter>() is { } board && !board.CanChangeState()),
        new("Character", OpenTile, (node, _) => IsOpenTile(node)),
        new("Building", OpenTile, (node, _) => IsOpenTile(node)),
        new("Left characters", ShelfEnd, (node, _) => IsShelfAtEnd(node)),
        new("Right characters", ShelfEnd, (node, _) => IsShelfAtEnd(node)),
        new("Left buildings", ShelfEnd, (node, _) => IsShelfAtEnd(node)),
        new("Right buildings", ShelfEnd, (node, _) => IsShelfAtEnd(node)),
        new("common.buy", Pending, (_, game) => game.Device.Store.IsHolding),
        new(Product, Pending, (_, game) => game.Device.Store.IsHolding),
        new("Chest", Unready, (node, _) => IsChestUnready(node)),
        new("dailyReward.open", Unready, (node, _) => IsChestUnready(node)),
        new("common.collect", Unready, (node, _) => IsChestUnready(node)),
        new("freeCoin.survey", "The survey pays once; after that its tile only says that it is done.",
            (_, _) => ServiceLocator.Find<CreditManager>().IsClaimedRateReward()),
        new("Event timer", "The board's clock only shows the time left, but for one warning a run in the event's last days.",
            (_, _) => Scenes.Find<LiveOpsBoardPresenter>() is { WarnsOfTheEnd: false }),
        new(AnyButton, "The developer scenes are tried by hand, and much of what they do shows where the watch does not look: a "
            + "choice on the simulator's bench only in its button's colour, a banner asked for in its picture or nowhere, and a "
            + "locked house of the two maps takes no tap.",
            (node, _) => Coverage.DeveloperScenes.Contains(Scenes.CurrentName) && PanelOf(node).Get<UIState>() == null),
    ];

    readonly List<Press> presses = [];

    /// <summary>The press whose listeners run now.</summary>
    Press? clicking;

    /// <summary>The presses of one frame, or of one button one after another, which share what each of them does.</summary>
    Run run = new();

    /// <summary>The buttons of the scene found letting taps through, since when and where they stood.</summary>
    readonly Dictionary<Button, (double Since, Vector3 Place)> passingThrough = [];
    double passingLookedAt;

    /// <summary>The shapes of the nodes of the scene and the popup in front after the last frame, and which of them are moving.</summary>
    Dictionary<Node, int> lastShapes = [];
    readonly Dictionary<Node, double> movingSince = [];
    readonly HashSet<Node> movingByThemselves = [];
    readonly Dictionary<Node, Beat> beats = [];
    double inputAt = double.NegativeInfinity;

    int heard;
    int frames;

    /// <summary>Hears of an input, a press or any other, after which what moves may be its doing.</summary>
    public void NoteInput() => inputAt = Time.Now;

    /// <summary>Counts an event of the game, which may be the doing of the presses before it.</summary>
    public void NoteEvent() => heard++;

    public void OnClicking(Node node)
    {
        EndClick();

        // From now on the game may be doing what this press asks, so each earlier one is judged by what came before it.
        var pressed = node.Get<Button>();
        if (frames != run.Frame && (pressed == null || pressed != run.Button))
        {
            presses.Where(earlier => earlier.IsOpen).ToList().ForEach(Settle);
            run = new();
        }

        (run.Button, run.Frame) = (pressed, frames);

        NoteInput();

        // A button whose own listener is switched off has said that it takes no press.
        if (pressed is not { CanInteract: true, BoundEnabled: true } button || MayDoNothing.Any(idle => idle.Covers(node, game)))
        {
            return;
        }

        var (panel, saved) = (PanelOf(node), new Dictionary<string, object>(game.Device.Preferences.Values));
        HashSet<Node> clocks = [.. beats.Where(beat => beat.Value.Period >= ShortestBeat).Select(beat => beat.Key)];
        clicking = new(button, node.Path, Time.Now, run, panel, LookOf(panel), [.. movingByThemselves], clocks, SignsNow(), saved);
        presses.Add(clicking);

        // Added now, this listener runs after all the others.
        button.Clicked += EndClick;
    }

    /// <summary>Looks at the game after a frame, and answers the name of a button whose press has had no effect.</summary>
    public string? Look()
    {
        // A listener that failed leaves the rest of its press to the frame.
        EndClick();
        frames++;

        // What changed in this frame by itself is known before any press is answered for it.
        WatchMotion();
        if (LookForPassingThrough() is { } passing)
        {
            return passing;
        }

        var due = presses.Where(press => press is { IsOpen: true, Run.HasEffect: false } && Time.Now - press.LookedAt >= LookEvery);
        foreach (var press in due)
        {
            (press.Run.HasEffect, press.LookedAt) = (HasChanged(press), Time.Now);
        }

        while (presses.Count > 0 && Time.Now - presses[0].At >= Window)
        {
            var press = presses[0];
            presses.RemoveAt(0);
            if (press.IsOpen)
            {
                Settle(press);
            }

            if (!press.Run.HasEffect)
            {
                return $"A press of {press.Path} at {press.At:F2} s changed nothing within {Window} s.";
            }
        }

        return null;
    }

    /// <summary>
    /// Answers the name of a button of the scene that has stood still, whole and enabled, with no popup over it, and let every tap
    /// through to what lies behind it for a while. A player's tap on it does nothing, and the soak's taps, which go only to what a
    /// tap reaches, never try it.
    /// </summary>
    string? LookForPassingThrough()
    {
        if (Time.Now - passingLookedAt < LookEvery)
        {
            return null;
        }

        passingLookedAt = Time.Now;
        if (game.TopPopup != null || Scenes.IsChanging)
        {
            passingThrough.Clear();
            return null;
        }

        foreach (var button in Scenes.Root.Subtree().Select(node => node.Get<Button>()).OfType<Button>())
        {
            var place = button.Node.Position;
            if (!IsPassingThrough(button) || (passingThrough.TryGetValue(button, out var seen) && seen.Place != place))
            {
                passingThrough.Remove(button);
            }
            else if (!passingThrough.TryAdd(button, (Time.Now, place)) && Time.Now - seen.Since >= LongestPassing)
            {
                return $"{button.Node.Path} has stood whole and enabled for {LongestPassing} s, but lets every tap through.";
            }
        }

        return null;
    }

    /// <summary>Whether the button shows whole and enabled, but a group that holds it lets taps through.</summary>
    static bool IsPassingThrough(Button button)
    {
        var isPassing = false;
        for (var node = button.Node; node != null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { } group)
            {
                isPassing |= !group.BlocksPointer;
                if (group.Alpha < 1)
                {
                    return false;
                }
            }
        }

        return isPassing && button is { IsRunning: true, CanInteract: true, BoundEnabled: true };
    }

    void EndClick()
    {
        if (clicking is { } press)
        {
            clicking = null;
            press.Button.Clicked -= EndClick;
            press.Run.HasEffect = press.Run.HasEffect || HasChanged(press);
        }
    }

    void Settle(Press press)
    {
        press.IsOpen = false;
        press.Run.HasEffect = press.Run.HasEffect || HasChanged(press) || HasSavedChanged(press.Saved);
    }

    /// <summary>Whether the game has done anything of note since the press, or the button's popup or scene looks otherwise.</summary>
    bool HasChanged(Press press) => !press.Button.IsRunning || SignsNow() != press.Signs || LooksOtherwise(press);

    /// <summary>What changes whenever the game does something of note that outlasts a frame.</summary>
    Signs SignsNow()
    {
        var device = game.Device;
        var toasts = ServiceLocator.Has<InGameMessageLogger>()
            ? ServiceLocator.Find<InGameMessageLogger>() as EngineInGameMessageLogger
            : null;

        // Music loops by itself, and a new piece comes with a new scene.
        return new(
            heard, device.Audio.Voices.LastOrDefault(voice => !voice.Loop), toasts?.messageContainer.Children.LastOrDefault(),
            device.OtherApps.Links.Count + device.OtherApps.Intents.Count + device.Store.Asked.Count + device.Ads.Shown.Count
            + device.Http.Calls.Count,
            game.TopPopup, Scenes.Root, Scenes.IsChanging);
    }

    /// <summary>Whether the lit stars show the score of this star already.</summary>
    static bool IsChosenStar(Node star) =>
        PanelOf(star).Get<Popup_RateUs>() is { starsObject: var lit } && int.TryParse(star.Name["Star ".Length..], out var score)
        && lit.Index().All(shown => shown.Item.Active == shown.Index <= score);

    static bool IsChestUnready(Node button) => PanelOf(button).Get<Popup_DailyReward>() is { TakesPress: false };

    /// <summary>The rules' own reason to refuse a wild card, which they keep to themselves.</summary>
    static bool IsDiscardPileBusy(GameController match) =>
        typeof(GameController).GetProperty("IsDiscardPileBusy", BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(match) is true;

    /// <summary>Whether the hub's pages show, or are on their way to, the end that the arrow points to.</summary>
    static bool IsHubAtEnd(Node arrow) => Scenes.Find<HubPresenter>() is { horizontalScrollSnap: var pages }
        && (arrow.Name == "Next pyramid" ? pages.Page >= pages.Content.Children.Count - 1 : pages.Page <= 0);

    static bool IsOnDecidedTable(Node button) =>
        button.IsWithin(Scenes.Root) && Scenes.Find<GamePresenter>() is { IsDecided: true };

    static bool IsOpenTile(Node tile) => tile.Get<HarvestItem>() is { IsOpen: true };

    /// <summary>Whether the shelf of the arrow shows its end on the arrow's side; the right arrow moves the shelf left.</summary>
    static bool IsShelfAtEnd(Node arrow)
    {
        if (PanelOf(arrow).Get<Popup_Harvest>() is not { } popup)
        {
            return false;
        }

        var shelf = arrow.Name.EndsWith("buildings", StringComparison.Ordinal) ? popup.buildingScrollContent : popup.scrollContent;
        var (view, rect, scale, at) = (shelf.Parent!.Rect, shelf.Rect, shelf.LocalScale.X, shelf.LocalPosition.X);
        return arrow.Name.StartsWith("Right", StringComparison.Ordinal)
            ? at + (rect.Max.X * scale) <= view.Max.X + 0.5f
            : at + (rect.Min.X * scale) >= view.Min.X - 0.5f;
    }

    static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    static LevelManager.LevelData? LevelOf(string levelNode) =>
        int.TryParse(levelNode["Level ".Length..], out var id) ? Levels.GetLevelDataById(id) : null;

    /// <summary>The popup that holds the button, or else its scene.</summary>
    static Node PanelOf(Node button)
    {
        var node = button;
        while (node.Parent != null && node != Scenes.Root && node.Get<UIState>() == null)
        {
            node = node.Parent;
        }

        return node;
    }

    /// <summary>The look of a panel: which nodes show, and each one's shape.</summary>
    static Dictionary<Node, int> LookOf(Node panel) => panel.Subtree().ToDictionary(node => node, ShapeOf);

    /// <summary>Tells apart a node's text, place and size.</summary>
    static int ShapeOf(Node node) => HashCode.Combine(node.AnchoredPosition, node.LocalScale, node.Get<Label>()?.Text);

    /// <summary>
    /// Whether other nodes show in the panel than at the press, or one has changed since that was not moving by itself, nor a clock
    /// that has kept its beat since.
    /// </summary>
    bool LooksOtherwise(Press press)
    {
        var shown = press.Panel.Subtree();
        return shown.Count != press.Look.Count || shown.Exists(node =>
            !press.Look.TryGetValue(node, out var shape) || (shape != ShapeOf(node) && !IsOwnDoing(node, press)));
    }

    /// <summary>
    /// Whether a node's change since the press is its own: it was moving by itself then, or it was a clock then and has changed
    /// only on its beat since. A change off the beat, such as a press that sets a clock anew, is the press's.
    /// </summary>
    bool IsOwnDoing(Node node, Press press) => press.Moving.Contains(node)
        || (press.Clocks.Contains(node) && beats.TryGetValue(node, out var beat) && beat.OffBeatAt < press.At);

    /// <summary>
    /// Notes which nodes of the scene and of the popup in front keep moving or changing from frame to frame, and which of them have
    /// gone on for a while with no input, as an idle animation does and what an input set moving does not.
    /// </summary>
    void WatchMotion()
    {
        Dictionary<Node, int> shapes = [];
        foreach (var panel in new[] { Scenes.Root, game.TopPopup?.Node }.OfType<Node>())
        {
            panel.Subtree().ForEach(node => shapes[node] = ShapeOf(node));
        }

        foreach (var (node, shape) in shapes)
        {
            var isChanged = lastShapes.TryGetValue(node, out var last) && last != shape;
            if (lastShapes.ContainsKey(node))
            {
                KeepBeat(node, isChanged);
            }

            if (!isChanged)
            {
                movingSince.Remove(node);
                movingByThemselves.Remove(node);
            }
            else if (Time.Now - Math.Max(movingSince.TryAdd(node, Time.Now) ? Time.Now : movingSince[node], inputAt) >= IdleMotion
                && !IsGliding(node))
            {
                movingByThemselves.Add(node);
            }
        }

        beats.Keys.Where(node => !shapes.ContainsKey(node)).ToList().ForEach(node => beats.Remove(node));
        lastShapes = shapes;
    }

    /// <summary>Whether a scroll view carries the node on after a drag, however long it takes to come to rest: the drag's doing.</summary>
    static bool IsGliding(Node node) =>
        node.Parent?.Get<ScrollView>() is { } scroll && scroll.Content == node && (scroll.IsDragging || scroll.Velocity != Vector2.Zero);

    /// <summary>
    /// Follows the changes of a node that come after a frame without one. Two of them with no input between set its beat, and it is
    /// a clock for as long as each next one comes a beat after the last, give or take the longest frame between them.
    /// </summary>
    void KeepBeat(Node node, bool isChanged)
    {
        if (!beats.TryGetValue(node, out var beat))
        {
            if (isChanged)
            {
                beats[node] = new() { LastChange = Time.Now, OffBeatAt = Time.Now, WasChanged = true };
            }

            return;
        }

        beat.LongestFrame = Math.Max(beat.LongestFrame, Time.Delta);
        var (since, slack) = (Time.Now - beat.LastChange, Math.Max(beat.Slack, beat.LongestFrame) + BeatSlack);
        if (isChanged && !beat.WasChanged)
        {
            if (beat.Period is not { } period || Math.Abs(since - period) > slack)
            {
                beat.OffBeatAt = Time.Now;
                beat.Period = inputAt >= beat.LastChange ? null : since;
            }
            else
            {
                beat.Period = since;
            }

            (beat.LastChange, beat.Slack, beat.LongestFrame) = (Time.Now, beat.LongestFrame, 0);
        }
        else if (beat.Period is { } period && since > period + slack)
        {
            // A clock that has stopped is a clock no more.
            beat.Period = null;
        }

        beat.WasChanged = isChanged;
    }

    bool HasSavedChanged(Dictionary<string, object> before)
    {
        var now = game.Device.Preferences.Values;
        return now.Count != before.Count || now.Any(entry => !before.TryGetValue(entry.Key, out var old) || !old.Equals(entry.Value));
    }

    /// <summary>A button that may do nothing, by its name, where # stands for a whole number, and when.</summary>
    sealed record Idle(string Name, string Reason, Func<Node, GameDriver, bool> When)
    {
        readonly Regex pattern = new($"^{Regex.Escape(Name).Replace("\\#", "[0-9]+", StringComparison.Ordinal)}$");

        public bool Covers(Node button, GameDriver game) => Fits(button) && When(button, game);

        bool Fits(Node button) => Name switch
        {
            AnyButton => true,
            Product => button.Get<ShopItem>() != null,
            _ => pattern.IsMatch(button.Name),
        };
    }

    /// <summary>When a node has changed after a frame without a change, and how often it does so by itself.</summary>
    sealed class Beat
    {
        public double LastChange { get; set; }

        /// <summary>
        /// The time between its last two changes while it is a clock: they came with no input between them, or on its beat.
        /// </summary>
        public double? Period { get; set; }

        /// <summary>The longest frame between the last two changes, which may have made the later one late.</summary>
        public double Slack { get; set; }

        /// <summary>The longest frame since the last change.</summary>
        public double LongestFrame { get; set; }

        /// <summary>When a change last came with no beat, or off it.</summary>
        public double OffBeatAt { get; set; }

        public bool WasChanged { get; set; }
    }

    readonly record struct Signs(int Heard, Voice? Sound, Node? Message, int DeviceCalls, UIState? Popup, Node Scene, bool IsChanging);

    /// <summary>Presses that count as one: each one after the first is in the frame of the one before, or of the same button.</summary>
    sealed class Run
    {
        /// <summary>The button of the last press.</summary>
        public Button? Button { get; set; }

        /// <summary>The frame of the last press.</summary>
        public int Frame { get; set; } = -1;

        public bool HasEffect { get; set; }
    }

    /// <summary>One press, with what it may change as it was then.</summary>
    /// <remarks>
    /// The nodes that were moving by themselves as it came count for nothing, and so do the clocks of the time for as long as they
    /// keep their beats.
    /// </remarks>
    sealed record Press(
        Button Button, string Path, double At, Run Run, Node Panel, Dictionary<Node, int> Look, HashSet<Node> Moving,
        HashSet<Node> Clocks, Signs Signs, Dictionary<string, object> Saved)
    {
        /// <summary>Whether no other button has been pressed since, so that what the game does now may be this press's doing.</summary>
        public bool IsOpen { get; set; } = true;

        /// <summary>The first look is right after the frame of the press.</summary>
        public double LookedAt { get; set; } = double.NegativeInfinity;
    }
}
