/*
 * Deals items from a shuffled copy of the source, reshuffling at the last position.
 */
namespace Kestrune.Foundation;

/// <summary>Hands out its items in random order, pass after pass; the last of one pass is the first of the next.</summary>
public sealed class ShuffledList<T>
{
    List<T> items;
    int currentItemIndex;

    public ShuffledList(IEnumerable<T> source)
    {
        items = [.. source];
        MathExtra.Shuffle(items);
    }

    public T Next()
    {
        // A single item returns without moving the index; otherwise the index would reach 1 and
        // the next call would read past the end.
        if (items is [var only])
        {
            return only;
        }

        // With [A, B, C], A and B are dealt, then C is moved to the front of the new order and
        // dealt from there, just as PeekNext announced.
        if (currentItemIndex == items.Count - 1)
        {
            var last = items[^1];
            currentItemIndex = 0;
            MathExtra.Shuffle(items);
            SetFirstItemTo(last);
        }

        return items[currentItemIndex++];
    }

    public T PeekNext() => items[currentItemIndex];

    public void SetFirstItemTo(T item)
    {
        if (items.IndexOf(item) is >= 0 and var index)
        {
            MathExtra.Swap(items, 0, index);
        }
    }

    public State GetCurrentState() => new(currentItemIndex, [.. items]);

    public void SetStateTo(State state) => (currentItemIndex, items) = (state.currentItemIndex, [.. state.items]);

    public sealed record State(int currentItemIndex, List<T> items);
}
