/*
 * Gathers the tools under one root command; a tool can be reached from the command line only once
 * its Create is listed here.
 */
using System.CommandLine;
using Kestrune.Tools.Sounds;

namespace Kestrune.Tools;

/// <summary>Every developer tool, each a subcommand.</summary>
public static class ToolCommands
{
    public static RootCommand Create() => new("Kestrune's developer tools.")
    {
        BenchCommand.Create(),
        CrashesCommand.Create(),
        DamageCommand.Create(),
        GalleryCommand.Create(),
        LevelsCommand.Create(),
        PlaythroughCommand.Create(),
        SoakCommand.Create(),
        SoundsCommand.Create(),
    };
}
