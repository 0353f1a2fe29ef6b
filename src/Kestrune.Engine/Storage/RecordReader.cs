/*
 * Builds objects from parsed JSON by walking the target type and the JSON together. Read picks the
 * form by type, and the list, dictionary and record readers come back to it through ReadChild for
 * each value they hold. ReadChild also keeps the trail, the path from the root that Fault puts
 * into its messages. Subclasses can override how a value or record is read, how a missing member
 * is filled and which exception a fault becomes.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Kestrune.Engine;

/// <summary>Fills records from JSON, leniently, as saved documents need; <see cref="ContentReader"/> is the strict form.</summary>
class RecordReader
{
    /// <summary>
    /// The steps from the root to the current value: a member name, or a null name with a list
    /// index.
    /// </summary>
    readonly List<(string? Member, int Index)> trail = [];

    public virtual object? Read(JsonElement json, Type type)
    {
        // Null is left to the caller: at the root it means no record, while ReadChild refuses it.
        if (json.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsPrimitive || type.IsEnum || type == typeof(string))
        {
            // A number out of range fails here too: 300 for a byte member named rank gives
            // "$.rank: 300 is no Byte".
            return ReadScalar(json, type) ?? throw Fault($"{json.GetRawText()} is no {type.Name}");
        }

        if (RecordMembers.ElementOf(type) is { } element)
        {
            return ReadList(json, type, element);
        }

        Expect(json, JsonValueKind.Object);
        return type.IsAssignableTo(typeof(IDictionary)) ? ReadDictionary(json, type) : ReadRecord(json, type);
    }

    protected virtual object ReadRecord(JsonElement json, Type type)
    {
        var record = Create(type);
        // The loop follows the type's members, not the JSON's, so unknown names are passed over. A
        // null counts as missing, which keeps a default set by the constructor.
        foreach (var member in RecordMembers.Of(type))
        {
            if (json.TryGetProperty(member.Name, out var value) && value.ValueKind != JsonValueKind.Null)
            {
                // The field is set directly, so no property setter runs.
                member.Field.SetValue(record, ReadChild(value, member.Field.FieldType, member.Name));
            }
            else
            {
                FillMissing(record, member);
            }
        }

        (record as IRecordHooks)?.AfterRead();
        return record;
    }

    protected virtual void FillMissing(object record, RecordMember member)
    {
        var type = member.Field.FieldType;
        // Value types keep their defaults, and abstract or interface types stay as they are, as
        // there is nothing to create. A member of the record's own type stays null, or filling it
        // would never end.
        if (!type.IsValueType && !type.IsAbstract && member.Field.GetValue(record) == null && type != record.GetType())
        {
            var empty = type == typeof(string) ? "\"\"" : RecordMembers.ElementOf(type) != null ? "[]" : "{}";
            // Reading an empty document, rather than just creating the object, also fills the
            // nested record's own missing members.
            member.Field.SetValue(record, Read(JsonElement.Parse(empty), type));
        }
    }

    protected virtual Exception Fault(string problem) => new JsonException($"{Trail}: {problem}");

    /// <summary>Whether the reader stands at the record that holds the whole text.</summary>
    protected bool IsAtRoot => trail.Count == 0;

    /// <summary>Where the reader stands, such as "$.cards[3].rank".</summary>
    protected string Trail => "$" + string.Concat(trail.Select(step => step.Member != null ? $".{step.Member}" : $"[{step.Index}]"));

    protected void Expect(JsonElement json, JsonValueKind kind)
    {
        if (json.ValueKind != kind)
        {
            throw Fault($"expected {kind}, found {json.ValueKind}");
        }
    }

    /// <summary>
    /// Without a public parameterless constructor the object is made with no constructor or
    /// initializer run, so its fields start at zero or null.
    /// </summary>
    static object Create(Type type) =>
        type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null
            ? Activator.CreateInstance(type)!
            : RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>
    /// Null means that the JSON does not fit the type. Enums must come first, since their type code
    /// is that of the underlying integer. They are read from a name in exact case or from an
    /// integer, which need not be a defined one.
    /// </summary>
    static object? ReadScalar(JsonElement json, Type type) => (json.ValueKind, Type.GetTypeCode(type)) switch
    {
        (JsonValueKind.String, _) when type.IsEnum => Enum.TryParse(type, json.GetString(), out var named) ? named : null,
        (JsonValueKind.Number, _) when type.IsEnum => json.TryGetInt32(out var number) ? Enum.ToObject(type, number) : null,
        (JsonValueKind.String, TypeCode.String) => json.GetString(),
        (JsonValueKind.True or JsonValueKind.False, TypeCode.Boolean) => json.GetBoolean(),
        (JsonValueKind.Number, TypeCode.Byte) when json.TryGetByte(out var number) => number,
        (JsonValueKind.Number, TypeCode.Int32) when json.TryGetInt32(out var number) => number,
        (JsonValueKind.Number, TypeCode.UInt32) when json.TryGetUInt32(out var number) => number,
        (JsonValueKind.Number, TypeCode.Int64) when json.TryGetInt64(out var number) => number,
        (JsonValueKind.Number, TypeCode.Single) when json.TryGetSingle(out var number) && float.IsFinite(number) => number,
        (JsonValueKind.Number, TypeCode.Double) when json.TryGetDouble(out var number) && double.IsFinite(number) => number,
        _ => null,
    };

    object ReadList(JsonElement json, Type type, Type element)
    {
        Expect(json, JsonValueKind.Array);
        var items = Array.CreateInstance(element, json.GetArrayLength());
        var index = 0;
        foreach (var item in json.EnumerateArray())
        {
            // The index is passed to ReadChild before it is increased, so the trail and the array
            // slot agree.
            items.SetValue(ReadChild(item, element, null, index), index++);
        }

        // Any list type other than an array, interfaces included, gets a List of the element type.
        return type.IsArray ? items : Activator.CreateInstance(typeof(List<>).MakeGenericType(element), [items])!;
    }

    IDictionary ReadDictionary(JsonElement json, Type type)
    {
        var entries = (IDictionary)Create(type);
        foreach (var entry in json.EnumerateObject())
        {
            // A name that occurs twice keeps its last value.
            entries[entry.Name] = ReadChild(entry.Value, type.GenericTypeArguments[1], entry.Name);
        }

        return entries;
    }

    object ReadChild(JsonElement json, Type type, string? member, int index = 0)
    {
        trail.Add((member, index));
        // The step is removed only after success, so a fault still names the place, such as
        // "$.cards[2]: null is no value here". After a throw the trail stays, so a reader serves
        // no further read.
        var value = Read(json, type) ?? throw Fault("null is no value here");
        trail.RemoveAt(trail.Count - 1);
        return value;
    }
}
