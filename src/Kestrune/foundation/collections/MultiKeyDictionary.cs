namespace Kestrune.Foundation;

/// <summary>A map of maps, whose inner maps come into being when they are first asked for.</summary>
public sealed class MultiKeyDictionary<K1, K2, V> : Dictionary<K1, Dictionary<K2, V>>
    where K1 : notnull
    where K2 : notnull
{
    public new Dictionary<K2, V> this[K1 key] => TryGetValue(key, out var inner) ? inner : base[key] = [];

    public bool ContainsKey(K1 first, K2 second) => TryGetValue(first, out var inner) && inner.ContainsKey(second);
}
