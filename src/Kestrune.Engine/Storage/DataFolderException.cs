namespace Kestrune.Engine;

/// <summary>The data folder cannot be made, is no folder or cannot be written into; the message is meant for the player.</summary>
public sealed class DataFolderException(string folder, string message, Exception inner) : IOException(message, inner)
{
    public string Folder { get; } = folder;
}
