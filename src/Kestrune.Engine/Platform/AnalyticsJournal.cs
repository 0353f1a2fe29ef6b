using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrune.Engine;

/// <summary>Stands in for all three analytics services: it sends nothing and appends each report to a file as one line of JSON.</summary>
public sealed class AnalyticsJournal(string path, IWallClock clock, long maxBytes = 1 << 20) : IAttribution, IAppAnalytics, IWebAnalytics
{
    static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new JsonStringEnumConverter() },
    };

    public bool CollectionEnabled { get; set; }

    public bool Disabled { get; set; }

    public void Track(AttributionEvent report) => Append("attribution", report);

    public void CheckReadiness(Action<AppAnalyticsStatus> onAnswer) => Later.NextFrame(() => onAnswer(AppAnalyticsStatus.Available));

    public void LogEvent(string name, params (string Name, object Value)[] parameters) =>
        Append("app", new { name, parameters = parameters.Select(parameter => new { parameter.Name, parameter.Value }) });

    public void Initialize(WebAnalyticsProperty property) => Log.Info($"Analytics of {property.AppName} stay in {path}");

    public void Send(WebHit hit)
    {
        if (!Disabled)
        {
            Append("web", hit);
        }
    }

    void Append(string service, object report)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllLines(path, [JsonSerializer.Serialize(new { time = clock.UtcNow, service, report }, Options)]);
            if (new FileInfo(path).Length > maxBytes)
            {
                DropOlderHalf();
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The analytics journal could not be written: {error.Message}");
        }
    }

    void DropOlderHalf()
    {
        var lines = File.ReadAllLines(path);
        File.WriteAllLines(path, lines[((lines.Length + 1) / 2)..]);
    }
}
