/*
 * Builds a clip from JSON: curves keyed to node names, and events in time order. Load keeps each
 * clip by name for reuse, while Parse makes a new one at each call; both go through Read, which
 * puts the clip's path before any complaint. Nodes are looked up later, when a ClipRun binds the
 * clip to a root.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Kestrune.Engine;

enum ClipChannel { X, Y, Z, Rotation, RotationX, RotationY, Scale, ScaleX, ScaleY, Alpha, Active }

/// <summary>Keyframes for a node and its named descendants, from a file under <c>content/clips/</c>.</summary>
public sealed class Clip : INamedAsset<Clip>
{
    static readonly ConcurrentDictionary<string, Clip> Loaded = new();

    Clip(string name, JsonElement json)
    {
        Name = name;
        Length = json.Only("duration", "loop", "keys", "events").Number("duration");
        // A clip of zero length must not loop, because ClipRun.Pose takes the elapsed time modulo
        // the length.
        Loops = Length > 0 && json.OptionalFlag("loop") == true;
        Curves = json.Keys((node, channel, curve) => (node, AnimationJson.NamedOf<ClipChannel>(channel, "channel"), curve));
        // ClipRun.NextEvent walks these by index and stops at the first that is not due, so they
        // must be sorted; events at equal times keep their file order.
        Events = json.Optional("events") is null
            ? []
            : [.. json.Items("events").Select(mark => AnimationJson.Read("events", () => EventOf(mark))).OrderBy(mark => mark.Time)];
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool Loops { get; }

    internal (string Node, ClipChannel Channel, KeyCurve Curve)[] Curves { get; }

    internal (float Time, string Name)[] Events { get; }

    public static implicit operator Clip(string name) => Load(name);

    /// <summary>
    /// Threads that race for a new name may each read the file, but all get the one stored
    /// instance. A failed read stores nothing, so the next call tries again.
    /// </summary>
    public static Clip Load(string name) => Loaded.GetOrAdd(name, static name => Read(name, Content.Json("clips/" + name)));

    /// <summary>Reads a clip from a text instead of a file.</summary>
    public static Clip Parse(string name, string json) => Read(name, JsonElement.Parse(json));

    public override string ToString() => Name;

    static (float Time, string Name) EventOf(JsonElement mark) =>
        mark.ValueKind == JsonValueKind.Array && mark.GetArrayLength() == 2
            ? (AnimationJson.NumberOf(mark[0]), AnimationJson.TextOf(mark[1]))
            : throw new FormatException($"{mark.GetRawText()} is no event [time, name]");

    static Clip Read(string name, JsonElement json) => AnimationJson.Read($"clips/{name}.json", () => new Clip(name, json));
}
