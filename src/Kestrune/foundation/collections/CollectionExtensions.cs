namespace Marrowfen.Utiltiy.Base;

/// <summary>Small additions to every collection.</summary>
public static class CollectionExtensions
{
    /// <summary>One element of a list that is not empty, by one draw of <see cref="DealRandom"/>.</summary>
    public static T RandomElement<T>(this IReadOnlyList<T> list) => list[DealRandom.Range(0, list.Count)];

    public static void ForEach<T>(this IEnumerable<T> collection, Action<T> action)
    {
        foreach (var element in collection)
        {
            action(element);
        }
    }
}
