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
        Length = json.Number("duration");
        Loops = Length > 0 && AnimationJson.Read("loop", () => json.Optional("loop")?.GetBoolean() == true);
        Curves = json.Keys((node, channel, curve) => (node, Enum.Parse<ClipChannel>(channel, ignoreCase: true), curve));
        Events = json.Optional("events") is { } events
            ? AnimationJson.Read("events", () => events.EnumerateArray().Select(mark => (Time: mark[0].GetSingle(), mark[1].ToString()))
                .OrderBy(mark => mark.Time).ToArray())
            : [];
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool Loops { get; }

    internal (string Node, ClipChannel Channel, KeyCurve Curve)[] Curves { get; }

    internal (float Time, string Name)[] Events { get; }

    public static implicit operator Clip(string name) => Load(name);

    public static Clip Load(string name) => Loaded.GetOrAdd(name, static name => Read(name, Content.Json("clips/" + name)));

    /// <summary>Reads a clip from a text instead of a file.</summary>
    public static Clip Parse(string name, string json) => Read(name, JsonElement.Parse(json));

    public override string ToString() => Name;

    static Clip Read(string name, JsonElement json) => AnimationJson.Read($"clips/{name}.json", () => new Clip(name, json));
}
