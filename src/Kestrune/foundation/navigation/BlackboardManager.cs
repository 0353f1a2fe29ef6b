namespace Kestrune.Foundation;

/// <summary>Holds at most one intent of each class; to ask about a class, pass any instance of it.</summary>
public sealed class BlackboardManager : Service
{
    readonly HashSet<BlackboardItem> items = [];

    /// <summary>Leaves an intent, unless one of its class is waiting already: then that one stays.</summary>
    public void Add(BlackboardItem item) => items.Add(item);

    public bool Has(BlackboardItem item) => items.Contains(item);

    public T? GetItem<T>(T item)
        where T : BlackboardItem => items.TryGetValue(item, out var stored) ? (T)stored : null;

    /// <summary>Removes the intent of that class and tells whether there was one.</summary>
    public bool Consume(BlackboardItem item) => items.Remove(item);

    public void ConsumeAll() => items.Clear();
}
