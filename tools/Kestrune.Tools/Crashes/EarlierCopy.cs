namespace Kestrune.Tools;

/// <summary>The save that a start falls back on if the current one is lost: the copy of the one before it, which the store keeps.</summary>
static class EarlierCopy
{
    /// <summary>The current save's file, as the player knows it.</summary>
    public const string CurrentFile = "preferences.json";

    /// <summary>The copy of the save before.</summary>
    public const string PreviousFile = "preferences.previous.json";

    /// <summary>The file in which the store writes the earlier copy anew, where it puts back the one read at the start.</summary>
    public const string RewrittenFile = "preferences.previous.tmp";

    /// <summary>
    /// Opens a copy of the folder without its current save, and answers what the store loads from it, or null where there is no
    /// earlier copy to load. Throws if the store finds that copy damaged and sets it aside.
    /// </summary>
    public static SavedGame? Load(string folder)
    {
        var copy = Directory.CreateTempSubdirectory("kestrune-earlier-");
        try
        {
            foreach (var file in Directory.GetFiles(folder).Where(file => Path.GetFileName(file) != CurrentFile))
            {
                File.Copy(file, Path.Combine(copy.FullName, Path.GetFileName(file)));
            }

            var left = Directory.GetFiles(copy.FullName);
            using var preferences = FilePreferences.Open(copy.FullName);
            if (Directory.GetFiles(copy.FullName).Except(left).ToArray() is [var aside, ..])
            {
                throw new DriverException(
                    $"The copy kept of the save before is damaged: where the current save is lost, the next start sets it aside as {Path.GetFileName(aside)}.");
            }

            return preferences.Values.Count == 0 ? null : new(new Dictionary<string, object>(preferences.Values));
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }
}
