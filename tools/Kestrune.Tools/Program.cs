using System.CommandLine;
using Kestrune.Tools;
using Kestrune.Tools.Sounds;

RootCommand tools = new("Kestrune's developer tools.")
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
return tools.Parse(args).Invoke();
