namespace Kestrune.Foundation;

/// <summary>Helpers on plain objects and lists.</summary>
public static partial class MonoEx
{
    public delegate float ReturnValue<in T>(T element);

    public static T? As<T>(this object? value)
        where T : class => value as T;

    public static bool IsTypeOf<T>(this object? value) => value is T;

    /// <summary>The first element with the largest key; the default when there are none.</summary>
    public static T? FindMax<T>(this IReadOnlyList<T>? list, ReturnValue<T> key) =>
        list is { Count: > 0 } ? list.Aggregate((best, next) => key(next) > key(best) ? next : best) : default;

    /// <summary>The first element with the smallest key; the default when there are none.</summary>
    public static T? FindMin<T>(this IReadOnlyList<T>? list, ReturnValue<T> key) => list.FindMax(element => -key(element));

    /// <summary>One element, by one draw of <see cref="DealRandom"/>; the default when there are none.</summary>
    public static T? RandomOne<T>(this IReadOnlyList<T>? list) => DealRandom.Generator.RandomElementOf(list);
}
