using System.CommandLine;
using System.CommandLine.Parsing;

namespace Kestrune.Desktop;

/// <summary>
/// Declares that an option or an argument names a folder to write into, so that the command line refuses a blank one, or one whose
/// path runs through a file, in one line before anything runs.
/// </summary>
public static class FolderOptions
{
    public static Option<string> AFolder(this Option<string> option)
    {
        option.Validators.Add(result => Check(result, option.Name));
        return option;
    }

    /// <param name="argument">The argument that names the folder.</param>
    /// <param name="owner">What the refusal names: the command that takes the argument.</param>
    public static Argument<string> AFolder(this Argument<string> argument, string owner)
    {
        argument.Validators.Add(result => Check(result, owner));
        return argument;
    }

    /// <summary>Why no file could be written under <paramref name="given"/>, or nothing where the command line cannot tell.</summary>
    public static string? Mistake(string name, string given)
    {
        if (string.IsNullOrWhiteSpace(given))
        {
            return $"{name} needs a folder, not '{given}'.";
        }

        for (var place = Path.GetFullPath(given); place != null; place = Path.GetDirectoryName(place))
        {
            if (Directory.Exists(place))
            {
                return null;
            }

            if (Path.Exists(place))
            {
                return $"{name} needs a folder, and {place} is a file.";
            }
        }

        return null;
    }

    static void Check(SymbolResult result, string name)
    {
        if (result.Tokens is [var token] && Mistake(name, token.Value) is { } mistake)
        {
            result.AddError(mistake);
        }
    }
}
