using System.CommandLine;
using Kestrune.Tools;
using Kestrune.Tools.Sounds;

RootCommand tools = new("Kestrune's developer tools.")
{
    GalleryCommand.Create(),
    SoundsCommand.Create(),
};
return tools.Parse(args).Invoke();
