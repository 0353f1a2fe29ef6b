namespace Veltro;

/// <summary>One item of a <see cref="GameStateSelectionListBase{T}"/>.</summary>
public class SelectionItemBase<T> : Base
{
    public required T data;

    public virtual void OnSelect() => Node.FindAbove<GameStateSelectionListBase<T>>()?.Select(this);
}
