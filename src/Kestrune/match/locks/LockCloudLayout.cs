/*
 * Builds the nodes of a lock cloud in code; Cloud hands Lock over as a template, from which the
 * presenter's Setup spawns one icon per lock.
 */
namespace Kestrune.Match;

static class LockCloudLayout
{
    public static LockCloudPresenter Cloud()
    {
        var node = new Node("Lock Cloud") { LocalPosition = new(0, 0.9f, 0) };
        return node.Add(new LockCloudPresenter
        {
            lockTemplate = Lock,
            cloudObject = node.WorldPicture("cards/cloud").Node,
            topLock = node.WorldPicture("cards/lock-top").Node,
            sortingGroup = node.Add(new SortingGroup { SortingLayer = CardLayers.Tableau }),
        });
    }

    /// <summary>
    /// The picture has no sprite yet, as LockItemIcon.Setup chooses it from the lock's
    /// configuration. Both animation names must exist in the figure.
    /// </summary>
    static LockItemIcon Lock()
    {
        var node = new Node("Lock");
        return node.Add(new LockItemIcon
        {
            lockFigure = node.Child("Figure").Add(Figure.InWorld("lock")),
            requiredCardImage = node.Child("Required").Add(new SpriteView()),
            idleAnimationName = "idle",
            explosionAnimationName = "explosion",
        });
    }
}
