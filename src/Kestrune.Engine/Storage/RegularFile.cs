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

    /// <summary>The bytes of a regular file of at most <paramref name="largest"/> bytes; null for anything else, for an empty
    /// file, for one that grows while it is read, and for one that cannot be read. Nothing past the limit is read.</summary>
    public static byte[]? Read(string path, long largest)
    {
        var size = SizeOf(path);
        if (size == 0 || size > largest)
        {
            return null;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            var bytes = new byte[size + 1];
            var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            return read is > 0 && read <= size ? bytes[..read] : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
