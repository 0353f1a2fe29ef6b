namespace Kestrune.Match;

/// <summary>The view of one lock cloud: the cloud, and a column of locks that stays centred as they open.</summary>
public sealed class LockCloudPresenter : Component
{
    /// <summary>Clouds lie over every card of the tableau.</summary>
    const int LowestOrder = 500;

    const float OpenedOffset = 30;

    public required Func<LockItemIcon> lockTemplate;

    /// <summary>From the highest lock to the top lock.</summary>
    public float firstLockYAxisOffset = 0.9f;
    public float lockYAxisOffset = 1.11f;

    /// <summary>The share of a lock's explosion after which the column closes.</summary>
    public float dropStarDelay = 0.13f;
    public float droppingDuration = 0.3f;
    public float cloudOffset = 10.7f;
    public required Node cloudObject;
    public required Node topLock;
    public required SortingGroup sortingGroup;

    readonly List<LockItemIcon> icons = [];

    /// <summary>The icons that have not exploded yet.</summary>
    readonly List<LockItemIcon> lockItems = [];

    /// <summary>-1 for a cloud that hides its left, 1 for one that hides its right.</summary>
    int side;

    public LockCloudPresenter Setup(LockCloud cloud, int order)
    {
        Node.Position = Node.Position.WithX(cloud.Config.lockPosX);
        sortingGroup.SortingOrder = LowestOrder + order;
        icons.AddRange(cloud.Locks.Select(item => Node.Spawn(lockTemplate).Setup(item, ExplodeLock)));
        lockItems.AddRange(icons);
        icons.ForEach(PutInColumn);
        topLock.LocalPosition = new(0, TopLockHeight(), 0);
        SetupCloud(cloud.Config.cloudDirection);
        return this;
    }

    public void SetupCloud(LockCloudConfig.Direction cloudDirection)
    {
        side = cloudDirection == LockCloudConfig.Direction.Right ? 1 : -1;
        cloudObject.LocalPosition = new(side * cloudOffset, 0, 0);
        cloudObject.LocalEuler = new(0, side > 0 ? 180 : 0, 0);
    }

    public LockItemIcon IconOf(LockItem item) => icons[item.Index];

    public void ExplodeLock(LockItemIcon lockItem, Action onGapClosed)
    {
        lockItem.PlayExplosionAnimation();
        After(lockItem.ExplosionDuration() * dropStarDelay, () =>
        {
            UpdateLocksPositionsAfterExplodingLockItem(lockItem);
            DropLockItems().OnComplete(onGapClosed);
        });
    }

    public void LocksFinished()
    {
        topLock.ScaleTo(0, 0.5f).OnComplete(() => topLock.Active = false);
        cloudObject.MoveLocalXTo(side * OpenedOffset, 1).Ease(Ease.InQuad).OnComplete(() => cloudObject.Active = false);
    }

    public void UndoLockExplode(LockItem item)
    {
        var icon = IconOf(item);
        lockItems.Add(icon);
        icon.UndoPlayExplosionAnimation();
        PutInColumn(icon);
        DropLockItems();
    }

    public void UndoLocksFinished()
    {
        cloudObject.LocalPosition = new(side * cloudOffset, 0, 0);
        cloudObject.Scaled(0);
        foreach (var part in (Node[])[topLock, cloudObject])
        {
            part.KillTweens();
            part.Active = true;
            part.ScaleTo(1, 0.5f);
        }
    }

    /// <summary>Takes the icon out of the column, which changes the others' heights; nothing moves yet.</summary>
    void UpdateLocksPositionsAfterExplodingLockItem(LockItemIcon lockItemIcon) => lockItems.Remove(lockItemIcon);

    void PutInColumn(LockItemIcon icon) => icon.Node.LocalPosition = new(0, HeightOf(icon), 0);

    float HeightOf(LockItemIcon icon) =>
        lockYAxisOffset * (((lockItems.Count - 1) / 2f) - lockItems.Count(other => other.index < icon.index));

    float TopLockHeight() => firstLockYAxisOffset + (lockYAxisOffset * (lockItems.Count - 1) / 2);

    /// <summary>Moves the column to its heights; the top lock's move, which is the last to end, is returned.</summary>
    Tween DropLockItems()
    {
        foreach (var icon in lockItems)
        {
            icon.Node.MoveLocalYTo(HeightOf(icon), droppingDuration).Ease(Ease.InExpo);
        }

        return topLock.MoveLocalYTo(TopLockHeight(), droppingDuration + 0.05f).Ease(Ease.InExpo);
    }
}
