/*
 * Turns an object into short bracketed text by walking its public members through reflection.
 * GetStringDebug picks a form by the kind of value and calls itself through Inner for the parts,
 * one level lower each time. Plain objects stop at level zero, which ends the walk where members
 * lead back to their owner.
 */
using System.Collections;
using System.Reflection;

namespace Kestrune.Foundation;

/// <summary>Dumps any object on one line of the log.</summary>
public static class DebugEx
{
    const int LongestInlineDump = 100;

    [Flags]
    public enum MemberType { Field = 2, Property = 4 }

    /// <summary>The object's public members, down to a depth of <paramref name="levels"/>.</summary>
    public static string GetStringDebug(this object? value, MemberType memberTypes = MemberType.Field | MemberType.Property, int levels = 3)
    {
        // The order of the arms matters: simple values and collections are matched before the
        // level check, so they are written out even at level zero. An object whose one member is X
        // = 1 gives {X[1]}.
        return value switch
        {
            null or "\0" or '\0' => "[null]",
            _ when value is Enum or string || value.GetType().IsPrimitive => $"[{value}]",
            IEnumerable items when value is Array || value.GetType() is { IsGenericType: true, IsValueType: false } =>
                Braced(items.Cast<object?>().Select(Inner)),
            _ when levels < 1 => "{}",
            _ => OnOwnLineIfLong(Braced(MembersOf(value, memberTypes).Select(member => member.Name + Inner(member.Value)))),
        };

        string Inner(object? part) => part.GetStringDebug(memberTypes, levels - 1);
    }

    /// <summary>
    /// Reading an indexer without arguments would throw, so MembersOf leaves it out.
    /// </summary>
    static bool IsIndexer(PropertyInfo property) => property.GetIndexParameters().Length > 0;

    static string Braced(IEnumerable<string> parts) => "{" + string.Join(' ', parts) + "}";

    static string OnOwnLineIfLong(string dump) => dump.Length > LongestInlineDump ? "\n" + dump : dump;

    static IEnumerable<(string Name, object? Value)> MembersOf(object value, MemberType kinds)
    {
        foreach (var member in value.GetType().GetMembers(BindingFlags.Public | BindingFlags.Instance))
        {
            if (member is FieldInfo field && kinds.HasFlag(MemberType.Field))
            {
                yield return (field.Name, field.GetValue(value));
            }
            else if (member is PropertyInfo { CanRead: true } property && kinds.HasFlag(MemberType.Property) && !IsIndexer(property))
            {
                yield return (property.Name, property.GetValue(value));
            }
        }
    }
}
