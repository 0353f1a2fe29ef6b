namespace Kestrune.Engine;

/// <summary>Another copy of the game holds the data folder; the message is meant for the player.</summary>
public sealed class FolderInUseException(string message, Exception inner) : IOException(message, inner);
