using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Kestrune.Engine;

/// <summary>Stands in for a server: it answers POST /info with <c>content/server/info.json</c>, and knows no other route.</summary>
/// <remarks>
/// There, "$unix" becomes the time now in Unix seconds and "$date" the same as text, while "$firstUnix" and "$firstDate" are the
/// installation's first start, which is kept in the preferences; "$unix+7" lies seven days ahead. Dates counted from the first start
/// are the same at every start, so a period announced with them ends, and once its date has passed the reply says that it is over.
/// A first start that lies ahead of the clock is kept as now, so that no period lasts longer than itself.
/// </remarks>
public sealed partial class LocalInfoResponder(IWallClock clock, IPreferences preferences) : IHttp
{
    const string FirstStartKey = "FirstStartUnixTime";
    const string DateFormat = "MM/dd/yyyy HH:mm:ss";
    const DateTimeStyles InUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    static readonly JsonSerializerOptions Plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public bool IsOnline => true;

    public bool IsBuiltIn => true;

    public HttpTransfer Send(HttpCall call) =>
        call.Method == "POST" && Uri.TryCreate(call.Url, UriKind.Absolute, out var address) && address.AbsolutePath == "/info"
            ? HttpTransfer.Answered(Reply())
            : HttpTransfer.Answered("", status: 404);

    [GeneratedRegex("""
        "\$(?<form>unix|date|firstUnix|firstDate)(?<days>[+-][0-9.]+)?"
        """)]
    private static partial Regex TimeMark();

    string Reply()
    {
        var (now, firstStart) = (clock.UtcNow, FirstStart());
        var text = TimeMark().Replace(JsonSerializer.Serialize(Content.Json("server/info"), Plain), mark => TimeOf(mark, now, firstStart));
        return JsonNode.Parse(text) is JsonObject reply && EndsPeriod(reply, now) ? reply.ToJsonString(Plain) : text;
    }

    // A first start that lies ahead of the clock is kept as now, or its periods would last as long again as the clock ran ahead.
    DateTime FirstStart()
    {
        var now = DateTime.UnixEpoch.AddSeconds(UnixSeconds(clock.UtcNow));
        var kept = KeptFirstStart();

        // A spoilt first start is set aside for the earlier copy's, so that the periods counted from it go on where they were.
        if (kept == null && preferences.HasKey(FirstStartKey) && preferences.SetAside(FirstStartKey, "it is no time in seconds"))
        {
            kept = KeptFirstStart();
        }

        var first = kept?.NotAfter(now) ?? now;
        if (first != kept)
        {
            preferences.SetString(FirstStartKey, UnixSeconds(first).ToString(CultureInfo.InvariantCulture));
            preferences.Flush();
        }

        return first;
    }

    DateTime? KeptFirstStart() =>
        long.TryParse(preferences.GetString(FirstStartKey), CultureInfo.InvariantCulture, out var seconds)
        && seconds >= 0 && seconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds()
            ? DateTime.UnixEpoch.AddSeconds(seconds)
            : null;

    // A server would answer that a period whose end has come is no longer on.
    static bool EndsPeriod(JsonObject reply, DateTime now)
    {
        if (reply["data"]?["cohortConfig"] is not JsonObject cohort
            || cohort["isActive"]?.GetValueKind() != JsonValueKind.True
            || cohort["date"]?["_dateTime"] is not JsonValue text
            || !text.TryGetValue(out string? date)
            || !DateTime.TryParseExact(date, DateFormat, CultureInfo.InvariantCulture, InUtc, out var end)
            || end > now)
        {
            return false;
        }

        cohort["isActive"] = false;
        return true;
    }

    static long UnixSeconds(DateTime time) => (long)(time - DateTime.UnixEpoch).TotalSeconds;

    static string TimeOf(Match mark, DateTime now, DateTime firstStart)
    {
        var days = mark.Groups["days"] is { Success: true } given ? double.Parse(given.Value, CultureInfo.InvariantCulture) : 0;
        var form = mark.Groups["form"].Value;
        var time = (form.StartsWith("first", StringComparison.Ordinal) ? firstStart : now).AddDays(days);
        return form is "unix" or "firstUnix"
            ? $"{UnixSeconds(time)}"
            : $"\"{time.ToString(DateFormat, CultureInfo.InvariantCulture)}\"";
    }
}
