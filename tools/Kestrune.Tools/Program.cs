using System.CommandLine;
using Kestrune.Tools;

RootCommand tools = new("Kestrune's developer tools.")
{
    GalleryCommand.Create(),
};
return tools.Parse(args).Invoke();
