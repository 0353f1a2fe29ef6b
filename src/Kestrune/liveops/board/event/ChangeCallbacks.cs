namespace LiveOps.Scripts;

/// <summary>Callbacks that nobody has to remove: one that has an owner ends with it.</summary>
sealed class ChangeCallbacks
{
    readonly List<(Action Callback, Component? Owner)> entries = [];

    public void Add(Action callback, Component? owner)
    {
        DropOrphans();
        entries.Add((callback, owner));
    }

    public void Invoke()
    {
        DropOrphans();
        entries.ToList().ForEach(entry => entry.Callback());
    }

    void DropOrphans() => entries.RemoveAll(entry => entry.Owner?.IsDestroyed == true);
}
