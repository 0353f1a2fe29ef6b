/*
 * Switches a figure's frozen flag by its animation events: a completed track that does not loop
 * leads to a freeze, a started or interrupted one undoes it. Both ways stop the pending routines
 * first, so a new animation also cancels a freeze that is still waiting.
 */
namespace Match3.Presentation;

/// <summary>Freezes the figure on its node once it has come to rest, and thaws it for the next animation.</summary>
public sealed class SkeletonGraphicOptimizer : Component
{
    Figure? skeletonGraphic;

    public void Freeze(TrackEntry entry)
    {
        if (!entry.Loop)
        {
            FreezeSoon();
        }
    }

    public void UnFreeze(TrackEntry entry)
    {
        StopRoutines();
        skeletonGraphic?.IsFrozen = false;
    }

    protected override void OnStart()
    {
        skeletonGraphic = Node.Get<Figure>();
        if (skeletonGraphic is not { Data: not null } figure)
        {
            Log.Error("skeletonGraphic.AnimationState is null in " + Node.Name);
            return;
        }

        // This also holds for a figure without tracks, unless it has a looping starting animation.
        if (figure is not { StartingAnimation: not null, StartingLoop: true }
            && figure.Tracks.All(track => track is { IsComplete: true, Loop: false }))
        {
            FreezeSoon();
        }

        figure.Started += UnFreeze;
        figure.Interrupted += UnFreeze;
        figure.Completed += Freeze;
    }

    void FreezeSoon()
    {
        StopRoutines();
        After(0, () => After(0, () => skeletonGraphic?.IsFrozen = true));
    }
}
