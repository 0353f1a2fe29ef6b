using System.Collections.Concurrent;
using System.Text.Json;

namespace Kestrune.Engine;

/// <summary>The bones and animations of a file under <c>content/figures/</c>, shared by all figures that show it.</summary>
public sealed class FigureData : INamedAsset<FigureData>
{
    const string Folder = "figures/";

    static readonly ConcurrentDictionary<string, FigureData> Loaded = new();

    readonly Dictionary<string, FigureAnimation> animations;
    readonly Lazy<Sprite?[]> parts;

    FigureData(string name, JsonElement json)
    {
        Name = name;
        json.Only("art", "origin", "bones", "animations");
        Skeleton = new(json);
        var art = json.OptionalText("art");
        Size = art == null ? Vector2.Zero : Sprite.Load(art).Size;
        parts = new(() =>
        {
            var groups = art == null ? [] : Sprite.GroupsOf(art);
            return Array.ConvertAll(Skeleton.Parts, part => groups.Contains(part) ? Sprite.Load($"{art}#{part}") : null);
        });
        animations = json.Members("animations").ToDictionary(
            member => member.Name,
            member => AnimationJson.Read(member.Name, () => new FigureAnimation(
                member.Name,
                member.Value.Only("duration", "keys").Number("duration"),
                member.Value.Keys((bone, channel, curve) => (Skeleton.SlotOf(bone, channel), curve)))));
    }

    public string Name { get; }

    public IReadOnlyCollection<string> AnimationNames => animations.Keys;

    /// <summary>The sheet's size in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>What each bone draws, if anything.</summary>
    internal Sprite?[] Parts => parts.Value;

    internal Skeleton Skeleton { get; }

    public static implicit operator FigureData(string name) => Load(name);

    /// <summary>Loads "tutor", which may also be written "figures/tutor".</summary>
    public static FigureData Load(string name) =>
        Loaded.GetOrAdd(name.StartsWith(Folder) ? name[Folder.Length..] : name, static name => Read(name, Content.Json(Folder + name)));

    /// <summary>Reads a figure from a text instead of a file.</summary>
    public static FigureData Parse(string name, string json) => Read(name, JsonElement.Parse(json));

    /// <summary>An animation's length in seconds.</summary>
    public float DurationOf(string animation) => Animation(animation).Duration;

    public override string ToString() => Name;

    internal FigureAnimation Animation(string name) =>
        animations.GetValueOrDefault(name) ?? throw new ContentException($"The figure {Name} has no animation \"{name}\".");

    static FigureData Read(string name, JsonElement json) => AnimationJson.Read($"{Folder}{name}.json", () => new FigureData(name, json));
}

/// <summary>Curves for some slots of a <see cref="Skeleton"/>'s pose.</summary>
sealed record FigureAnimation(string Name, float Duration, (int Slot, KeyCurve Curve)[] Curves)
{
    public static readonly FigureAnimation Empty = new("", 0, []);
}
