using System.Diagnostics;

namespace Kestrune.Tools;

/// <summary>
/// What counts as the effect of a press, all in one place. A press has an effect if, before another button is pressed or within
/// <see cref="Press.Window"/>, the popup or the scene changes, the game raises an event other than a repeating timer's, asks the
/// device for something, shows a message or changes what is saved, or its own popup or scene looks otherwise: which nodes show,
/// and each one's text, place, size, picture and colour, leaving out what moves by itself (<see cref="Motion"/>) and what changes
/// by itself on a steady beat, as a clock does (<see cref="ClockBeats"/>). A press on a popup may also answer in the scene behind
/// it, which counts only as its listeners change it, as nothing else runs meanwhile. A sound is no effect: a button that has lost
/// its action may still click.
/// </summary>
sealed class PressEffect(GameDriver game, Motion motion)
{
    int heard;

    /// <summary>
    /// Counts an event of the game, which may be the doing of the presses before it, unless a repeating timer raised it, as one does
    /// when an advert becomes ready: that answers for no press.
    /// </summary>
    public void NoteEvent(bool isAnyPressWaiting)
    {
        // Looking at the stack is dear, and needless while no press waits for its effect.
        if (!isAnyPressWaiting || !IsRaisedByTimer())
        {
            heard++;
        }
    }

    /// <summary>The button's popup or scene, and all that may change, as it is now.</summary>
    /// <remarks>The places of the nodes that tweens drive as it comes are left to <see cref="OwnTweens"/>.</remarks>
    public Before Now(Node button, IReadOnlySet<Node> held)
    {
        var panel = PanelOf(button);
        return new(panel, LookOf(panel), held.ToDictionary(node => node, LookWithoutPlaceOf),
            panel == Scenes.Root ? null : LookOf(Scenes.Root), motion.MovingByThemselves, motion.Beats.Clocks, SignsNow(),
            new(game.Device.Preferences.Values));
    }

    /// <summary>Whether the game has done anything of note since the press, or the button's popup or scene looks otherwise.</summary>
    public bool HasChanged(Press press) => !press.Button.IsRunning || SignsNow() != press.Before.Signs || LooksOtherwise(press);

    /// <summary>Whether the press's listeners, which have just run, changed the scene behind its popup.</summary>
    public static bool HasChangedBehind(Press press) => press.Before.Behind is { } look
        && Scenes.Root.Subtree() is var shown && (shown.Count != look.Count || shown.Exists(node =>
            !look.TryGetValue(node, out var shape) || shape != ShapeOf(node)));

    /// <summary>Whether what is saved has changed since the press, which is asked once, as its time is up.</summary>
    public bool HasSavedChanged(Press press)
    {
        var (now, before) = (game.Device.Preferences.Values, press.Before.Saved);
        return now.Count != before.Count || now.Any(entry => !before.TryGetValue(entry.Key, out var old) || !old.Equals(entry.Value));
    }

    /// <summary>Tells apart a node's text, plain or shaped, place, size, picture and colour.</summary>
    public static int ShapeOf(Node node) => HashCode.Combine(PlaceOf(node), LookWithoutPlaceOf(node));

    /// <summary>Tells apart a node's place and size.</summary>
    static int PlaceOf(Node node) => HashCode.Combine(node.AnchoredPosition, node.LocalScale);

    /// <summary>Tells apart a node's text, plain or shaped, picture and colour.</summary>
    static int LookWithoutPlaceOf(Node node)
    {
        var graphic = node.Get<Graphic>();
        (string? Text, Color? Style) shown = graphic switch
        {
            Label label => (label.Text, label.Style.Color),
            BasicText plain => (plain.Text, plain.Style.Color),
            _ => (null, null),
        };
        return HashCode.Combine(shown.Text, shown.Style, graphic?.Color, (graphic as Image)?.Sprite);
    }

    /// <summary>The popup that holds the button, or else its scene.</summary>
    public static Node PanelOf(Node button)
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

    /// <summary>What changes whenever the game does something of note that outlasts a frame.</summary>
    Signs SignsNow()
    {
        var device = game.Device;
        var toasts = ServiceLocator.Has<InGameMessageLogger>()
            ? ServiceLocator.Find<InGameMessageLogger>() as EngineInGameMessageLogger
            : null;
        return new(
            heard, toasts?.messageContainer.Children.LastOrDefault(),
            device.OtherApps.Links.Count + device.OtherApps.Intents.Count + device.Store.Asked.Count + device.Ads.Shown.Count
            + device.Ads.BannerClicks + device.Http.Calls.Count,
            game.TopPopup, Scenes.Root, Scenes.IsChanging);
    }

    /// <summary>
    /// Whether other nodes show in the panel than at the press, or one has changed since that was not moving by itself, nor a clock
    /// that has kept its beat since.
    /// </summary>
    bool LooksOtherwise(Press press)
    {
        var (shown, look) = (press.Before.Panel.Subtree(), press.Before.Look);
        return shown.Count != look.Count || shown.Exists(node => !look.TryGetValue(node, out var shape)
            || (press.Before.Held.TryGetValue(node, out var held)
                ? held != LookWithoutPlaceOf(node)
                : shape != ShapeOf(node)) && !IsOwnDoing(node, press));
    }

    /// <summary>
    /// Whether a node's change since the press is its own: it was moving by itself then, or it was a clock then and has changed
    /// only on its beat since. A change off the beat, such as a press that sets a clock anew, is the press's.
    /// </summary>
    bool IsOwnDoing(Node node, Press press) => press.Before.Moving.Contains(node)
        || (press.Before.Clocks.Contains(node) && motion.Beats.HasKeptBeatSince(node, press.At));

    /// <summary>Whether a repeating call of a routine is on the stack, as a countdown's is.</summary>
    static bool IsRaisedByTimer() => new StackTrace(2, false).GetFrames().Any(frame =>
        frame.GetMethod()?.DeclaringType is { DeclaringType: var outer, Name: var name } && outer == typeof(Routine)
        && name.StartsWith("<Repeated>", StringComparison.Ordinal));

    /// <summary>A press's popup or scene, and all that may change, as they were when it came.</summary>
    /// <remarks>
    /// The nodes that were moving by themselves as it came count for nothing, and so do the clocks of the time for as long as they
    /// keep their beats. Of the nodes that tweens drove as it came, the look without the place is kept apart. The look of the scene
    /// behind a popup is taken only to be compared once the press's listeners have run.
    /// </remarks>
    public sealed record Before(
        Node Panel, Dictionary<Node, int> Look, Dictionary<Node, int> Held, Dictionary<Node, int>? Behind, HashSet<Node> Moving,
        HashSet<Node> Clocks, Signs Signs, Dictionary<string, object> Saved);

    /// <summary>Music loops by itself, and a new piece comes with a new scene; no sound is among these.</summary>
    public readonly record struct Signs(int Heard, Node? Message, int DeviceCalls, UIState? Popup, Node Scene, bool IsChanging);
}
