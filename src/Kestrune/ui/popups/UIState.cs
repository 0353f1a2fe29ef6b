namespace Veltro;

/// <summary>The base of every popup, page and tutorial page.</summary>
public class UIState : Base
{
    /// <summary>The seconds for which the popup stays visible after it has left the stack.</summary>
    public virtual float PreClose() => 0;

    /// <summary>What the back key does while this popup is on top.</summary>
    public virtual void Back() => UIManager.Instance.Back(this);

    /// <summary>Closes the popup without its own <see cref="Back"/>.</summary>
    public virtual void Close()
    {
        UIManager.Instance.Back(this);
        OnPostClosed();
    }

    public virtual void OnPostClosed()
    {
    }

    /// <summary>Names the node after the class, as popup layouts are named.</summary>
    public virtual void Reset() => Node.Name = GetType().Name;
}
