namespace Kestrune.Ui;

/// <summary>
/// Marks a popup whose shade covers the screen. The stack hides such a popup while a later one lies over it, since its frame, its
/// ribbon and its close button would show around the later one's, and shows it again as it was once that one has closed.
/// </summary>
public sealed class ShadedPopup : Component
{
    CanvasGroup? cover;

    /// <summary>Whether a later shaded popup lies over it.</summary>
    public bool IsCovered
    {
        get => cover is { Alpha: 0 };
        set
        {
            if (value != IsCovered)
            {
                cover ??= Node.Add(new CanvasGroup());
                (cover.Alpha, cover.BlocksPointer) = value ? (0, false) : (1, true);
            }
        }
    }
}
