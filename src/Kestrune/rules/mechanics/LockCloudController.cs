namespace Kestrune.Rules;

/// <summary>Opens locks with the cards that are discarded, and takes a cloud's cover away with its last lock.</summary>
public sealed class LockCloudController
{
    readonly GameController gameController;
    readonly TableauController tableau;

    internal LockCloudController(GameController gameController)
    {
        this.gameController = gameController;
        tableau = gameController.tableauController;
        LockClouds = gameController.levelConfig.lockCloudConfig.ConvertAll(config => new LockCloud(config, gameController.gamePresenter));
    }

    /// <summary>In the level's order; the first is drawn on top.</summary>
    public IReadOnlyList<LockCloud> LockClouds { get; }

    /// <summary>The one lock that discarding a card would open now: later clouds and lower locks come first.</summary>
    public LockItem? FindLockThatOpensBy(Card card) => LockClouds.Reverse()
        .Where(cloud => tableau.IsInActiveField(cloud.Anchor))
        .Select(cloud => cloud.Closed.FindLast(item => item.Config.IsSatisfied(card)))
        .FirstOrDefault(item => item != null);

    internal void Setup()
    {
        gameController.lockCloudController = this;
        foreach (var cloud in LockClouds)
        {
            tableau.AddCover(cloud);
        }
    }

    internal LockOpening? OpenLockWith(Card card)
    {
        if (FindLockThatOpensBy(card) is not { } item)
        {
            return null;
        }

        item.Cloud.Closed.Remove(item);
        item.Cloud.PendingExplosions++;
        if (!card.isAffectedBySafShecanBooster)
        {
            gameController.undoController.Add(new UndoLockExplode(item));
        }

        return new(item, gameController.HoldUndo(() => OnExploded(item.Cloud)));
    }

    /// <summary>Puts a lock back in its place in the column, which need not be at the end when locks opened out of order.</summary>
    internal void UndoLockExplode(LockItem item)
    {
        var closed = item.Cloud.Closed;
        closed.Insert(closed.FindIndex(other => other.Index > item.Index) is >= 0 and var place ? place : closed.Count, item);
        gameController.gamePresenter.UndoLockExplode(item);
    }

    internal void UndoLockFinish(LockCloud cloud)
    {
        UndoLockOpened(cloud);
        gameController.gamePresenter.UndoOpenCloud(cloud);
    }

    void OnExploded(LockCloud cloud)
    {
        if (--cloud.PendingExplosions == 0 && cloud.Closed.Count == 0)
        {
            LockOpened(cloud);
        }
    }

    void LockOpened(LockCloud cloud)
    {
        cloud.IsOpen = true;
        gameController.gamePresenter.OpenCloud(cloud);
        tableau.RemoveCover(cloud);
        gameController.undoController.AddLockFinish(cloud);
    }

    void UndoLockOpened(LockCloud cloud)
    {
        cloud.IsOpen = false;
        tableau.AddCover(cloud);
    }
}
