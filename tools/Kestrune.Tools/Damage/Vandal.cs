using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestrune.Tools;

/// <summary>Damages JSON as a failing disk, a broken server or a careless editor would.</summary>
sealed class Vandal(Random random)
{
    static readonly string[] WrongValues =
    [
        "null", "true", "false", "\"\"", "\"text\"", "\"NaN\"", "\"1e300\"", "\"-62135596800\"", "\"253402300000\"",
        "\"12/31/9999 23:59:59\"", "[]", "[null]", "[0]", "[{}]", "{}",
        "0", "-1", "1.5", "7", "99", "100000", "2147483647", "-2147483648", "9223372036854775807", "1e308",
    ];

    /// <summary>What was done last.</summary>
    public string Deed { get; private set; } = "";

    /// <summary>How many bytes the last damage left, where it was a cut.</summary>
    public int? CutAt { get; private set; }

    public string Damage(string json) => Encoding.UTF8.GetString(Damage(Encoding.UTF8.GetBytes(json)));

    public byte[] Damage(byte[] json) => (CutAt = null, random.Weighted<Func<byte[], byte[]>>([(1, Truncate), (2, Garble), (6, Mistype)])(json)).Item2;

    /// <summary>Every value of a document, grouped by its field, so that long lists do not get all the damage.</summary>
    public static List<JsonNode[]> Fields(JsonNode root) =>
        [.. Subtree(root).GroupBy(FieldOf, (_, values) => values.ToArray())];

    static string FieldOf(JsonNode value) => string.Concat(value.GetPath().Where(letter => !char.IsDigit(letter)));

    static IEnumerable<JsonNode> Subtree(JsonNode node) =>
        (node switch { JsonObject record => record.Select(member => member.Value), JsonArray list => list, _ => [] })
        .OfType<JsonNode>().SelectMany(Subtree).Prepend(node);

    byte[] Truncate(byte[] json)
    {
        var length = random.Next(json.Length);
        CutAt = length;
        Deed = $"cut to {length} of {json.Length} bytes";
        return json[..length];
    }

    byte[] Garble(byte[] json)
    {
        var (garbled, at) = (json.ToArray(), random.Next(json.Length));
        var length = Math.Min(random.OneOf(1, 1, 1, 3, 40), json.Length - at);
        for (var i = at; i < at + length; i++)
        {
            garbled[i] = (byte)random.OneOf(0, random.Next(256), json[i] ^ (1 << random.Next(7)), '0' + random.Next(10));
        }

        Deed = $"{length} bytes garbled at {at}";
        return garbled;
    }

    byte[] Mistype(byte[] json)
    {
        var root = JsonNode.Parse(json)!;
        var victim = random.OneOf(random.OneOf(Fields(root)));

        // A wrong value of the right kind gets past the parser.
        var alike = WrongValues.Where(value => JsonNode.Parse(value)?.GetValueKind() == victim.GetValueKind()).ToArray();
        var wrong = victim.GetValueKind() is JsonValueKind.True or JsonValueKind.False && random.Chance(0.6)
            ? ((bool)victim ? "false" : "true")
            : random.OneOf(random.Chance(0.7) ? alike : WrongValues);
        Deed = $"{victim.GetPath()} set to {wrong}";
        victim.ReplaceWith(JsonNode.Parse(wrong));
        return Encoding.UTF8.GetBytes(victim == root ? wrong : root.ToJsonString());
    }
}
