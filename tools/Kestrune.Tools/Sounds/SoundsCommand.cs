/*
 * Builds the "sounds" subcommand, which renders every score to a file. Run writes the effects as
 * wave files first, then passes each piece of music to TryWriteOgg, which encodes it with the
 * external program oggenc. Its return value, 0 or 1, is what the command's action returns.
 */
using System.CommandLine;
using System.ComponentModel;
using System.Diagnostics;
using Kestrune.Desktop;

namespace Kestrune.Tools.Sounds;

/// <summary>Makes the game's sound files from their scores.</summary>
static class SoundsCommand
{
    public static System.CommandLine.Command Create()
    {
        var folder = new Option<string>("--out") { Description = "Where the files go, instead of content/audio." }.AFolder();
        System.CommandLine.Command command = new("sounds", "Synthesise the effects and the music (needs oggenc).") { folder };
        command.SetAction(given => Run(given.GetValue(folder) ?? Content.PathOf("audio")));
        return command;
    }

    static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        Parallel.ForEach(EffectScores.All, effect => WaveFile.Write(Path.Combine(folder, effect.Key + ".wav"), effect.Value()));
        // All stops at the first failure, so some pieces may then be missing, though the effects
        // are already written.
        if (!MusicScores.All.AsParallel().All(piece => TryWriteOgg(Path.Combine(folder, piece.Key + ".ogg"), piece.Value())))
        {
            Console.Error.WriteLine("The music could not be encoded: it needs oggenc, from the package vorbis-tools.");
            return 1;
        }

        Console.WriteLine($"Wrote {EffectScores.All.Count} effects and {MusicScores.All.Count} pieces to {folder}.");
        return 0;
    }

    static bool TryWriteOgg(string path, Samples samples)
    {
        // Each piece gets a temporary file of its own, as several are encoded at once.
        var wave = Path.GetTempFileName();
        try
        {
            WaveFile.Write(wave, samples);

            // Without a fixed serial number every run would write different bytes.
            using var encoder = Process.Start("oggenc", ["--quiet", "--quality", "5", "--serial", "1", "--output", path, wave]);
            encoder.WaitForExit();
            return encoder.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            // Process.Start throws this when oggenc cannot be started; it counts as a failure just
            // like a non-zero exit code. Other exceptions pass through to the caller.
            return false;
        }
        finally
        {
            File.Delete(wave);
        }
    }
}
