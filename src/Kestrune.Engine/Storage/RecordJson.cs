/*
 * Turns an object into JSON text and JSON text back into an object, with RecordMembers deciding
 * which fields of a type take part. Writing recurses through WriteValue, which picks the form by
 * the runtime value and sends lists, dictionaries and records to helpers that call it again for
 * what they hold. Reading parses the text and hands its root to a new RecordReader.
 */
using System.Buffers;
using System.Collections;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kestrune.Engine;

/// <summary>The JSON of saved documents: members in declaration order under their own names, enums as integers.</summary>
public static class RecordJson
{
    /// <summary>
    /// The fixed newline gives the same text on every system, and the relaxed encoder leaves
    /// accented letters and signs such as &lt; and &amp; unescaped.
    /// </summary>
    static readonly JsonWriterOptions Format =
        new() { IndentSize = 4, NewLine = "\n", Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <param name="record">What to write.</param>
    /// <param name="indented">Whether to break lines and indent.</param>
    /// <param name="longest">Stops with a <see cref="JsonException"/> as soon as the JSON grows past this many bytes.</param>
    public static string Write(object record, bool indented = false, long longest = long.MaxValue)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the buffer is read, since disposal flushes what it
        // still holds.
        using (var writer = new Utf8JsonWriter(buffer, Format with { Indented = indented }))
        {
            WriteValue(writer, record, record.GetType(), longest);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Reads a record, ignoring unknown members. Empty text is no record; damaged text a <see cref="JsonException"/>.</summary>
    public static T? Read<T>(string? text)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            // The JSON text null also gives no record, since the reader returns null for it at the
            // root.
            return (T?)new RecordReader().Read(document.RootElement, typeof(T));
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            // The parser reports half a surrogate pair in these ways.
            throw new JsonException(error.Message, error);
        }
    }

    static void WriteValue(Utf8JsonWriter writer, object? value, Type declared, long longest)
    {
        // Order matters: strings and dictionaries are enumerable too, so both must be matched
        // before IEnumerable. The declared type counts only for null, where it tells an empty text
        // or list from a missing record.
        switch (value)
        {
            case null when declared == typeof(string): writer.WriteStringValue(""); break;
            case null when RecordMembers.ElementOf(declared) != null: WriteList(writer, Array.Empty<object>(), longest); break;
            case null: writer.WriteNullValue(); break;
            case string text: writer.WriteStringValue(text); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            // JSON has no form for NaN or infinity and the writer throws on them, so 0 is written
            // instead.
            case float number: writer.WriteNumberValue(float.IsFinite(number) ? number : 0); break;
            case double number: writer.WriteNumberValue(double.IsFinite(number) ? number : 0); break;
            case Enum or byte or int or uint or long: writer.WriteNumberValue(Convert.ToInt64(value)); break;
            case IDictionary entries: WriteDictionary(writer, entries, longest); break;
            case IEnumerable items: WriteList(writer, items, longest); break;
            default: WriteRecord(writer, value, longest); break;
        }

        // Checked after each value, nested ones included, so an overlong document stops early;
        // exactly the longest length still passes.
        if (writer.BytesCommitted + writer.BytesPending > longest)
        {
            throw new JsonException($"The JSON is longer than {longest} bytes.");
        }
    }

    static void WriteList(Utf8JsonWriter writer, IEnumerable items, long longest)
    {
        writer.WriteStartArray();
        foreach (var item in items)
        {
            // Items pass no declared type of their own, so a null one is written as null whatever
            // the list holds.
            WriteValue(writer, item, typeof(object), longest);
        }

        writer.WriteEndArray();
    }

    static void WriteDictionary(Utf8JsonWriter writer, IDictionary entries, long longest)
    {
        writer.WriteStartObject();
        foreach (DictionaryEntry entry in entries)
        {
            writer.WritePropertyName($"{entry.Key}");
            WriteValue(writer, entry.Value, typeof(object), longest);
        }

        writer.WriteEndObject();
    }

    static void WriteRecord(Utf8JsonWriter writer, object record, long longest)
    {
        (record as IRecordHooks)?.BeforeWrite();
        // BeforeWrite has run by now, so fields that it sets reach the JSON.
        writer.WriteStartObject();
        foreach (var member in RecordMembers.Of(record.GetType()))
        {
            writer.WritePropertyName(member.Name);
            WriteValue(writer, member.Field.GetValue(record), member.Field.FieldType, longest);
        }

        writer.WriteEndObject();
    }
}
