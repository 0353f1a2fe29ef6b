using System.Reflection;

namespace Kestrune.Tools;

/// <summary>
/// The places and sizes that tweens drive around a press, frame by frame. A tween that ran before the press is not its doing, and
/// where it holds a node against a scroll view's end, the node comes back each frame a rounding away from where it was; so the place
/// of a node that such a tween drives counts for the press only in a frame in which the last tween to drive it is the press's own, or
/// as its listeners change it, and only by a hundredth of a canvas unit or more. The tweens that the press's listeners started go on
/// answering for it after another button is pressed, as long as they run, in the same way. Where they die before their end with
/// somewhere still to go, as when a later press closes their popup, the press had no chance to show their effect and is let off.
/// </summary>
sealed class OwnTweens
{
    static readonly Type RunnerType = typeof(Tween).Assembly.GetType("Kestrune.Engine.TweenRunner")!;
    static readonly MethodInfo SharedRunner = typeof(Stage).GetMethod(nameof(Stage.Shared))!.MakeGenericMethod(RunnerType);
    static readonly FieldInfo RunnerTweens = RunnerType.GetField("tweens", BindingFlags.NonPublic | BindingFlags.Instance)!;
    static readonly PropertyInfo OwnerOf = typeof(Tween).GetProperty("Owner", BindingFlags.NonPublic | BindingFlags.Instance)!;

    readonly int before = All.Count;
    readonly HashSet<Node> held;
    List<Tween> tweens = [];
    bool isFollowed;

    /// <summary>Whether each tween had somewhere to go when another press came: a tween to where it stands already shows nothing.</summary>
    readonly Dictionary<Tween, bool> goesOn = [];

    /// <summary>
    /// The places of the watched nodes since another tween last drove them, or as the last press's listeners left them. A place or
    /// size that has moved by less than a hundredth of a canvas unit from there, as of a shelf that a tween pushes against its end,
    /// shows no differently.
    /// </summary>
    Dictionary<Node, Place> places = [];

    /// <summary>The watched nodes that another tween drove last in the frame before, whose change may be that one's.</summary>
    HashSet<Node> sharedBefore = [];

    /// <summary>Begins to watch, as a press comes, the nodes that tweens drive now.</summary>
    public OwnTweens()
    {
        held = Driven(All);
        TakePlaces();
    }

    /// <summary>The nodes that tweens drove as the press came, whose places are judged here alone.</summary>
    public IReadOnlySet<Node> Held => held;

    /// <summary>Whether any of its own tweens still runs: a press followed by another is watched on, for these alone.</summary>
    public bool IsRunning => tweens.Exists(tween => tween.IsActive);

    static List<Tween> All => (List<Tween>)RunnerTweens.GetValue(SharedRunner.Invoke(null, null))!;

    /// <summary>Takes the tweens made since the press came for its own, as its listeners have run; whether they moved a node.</summary>
    public bool EndListeners()
    {
        tweens = All is var all && all.Count > before ? all[before..] : [];
        var hasMoved = places.Any(seen => seen.Key.IsRunning && seen.Value.IsLeftBy(seen.Key));
        TakePlaces();
        return hasMoved;
    }

    /// <summary>Begins to watch its own tweens alone, as another press comes.</summary>
    public void Follow()
    {
        isFollowed = true;
        tweens.Where(tween => tween.IsActive).ToList().ForEach(tween => goesOn[tween] = GoesOn(tween));
        TakePlaces();
        sharedBefore = SharedNodes();
    }

    /// <summary>Takes what a later press's listeners changed for theirs.</summary>
    public void TakePlaces() => places = Watched().ToDictionary(node => node, Place.Of);

    /// <summary>Whether the watched nodes have moved in the frame that has just ended, or its tweens were cut short on their way.</summary>
    public bool HaveShown()
    {
        var shared = SharedNodes();
        var hasShown = false;
        foreach (var node in Watched())
        {
            if (shared.Contains(node) || sharedBefore.Contains(node) || !places.TryGetValue(node, out var place))
            {
                places[node] = Place.Of(node);
            }
            else
            {
                hasShown = hasShown || (node.IsRunning && place.IsLeftBy(node));
            }
        }

        sharedBefore = shared;
        return hasShown || goesOn.Any(cut => cut.Value && cut.Key is { IsActive: false, IsComplete: false });
    }

    /// <summary>The node that a tween's owner is, or that its component belongs to.</summary>
    static Node? NodeOf(Tween tween)
    {
        var owner = OwnerOf.GetValue(tween)!;
        return owner.GetType().GetProperty("Node")!.GetValue(owner) as Node
            ?? (owner.GetType().GetProperty("Component")!.GetValue(owner) as Component)?.Node;
    }

    static HashSet<Node> Driven(IEnumerable<Tween> tweens) => [.. tweens.Where(tween => tween.IsActive).Select(NodeOf).OfType<Node>()];

    /// <summary>The nodes of its own live tweens, and while no other press has come, those held as it came.</summary>
    HashSet<Node> Watched() => isFollowed ? Driven(tweens) : [.. Driven(tweens), .. held];

    /// <summary>
    /// The watched nodes whose last live tween is not its own. Tweens run in the order in which they were made, so what the last one
    /// writes is what shows; a press that sets a node going the other way is seen at once.
    /// </summary>
    HashSet<Node> SharedNodes()
    {
        Dictionary<Node, Tween> last = [];
        foreach (var tween in All.Where(tween => tween.IsActive))
        {
            if (NodeOf(tween) is { } node)
            {
                last[node] = tween;
            }
        }

        return [.. Watched().Where(node => last.TryGetValue(node, out var tween) && !tweens.Contains(tween))];
    }

    /// <summary>Whether a tween's target differs from where its value stands; one that can't be read is taken to go on.</summary>
    static bool GoesOn(Tween tween)
    {
        var fields = tween.GetType().GetFields(BindingFlags.NonPublic | BindingFlags.Instance);
        object? Field(string name) => fields.FirstOrDefault(field => field.Name.Contains(name, StringComparison.Ordinal))?.GetValue(tween);
        return Field("target") is not Vector4 target || Field("read") is not Func<Vector4> read || Vector4.Distance(read(), target) > 1e-3f;
    }

    /// <summary>A node's place and size.</summary>
    readonly record struct Place(Vector2 At, Vector3 Scale)
    {
        const float Unseen = 0.01f;

        public static Place Of(Node node) => new(node.AnchoredPosition, node.LocalScale);

        public bool IsLeftBy(Node node) =>
            Vector2.Distance(At, node.AnchoredPosition) >= Unseen || Vector3.Distance(Scale, node.LocalScale) >= Unseen / 100;
    }
}
