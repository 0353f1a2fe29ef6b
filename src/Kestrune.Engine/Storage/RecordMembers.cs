using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kestrune.Engine;

/// <summary>Puts a private field into its record's JSON.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute;

/// <summary>Keeps a public field or property out of its record's JSON.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotSavedAttribute : Attribute;

/// <summary>A record that prepares its fields before it is written, or derives state after it is read.</summary>
public interface IRecordHooks
{
    void BeforeWrite()
    {
    }

    void AfterRead()
    {
    }
}

sealed record RecordMember(string Name, FieldInfo Field, bool IsRequired);

/// <summary>The members of a record type: its public fields and auto-properties in declaration order, base class first.</summary>
static class RecordMembers
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, RecordMember[]> Cache = new();

    public static RecordMember[] Of(Type type) => Cache.GetOrAdd(type, Scan);

    /// <summary>The element type of an array or list; null for any other type.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.IsAssignableFrom(typeof(List<>).MakeGenericType(type.GenericTypeArguments[0]))
            ? type.GenericTypeArguments[0]
        : null;

    static RecordMember[] Scan(Type type)
    {
        List<RecordMember> members = type.BaseType is { } parent ? [.. Of(parent)] : [];
        foreach (var field in type.GetFields(Declared).OrderBy(field => field.MetadataToken))
        {
            MemberInfo? member = field.IsPublic || field.IsDefined(typeof(SavedAttribute)) ? field : PropertyBackedBy(field);
            if (member != null && !member.IsDefined(typeof(NotSavedAttribute)) && !field.FieldType.IsSubclassOf(typeof(Delegate)))
            {
                members.Add(new(member.Name, field, member.IsDefined(typeof(RequiredMemberAttribute))));
            }
        }

        return [.. members];
    }

    // The compiler names an auto-property's field "<Name>k__BackingField".
    static PropertyInfo? PropertyBackedBy(FieldInfo field) =>
        field.Name.StartsWith('<')
        && field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared) is { GetMethod.IsPublic: true } property
            ? property
            : null;
}
