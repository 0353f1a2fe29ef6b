/*
 * Keeps a target position for the row, which a button press moves by one item, and lets a
 * coroutine ease the row towards it frame by frame. The limits are checked against the target and
 * not the visible position, so quick presses add up correctly in mid-glide. A changed child count
 * triggers a new measurement.
 */
namespace Kestrune.Ui;

/// <summary>Glides a row of items past a window, one item for each press of two buttons.</summary>
public sealed class HorizontalScroll : Component
{
    const float CloseEnough = 0.2f;
    const float StartTolerance = 3;

    public float offset;
    public float dragSpeed = 5;
    public required Node itemsPanel;
    public required Node parentWithMask;
    public required Button leftBtn;
    public required Button rightBtn;

    float itemsWidth;
    int itemsCount;
    float itemsPos;

    public List<Node> items { get; } = [];

    /// <summary>Measures the row again and puts it back at 0; the next step still goes on from the last one.</summary>
    public void ReloadData()
    {
        (itemsCount, itemsWidth) = (itemsPanel.Children.Count, itemsPanel.Size.X);
        itemsPanel.SetAnchordPositionX(0);
    }

    public void LeftDrag_OnClick()
    {
        // With a window of 300 and three items in 900, the target goes 0, -300, -600 and stops
        // there.
        if (itemsPos > parentWithMask.Size.X - itemsWidth)
        {
            Step(direction: -1);
        }
    }

    public void RightDrag_OnClick()
    {
        if (itemsPos < -StartTolerance)
        {
            Step(direction: 1);
        }
    }

    protected override void OnStart()
    {
        leftBtn.Clicked += LeftDrag_OnClick;
        rightBtn.Clicked += RightDrag_OnClick;
        items.AddRange(itemsPanel.Children);
        ReloadData();
    }

    protected override void OnUpdate()
    {
        if (itemsPanel.Children.Count != itemsCount)
        {
            ReloadData();
        }
    }

    void Step(int direction)
    {
        if (itemsCount > 0)
        {
            itemsPos += direction * ((itemsWidth / itemsCount) + offset);
            // Two glides at once would pull the row to different targets.
            StopRoutines();
            StartRoutine(Glide(direction));
        }
    }

    IEnumerable<Wait> Glide(int direction)
    {
        do
        {
            // The cap at 1 keeps a long frame from overshooting.
            itemsPanel.SetAnchordPositionX(float.Lerp(itemsPanel.AnchoredPosition.X, itemsPos, Math.Min(Time.Delta * dragSpeed, 1)));
            // The sign of direction makes the remaining distance positive either way.
            yield return Wait.EndOfFrame;
        }
        while ((itemsPos - itemsPanel.AnchoredPosition.X) * direction > CloseEnough);
    }
}
