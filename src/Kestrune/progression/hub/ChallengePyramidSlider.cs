/*
 * Shows a long row of pyramids with a few pooled pages on one moving strip. Arrows and drags only
 * change currentPyramidIndex, and OnUpdate glides the strip towards it. As pages cross the load
 * points, OnUpdate moves one per frame to the other end and has OnLoadPyramid fill it. The list
 * order, the page positions and levelLoadedIndex must therefore change together.
 */
namespace Kestrune.Progression;

/// <summary>Pages through the pyramids by drag or arrows, moving the page that falls behind round to the front.</summary>
/// <remarks>The page of pyramid n lies at x = n times <see cref="pyramidWidth"/>.</remarks>
public sealed class ChallengePyramidSlider : Component, IDragHandler
{
    const float RestDistance = 20;
    const float GlideRate = 5;

    /// <summary>How far a drag must go, in screen pixels, to turn the page.</summary>
    public float changeChapterSensitivity = 100;
    public float pyramidWidth = 1025;

    /// <summary>From left to right.</summary>
    public required List<PyramidPresenter> pyramidPoolItems;

    // A page left of the first point or right of the second is recycled.
    public required Node loadPoint1;
    public required Node loadPoint2;
    public required Node leftArrow;
    public required Node RightArrow;
    public Action<int, PyramidPresenter>? OnLoadPyramid;

    /// <summary>
    /// The index of the pyramid on the leftmost page: at 1, three pages hold pyramids 1 to 3.
    /// </summary>
    int levelLoadedIndex = 1;
    float dragOffset;
    bool isDraging;
    int numberOfPyramids;
    int lastUnlockedPyramid;
    int currentPyramidIndex;

    static PyramidManager Pyramids => ServiceLocator.Find<PyramidManager>();

    public void Setup(Action<int, PyramidPresenter> onLoadPyramid)
    {
        // Added to a handler that is already set, so the one from HubLayout fills the page before
        // this one runs.
        OnLoadPyramid += onLoadPyramid;
        numberOfPyramids = Pyramids.NumberOfPyramids();
        lastUnlockedPyramid = Pyramids.LastUnlockedPyramid()?.Index ?? 1;
        // When this returns true it has already set currentPyramidIndex.
        if (!CheckBlackboard())
        {
            currentPyramidIndex = Pyramids.FirstUnfinishedPyramid().Index;
        }

        foreach (var (place, page) in pyramidPoolItems.Index())
        {
            OnLoadPyramid(place + 1, page);
        }

        CheckArrows();
    }

    /// <summary>Aims at the last played pyramid if a match left an intent, which stays on the blackboard.</summary>
    public bool CheckBlackboard()
    {
        BlackboardItem[] intents = [new RowPassed(), new NextLevel(), new RetryLevel()];
        var isReturning = intents.Any(ServiceLocator.Find<BlackboardManager>().Has);
        if (isReturning)
        {
            currentPyramidIndex = Pyramids.GetPyramidDataById(Pyramids.LastPlayedPyramid()).Index;
        }

        return isReturning;
    }

    public void MoveLeft() => MoveBy(-1);

    public void MoveRight()
    {
        // On the last unlocked pyramid the message appears, and the clamp in MoveBy then keeps the
        // page where it is.
        if (currentPyramidIndex == lastUnlockedPyramid)
        {
            HubPresenter.ShowLockedMessage();
        }

        MoveBy(1);
    }

    /// <summary>
    /// The right arrow goes by the number of pyramids, not by the unlocked ones, so that it stays
    /// there to explain a locked pyramid.
    /// </summary>
    public void CheckArrows() => (leftArrow.Active, RightArrow.Active) = (currentPyramidIndex > 1, currentPyramidIndex != numberOfPyramids);

    /// <summary>
    /// Remembers the distance between strip and pointer, so that the strip does not jump when it is
    /// grabbed.
    /// </summary>
    public void OnBeginDrag(Pointer pointer) => (isDraging, dragOffset) = (true, Node.Position.X - pointer.WorldPosition.X);

    public void OnDrag(Pointer pointer) => Node.Position = Node.Position.WithX(pointer.WorldPosition.X + dragOffset);

    public void OnEndDrag(Pointer pointer)
    {
        isDraging = false;
        // Measured on the screen from the press; a shorter drag leaves the index alone and the
        // strip glides back.
        var travel = pointer.Position.X - pointer.PressPosition.X;
        if (travel > changeChapterSensitivity)
        {
            MoveLeft();
        }
        else if (travel < -changeChapterSensitivity)
        {
            MoveRight();
        }
    }

    protected override void OnUpdate()
    {
        var lastPlace = pyramidPoolItems.Count - 1;
        // The index limits stop the pool at both ends: with 5 pyramids and 3 pages the leftmost
        // page goes no further than pyramid 3, which shows 3 to 5.
        if (pyramidPoolItems[lastPlace].Node.Position.X > loadPoint2.Position.X && levelLoadedIndex > 1)
        {
            levelLoadedIndex--;
            Recycle(from: lastPlace, to: 0);
        }
        else if (pyramidPoolItems[0].Node.Position.X < loadPoint1.Position.X && levelLoadedIndex < numberOfPyramids - lastPlace)
        {
            levelLoadedIndex++;
            Recycle(from: 0, to: lastPlace);
        }

        // The strip moves against the page's own offset: pyramid 3 lies at 3075, so the strip
        // rests at -3075.
        var (x, target) = (Node.AnchoredPosition.X, -pyramidWidth * currentPyramidIndex);
        if (!isDraging && MathF.Abs(x - target) > RestDistance)
        {
            // Covers a share of the remaining way, about a twelfth per frame at 60 frames a
            // second, so it slows down as it nears the target.
            Node.AnchoredPosition = new(float.Lerp(x, target, GlideRate * Time.Delta), 0);
        }
    }

    void MoveBy(int pages)
    {
        currentPyramidIndex = Math.Clamp(currentPyramidIndex + pages, 1, lastUnlockedPyramid);
        CheckArrows();
    }

    void Recycle(int from, int to)
    {
        var page = pyramidPoolItems[from];
        pyramidPoolItems.RemoveAt(from);
        pyramidPoolItems.Insert(to, page);
        // Jumps over the whole pool: of pages at 1025, 2050 and 3075, the first moves by 3075 to
        // 4100, the place of pyramid 4.
        page.Node.AnchoredPosition += new Vector2(Math.Sign(to - from) * pyramidWidth * pyramidPoolItems.Count, 0);
        // Relies on levelLoadedIndex having been changed already: going forward from 1 it is 2,
        // and 2 + 2 loads pyramid 4.
        OnLoadPyramid?.Invoke(levelLoadedIndex + to, page);
    }
}
