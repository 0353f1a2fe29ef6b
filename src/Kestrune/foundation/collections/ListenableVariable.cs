namespace Kestrune.Foundation;

/// <summary>A value whose listeners hear of every assignment, also of one that changes nothing.</summary>
public sealed class ListenableVariable<T>(T value = default!)
{
    public event Action<T>? onValueChanged;

    public T Value { get; private set; } = value;

    public void SetValue(T value)
    {
        Value = value;
        onValueChanged?.Invoke(value);
    }

    public void AddListener(Action<T> callback) => onValueChanged += callback;

    /// <summary>Drops every listener.</summary>
    public void Destroy() => onValueChanged = null;
}
