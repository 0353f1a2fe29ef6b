namespace Analytics;

/// <summary>A parameter of an analytics report; one without a value is not sent.</summary>
public readonly record struct AnalyticsParam(string Key, object? Value)
{
    public string Text => $"{Value}";

    public int Number => Convert.ToInt32(Value);

    public static implicit operator AnalyticsParam((string Key, object? Value) pair) => new(pair.Key, pair.Value);
}
