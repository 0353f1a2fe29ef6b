using System.Diagnostics;

namespace Kestrune.Tools;

/// <summary>
/// Makes a process die in the middle of one of its writes to a file of a folder, from inside it (<c>TornWrite.c</c>), and keeps count
/// of the writes that it tore, so that a run of trials in which it tore nothing is seen for one that tried nothing.
/// </summary>
sealed class WriteTearer : IDisposable
{
    const string Mark = "torn write: ";

    /// <summary>Set in a process armed gated: it counts no write until the process opens the gate itself.</summary>
    public const string Gate = "KESTRUNE_TEAR_GATED";

    readonly DirectoryInfo workshop;

    WriteTearer(DirectoryInfo workshop, string library) => (this.workshop, Library) = (workshop, library);

    public string Library { get; }

    /// <summary>The torn writes, by the file that each was a write to.</summary>
    public SortedDictionary<string, int> Torn { get; } = new(StringComparer.Ordinal);

    /// <summary>How many processes were set to be torn.</summary>
    public int Armed { get; private set; }

    /// <summary>Why the processes that were set to be torn tried no torn write, or null if it tore one or was never set.</summary>
    public string? Idle => Armed > 0 && Torn.Count == 0
        ? $"No process died in a write, though {Armed} {(Armed == 1 ? "was" : "were")} set to: the write tearer saw none of their writes to the data folder."
        : null;

    /// <summary>Compiles the library that tears a write, or says in a line why it cannot and answers null.</summary>
    public static WriteTearer? Build()
    {
        var workshop = Directory.CreateTempSubdirectory("kestrune-tearer-");
        var (source, library) = (Path.Combine(workshop.FullName, "TornWrite.c"), Path.Combine(workshop.FullName, "torn-write.so"));
        using (var resource = typeof(WriteTearer).Assembly.GetManifestResourceStream("TornWrite.c")!)
        using (var file = File.Create(source))
        {
            resource.CopyTo(file);
        }

        ProcessStartInfo compile = new("cc", ["-shared", "-fPIC", "-O2", "-Wall", "-Werror", "-o", library, source, "-ldl"])
        {
            RedirectStandardError = true,
        };
        try
        {
            using var compiler = Process.Start(compile)!;
            var complaints = compiler.StandardError.ReadToEnd();
            compiler.WaitForExit();
            if (compiler.ExitCode == 0)
            {
                return new(workshop, library);
            }

            Console.Error.WriteLine($"crashes: the C compiler could not build the write tearer: {complaints.Trim()}");
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            Console.Error.WriteLine($"crashes: the write tearer needs a C compiler, cc: {error.Message}");
        }

        workshop.Delete(recursive: true);
        return null;
    }

    /// <summary>
    /// Sets the process, before it starts, to die in its <paramref name="at"/>th write to a file of <paramref name="folder"/>, counted
    /// over all its threads, after it has put down <paramref name="keepThousandths"/> of that write's bytes. Only writes of at least
    /// <paramref name="leastBytes"/> are counted, and where <paramref name="gated"/>, only those after the process opened the gate.
    /// </summary>
    public void Arm(ProcessStartInfo start, string folder, int at, int keepThousandths, long leastBytes = 0, bool gated = false)
    {
        if (gated)
        {
            start.Environment[Gate] = "1";
        }

        start.Environment["LD_PRELOAD"] = Library;
        start.Environment["KESTRUNE_TEAR_FOLDER"] = Path.GetFullPath(folder);
        start.Environment["KESTRUNE_TEAR_AT"] = $"{at}";
        start.Environment["KESTRUNE_TEAR_KEEP"] = $"{keepThousandths}";
        start.Environment["KESTRUNE_TEAR_LEAST"] = $"{leastBytes}";
        Armed++;
    }

    /// <summary>
    /// Counts the write that an armed process died in, by its file as the tearer names it last on the process's error stream, and
    /// answers that file, or null if the process died in none.
    /// </summary>
    public string? Record(string complaints)
    {
        if (complaints.Split('\n').LastOrDefault(line => line.StartsWith(Mark, StringComparison.Ordinal)) is not { } line)
        {
            return null;
        }

        var file = line[Mark.Length..line.LastIndexOf(',')];
        Torn[file] = Torn.GetValueOrDefault(file) + 1;
        return file;
    }

    public void Dispose() => workshop.Delete(recursive: true);
}
