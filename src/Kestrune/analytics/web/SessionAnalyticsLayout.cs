namespace Kestrune.Analytics;

/// <summary>The object that reports sessions, to be kept across scenes.</summary>
public static class SessionAnalyticsLayout
{
    public static Node Build()
    {
        var node = new Node("Session analytics");

        // The wrapper starts first, so that an opt-out covers the first hit.
        node.Add(new WebAnalytics { trackingID = "XX-000000000-1", appName = "Kestrune", useHTTPS = true });
        node.Add(new GenericAnalytics());
        return node;
    }
}
