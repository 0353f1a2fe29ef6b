using System.Collections.Concurrent;

namespace Kestrune.Engine;

/// <summary>A picture under <c>content/art/</c>: a whole SVG file ("ui/panel") or one group of a sheet ("cards/key#spades-1").</summary>
public sealed class Sprite : INamedAsset<Sprite>
{
    static readonly ConcurrentDictionary<string, Sprite> Loaded = new();

    Sprite(string name) => Name = name;

    public string Name { get; }

    public static implicit operator Sprite(string name) => Load(name);

    public static Sprite Load(string name) => Loaded.GetOrAdd(name, static name => new(name));

    public override string ToString() => Name;
}
