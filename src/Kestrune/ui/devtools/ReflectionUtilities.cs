using System.Reflection;

namespace Match3.Development.Base;

/// <summary>How the developer tools find and call the game's code.</summary>
public static class ReflectionUtilities
{
    public static IEnumerable<Type> GetAllTypes() => Catalog.Current.Types;

    /// <summary>The full names of the classes that are a <paramref name="type"/>.</summary>
    public static List<string> FindTypesOf(Type type, bool considerAbstracts) =>
    [
        .. from found in GetAllTypes()
           where found.IsAssignableTo(type) && (considerAbstracts || !found.IsAbstract)
           select found.FullName!,
    ];

    /// <summary>Calls a static method; what it throws reaches the caller as it is.</summary>
    public static void InvokeStatic(this MethodInfo method, object?[] arguments) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
