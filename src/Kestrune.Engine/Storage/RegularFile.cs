namespace Kestrune.Engine;

/// <summary>Tells a regular file by its size, without opening it: a pipe or a device could block an open or never end.</summary>
public static class RegularFile
{
    /// <summary>The size of the file that a path leads to through any links; 0 for an empty file and for what is no file at all:
    /// a pipe, a device, a folder, a link that leads nowhere, or nothing.</summary>
    public static long SizeOf(string path)
    {
        try
        {
            FileSystemInfo entry = new FileInfo(path);
            return (entry.LinkTarget == null ? entry : entry.ResolveLinkTarget(returnFinalTarget: true)) is FileInfo { Exists: true } file
                ? file.Length
                : 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }
}
