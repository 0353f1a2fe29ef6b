namespace Kestrune.Ui;

/// <summary>Tells which page, from 0, of a horizontal scroll view lies in the middle of the view.</summary>
/// <remarks>The view's content must be anchored and pivoted at the centre.</remarks>
public sealed class HorizontalScrollViewController : Component
{
    Node? scrollRectContent;
    int itemWidth;
    int startScrollPoint;
    int currentItemIndex = -1;
    Action<int, int>? onCurrentItemIndexChanged;

    public void Setup(ScrollView scrollRect, int numberOfItems)
    {
        scrollRectContent = scrollRect.Content;
        var scrollRectWidth = (int)MathF.Ceiling(scrollRectContent.Size.X * scrollRectContent.LocalScale.X);
        itemWidth = numberOfItems == 0 ? 0 : scrollRectWidth / numberOfItems;
        startScrollPoint = scrollRectWidth / 2;
        currentItemIndex = -1;
        OnScroll(default);
    }

    public void OnScroll(Vector2 value)
    {
        if (scrollRectContent == null || itemWidth == 0)
        {
            return;
        }

        var previous = currentItemIndex;
        currentItemIndex = (int)MathF.Floor((startScrollPoint - scrollRectContent.AnchoredPosition.X) / itemWidth);
        if (currentItemIndex != previous)
        {
            onCurrentItemIndexChanged?.Invoke(previous, currentItemIndex);
        }
    }

    /// <summary>The content's x that centres an item, which is a grandchild of its page; both are measured from a left edge.</summary>
    public float GetScrollAnchoredPositionOfItem(Node item) =>
        startScrollPoint - (item.AnchoredPosition.X + (item.Parent?.Parent?.AnchoredPosition.X ?? 0));

    /// <summary>The content's x at which the first page gives way to the second.</summary>
    public float MinScrollAnchoredPosition() => startScrollPoint - itemWidth;

    /// <summary>The listener gets the old and the new page.</summary>
    public void AddOnCurrentItemIndexChangedListener(Action<int, int> listener) => onCurrentItemIndexChanged += listener;

    public void RemoveOnCurrentItemIndexChangedListener(Action<int, int> listener) => onCurrentItemIndexChanged -= listener;
}
