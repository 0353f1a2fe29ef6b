using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrune.Engine;

/// <summary>Stands in for all three analytics services: it sends nothing and appends each report to a file as one line of JSON.</summary>
/// <param name="path">The journal.</param>
/// <param name="clock">Stamps each report.</param>
/// <param name="maxBytes">The journal's cap: before it would grow past it, only its newest half is kept.</param>
/// <param name="write">Writes bytes to the journal, or the half that is kept to its new file; a plain write at first.</param>
public sealed class AnalyticsJournal(string path, IWallClock clock, long maxBytes = 1 << 20, Action<Stream, byte[]>? write = null)
    : IAttribution, IAppAnalytics, IWebAnalytics
{
    readonly Action<Stream, byte[]> write = write ?? ((file, bytes) => file.Write(bytes));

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
            var line = JsonSerializer.Serialize(new { time = clock.UtcNow, service, report }, Options);
            var size = RegularFile.SizeOf(path);
            if (size == 0 && File.Exists(path))
            {
                // A pipe would hold up every report, and a device would swallow them: what has no lines in it is begun anew.
                File.Delete(path);
            }
            else if (size + Encoding.UTF8.GetByteCount(line) + 1 > maxBytes)
            {
                KeepNewest(maxBytes / 2);
            }

            using var journal = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
            DropTornLine(journal);
            write(journal, Encoding.UTF8.GetBytes(line + "\n"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The analytics journal could not be written: {error.Message}");
        }
    }

    /// <summary>
    /// Cuts a last line that has no end, as a kill or a full disk in the middle of an append leaves it, so that the next report is
    /// not glued to it; the journal is no longer than its cap here, so that is all that is ever read back. Leaves the position at
    /// the end.
    /// </summary>
    static void DropTornLine(FileStream journal)
    {
        var end = journal.Length;
        var piece = new byte[4096];
        while (end > 0)
        {
            var start = Math.Max(0, end - piece.Length);
            journal.Position = start;
            var read = piece.AsSpan(0, (int)(end - start));
            journal.ReadExactly(read);
            if (read.LastIndexOf((byte)'\n') is var lineEnd and >= 0)
            {
                end = start + lineEnd + 1;
                break;
            }

            end = start;
        }

        if (end < journal.Length)
        {
            journal.SetLength(end);
        }

        journal.Position = end;
    }

    /// <summary>
    /// Writes the newest part of the journal to a file of its own, which then takes the journal's place in one step, as a save takes
    /// the place of the one before: a kill or a full disk in the middle of the cut leaves the journal whole. Only the tail is read,
    /// so that a journal of any size, even one long line, costs no more than the part that is kept.
    /// </summary>
    void KeepNewest(long bytes)
    {
        var newest = path + ".tmp";
        try
        {
            byte[] kept;
            using (var journal = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0))
            {
                var tail = new byte[Math.Min(bytes + 1, journal.Length)];
                journal.Position = journal.Length - tail.Length;
                journal.ReadExactly(tail);

                // Unless the tail is the whole journal, its first line has lost its start: what is kept begins after a line end.
                var lineEnd = tail.AsSpan().IndexOf((byte)'\n');
                kept = tail.Length == journal.Length ? tail : lineEnd < 0 ? [] : tail[(lineEnd + 1)..];
            }

            using (var file = new FileStream(newest, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                write(file, kept);
                file.Flush(flushToDisk: true);
            }

            File.Move(newest, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A tail that could not be read, or a begun file that would hold space on a full disk: the journal stays as it was and
            // takes the report that asked for the cut, past its cap, until a later cut succeeds.
            Log.Warning($"The analytics journal could not be cut to its newest half, so it grows past its cap: {error.Message}");
            try
            {
                File.Delete(newest);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The unfinished cut {newest} could not be removed: {cleanup.Message}");
            }

            return;
        }

        // The new name is only an entry of the folder's, which a power cut may lose until the folder is synced too.
        DiskFolder.Sync(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }
}
