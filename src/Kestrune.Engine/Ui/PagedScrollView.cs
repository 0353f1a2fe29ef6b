namespace Kestrune.Engine;

/// <summary>A horizontal scroll view that comes to rest on whole pages, each as wide as the view; page 0 is the leftmost.</summary>
public sealed class PagedScrollView : ScrollView
{
    const float SnapRate = 10;
    const float FlickSeconds = 0.35f;

    int firstPage;
    int lastPage;
    bool isSnapping;
    Action<int, int>? onHighlight;
    Action<int>? onSnap;

    public PagedScrollView() => Horizontal = true;

    /// <summary>The page that the view rests on or is heading for.</summary>
    public int Page { get; private set; }

    /// <summary>How many pages the view stands from the content's left end.</summary>
    float Place
    {
        get => (Node.Rect.Min.X - Content.LocalPosition.X - Content.Rect.Min.X) / Node.Size.X;
        set => Content.AnchoredPosition += new Vector2((Place - value) * Node.Size.X, 0);
    }

    /// <summary>Sets the reachable pages, both ends included. <paramref name="highlight"/> gets the old and the new page.</summary>
    public void Setup(int first, int last, Action<int, int> highlight, Action<int> snap) =>
        (firstPage, lastPage, onHighlight, onSnap) = (first, Math.Max(first, last), highlight, snap);

    /// <summary>Shows a page and reports its snap at once.</summary>
    public void JumpTo(int page)
    {
        Content.Get<LayoutGroup>()?.Arrange();
        GoTo(page);
        Settle();
    }

    public void NextPage() => GoTo(Page + 1);

    public void PreviousPage() => GoTo(Page - 1);

    public override void OnEndDrag(Pointer pointer)
    {
        var wasDragging = IsDragging;
        base.OnEndDrag(pointer);
        if (wasDragging && !IsDragging)
        {
            GoTo(Math.Clamp((int)MathF.Round(Place - (Velocity.X * FlickSeconds / Node.Size.X)), Page - 1, Page + 1));
        }
    }

    public override void OnWheel(Vector2 notches)
    {
        if (CanInteract && !isSnapping)
        {
            GoTo(Page + Math.Sign(notches.X - notches.Y));
        }
    }

    private protected override void Glide(float seconds)
    {
        if (isSnapping)
        {
            Place = float.Lerp(Page, Place, MathF.Exp(-SnapRate * seconds));
            if (MathF.Abs(Place - Page) * Node.Size.X < 1)
            {
                Settle();
            }
        }
    }

    void GoTo(int page)
    {
        var before = Page;
        (Page, isSnapping, Velocity) = (Math.Clamp(page, firstPage, lastPage), true, Vector2.Zero);
        onHighlight?.Invoke(before, Page);
    }

    void Settle()
    {
        (Place, isSnapping) = (Page, false);
        onSnap?.Invoke(Page);
    }
}
