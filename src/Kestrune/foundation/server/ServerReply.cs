using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestrune.Foundation;

/// <summary>Helps to read replies, which may be anything at all.</summary>
static class ServerReply
{
    /// <summary>Whether an error only says that a reply does not have the expected shape.</summary>
    public static bool IsMisshapen(Exception error) =>
        error is JsonException or FormatException or OverflowException or InvalidOperationException or ArgumentException;

    /// <summary>A member that must be there.</summary>
    public static JsonNode Member(this JsonNode? parent, string name) =>
        parent?[name] ?? throw new JsonException($"\"{name}\" is missing.");

    public static T ToRecord<T>(this JsonNode node)
        where T : class => RecordJson.Read<T>(node.ToJsonString()) ?? throw new JsonException($"There is no {typeof(T).Name}.");
}
