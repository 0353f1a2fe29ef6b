using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Kestrune.Engine;

/// <summary>Stands in for a server: it answers POST /info with <c>content/server/info.json</c>, and knows no other route.</summary>
/// <remarks>There, "$unix" becomes the time in Unix seconds and "$date" the time as text; "$unix+7" lies seven days ahead.</remarks>
public sealed partial class LocalInfoResponder(IWallClock clock) : IHttp
{
    static readonly JsonSerializerOptions Plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public bool IsOnline => true;

    public HttpTransfer Send(HttpCall call) =>
        call.Method == "POST" && Uri.TryCreate(call.Url, UriKind.Absolute, out var address) && address.AbsolutePath == "/info"
            ? HttpTransfer.Answered(TimeMark().Replace(WithoutComments(Content.Json("server/info")), TimeOf))
            : HttpTransfer.Answered("", status: 404);

    [GeneratedRegex("""
        "\$(?<form>unix|date)(?<days>[+-][0-9.]+)?"
        """)]
    private static partial Regex TimeMark();

    static string WithoutComments(JsonElement json) => JsonSerializer.Serialize(json, Plain);

    string TimeOf(Match mark)
    {
        var days = mark.Groups["days"] is { Success: true } given ? double.Parse(given.Value, CultureInfo.InvariantCulture) : 0;
        var time = clock.UtcNow.AddDays(days);
        return mark.Groups["form"].Value == "unix"
            ? $"{(long)(time - DateTime.UnixEpoch).TotalSeconds}"
            : $"\"{time:MM/dd/yyyy HH:mm:ss}\"";
    }
}
