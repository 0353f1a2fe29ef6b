namespace Veltro;

/// <summary>The base of a popup in which the player picks one item of a scrolling list.</summary>
public class GameStateSelectionListBase<T> : UIState
{
    public Color itemColorDefault = Color.White;
    public Color itemColorSelected = new(0, 1, 0);
    public required ScrollView scroller;

    Action<bool, T?>? callbackFunc;

    public SelectionItemBase<T>? selected { get; private set; }

    /// <summary>The callback hears whether the choice was confirmed, and the selected item's data.</summary>
    public GameStateSelectionListBase<T> SetupCallback(Action<bool, T?> callback)
    {
        callbackFunc -= callback;
        callbackFunc += callback;
        return this;
    }

    /// <summary>Selects the last item whose data is accepted.</summary>
    public void SetSelected(Func<T, bool> compare)
    {
        foreach (var child in scroller.Content.Children)
        {
            if (child.Get<SelectionItemBase<T>>() is { } item && compare(item.data))
            {
                item.OnSelect();
            }
        }
    }

    public virtual void OnConfirm(bool isOk)
    {
        callbackFunc?.Invoke(isOk, selected == null ? default : selected.data);
        base.Back();
    }

    public override void Back() => OnConfirm(false);

    internal void Select(SelectionItemBase<T> item)
    {
        selected?.Node.FindBelow<Image>(includeInactive: true)?.Color = itemColorDefault;
        selected = item;
        selected.Node.FindBelow<Image>(includeInactive: true)?.Color = itemColorSelected;
    }
}
