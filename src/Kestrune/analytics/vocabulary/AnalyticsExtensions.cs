namespace Analytics;

/// <summary>Fills parameter sets; replacing a value keeps its key's place.</summary>
public static class AnalyticsExtensions
{
    public static OrderedDictionary<string, object?> SetParam(this OrderedDictionary<string, object?> dic, AnalyticsParam pair) =>
        dic.SetParam(pair.Key, pair.Value);

    public static OrderedDictionary<string, object?> SetParam(this OrderedDictionary<string, object?> dic, string key, object? value)
    {
        dic[key] = value;
        return dic;
    }
}
