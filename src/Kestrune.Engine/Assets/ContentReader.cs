using System.Reflection;
using System.Text.Json;

namespace Kestrune.Engine;

/// <summary>A content file is missing or wrong; the message names the file and the member at fault.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>An asset that content files name by a text, such as a picture or a sound.</summary>
public interface INamedAsset<TSelf>
    where TSelf : INamedAsset<TSelf>
{
    static abstract TSelf Load(string name);
}

/// <summary>A record that is told the name of the content file that it was loaded from, without folder and ending.</summary>
public interface INamedByFile
{
    string Name { get; set; }
}

/// <summary>A record that cannot do without some members of the file that holds it; which ones can depend on what it says it is.</summary>
/// <remarks>A member that every record of a class needs is marked <c>required</c> instead.</remarks>
public interface INeedsMembers
{
    /// <summary>Asked once the record has been read, when it is the whole of its file.</summary>
    IEnumerable<string> NeededMembers();
}

/// <summary>Reads designers' JSON strictly, following references to other files and assets.</summary>
sealed class ContentReader(string file) : RecordReader
{
    const string TypeMember = "$type";

    public override object? Read(JsonElement json, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (json.ValueKind == JsonValueKind.Array && (type == typeof(Vector2) || type == typeof(Vector3)))
        {
            return (float[])base.Read(json, typeof(float[]))! switch
            {
                [var x, var y] when type == typeof(Vector2) => new Vector2(x, y),
                [var x, var y] => new Vector3(x, y, 0),
                [var x, var y, var z] when type == typeof(Vector3) => new Vector3(x, y, z),
                _ => throw Fault($"{json.GetRawText()} is no {type.Name}"),
            };
        }

        if (type == typeof(JsonElement))
        {
            return json;
        }

        var isReference = json.ValueKind == JsonValueKind.String && !type.IsPrimitive && !type.IsEnum && type != typeof(string);
        return isReference ? Follow(json.GetString()!, type) : base.Read(json, type);
    }

    protected override object ReadRecord(JsonElement json, Type type)
    {
        if (json.TryGetProperty(TypeMember, out var name))
        {
            type = Stage.Current.Catalog.FindClass(name.ToString(), type) ?? throw Fault($"there is no {type.Name} named {name}");
        }

        if (type.IsAbstract)
        {
            throw Fault($"\"{TypeMember}\" must say which {type.Name} this is");
        }

        var members = RecordMembers.Of(type);
        foreach (var property in json.EnumerateObject())
        {
            if (!property.NameEquals(TypeMember) && !Array.Exists(members, member => property.NameEquals(member.Name)))
            {
                throw Fault($"{type.Name} has no member \"{property.Name}\"");
            }
        }

        var record = base.ReadRecord(json, type);
        if (IsAtRoot && record is INeedsMembers needs)
        {
            foreach (var member in needs.NeededMembers())
            {
                if (!json.TryGetProperty(member, out var value) || value.ValueKind == JsonValueKind.Null)
                {
                    throw Fault($"\"{member}\" is missing");
                }
            }
        }

        return record;
    }

    protected override void FillMissing(object record, RecordMember member)
    {
        if (member.IsRequired)
        {
            throw Fault($"\"{member.Name}\" is missing");
        }
    }

    protected override Exception Fault(string problem) => new ContentException($"{file}: {Trail}: {problem}");

    object Follow(string name, Type type)
    {
        try
        {
            var isAsset = type.GetInterface(typeof(INamedAsset<>).Name) != null;
            return isAsset
                ? type.GetMethod(nameof(Sprite.Load), [typeof(string)])!.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [name], null)!
                : Content.Load(name, type);
        }
        catch (Exception error) when (error is ContentException or FormatException)
        {
            throw Fault(error.Message);
        }
    }
}
