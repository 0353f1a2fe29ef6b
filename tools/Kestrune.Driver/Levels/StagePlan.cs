using Slot = Kestrune.Rules.LevelConfig.CardEditorData;

namespace Kestrune.Driver;

/// <summary>What each slot of one tableau waits for, whatever the ranks: cards on it, its rope, flowers, keys and the scrolling.</summary>
sealed class StagePlan
{
    /// <summary>From the leftmost card of a scrolling tableau to the first that is out of play.</summary>
    const float ScrollingReach = ScrollingLevelController.CoverX - ScrollingLevelController.LeftBoundaryX;

    readonly LevelConfig level;
    readonly LevelConfig stage;
    readonly Dictionary<Slot, HashSet<Slot>> above;

    public StagePlan(LevelConfig level, LevelConfig stage)
    {
        (this.level, this.stage) = (level, stage);
        above = Slots.ToDictionary(slot => slot, slot => Gather(slot, []));
    }

    public List<Slot> Slots => stage.cardPriorities;

    public bool IsCovered(Slot slot) => above[slot].Count > 0;

    /// <summary>Directly or through other cards.</summary>
    public bool IsAbove(Slot upper, Slot lower) => above[lower].Contains(upper);

    public Slot? PartnerOf(Slot slot) => Slots.Find(other => stage.connections.Exists(rope =>
        (rope.firstCardId, rope.secondCardId) == (slot.id, other.id) || (rope.firstCardId, rope.secondCardId) == (other.id, slot.id)));

    public IEnumerable<Slot> FlowersOf(Slot bird) => Slots.Where(slot => slot.isFlower && slot.birdCardId == bird.id);

    /// <summary>The cards that are sure to fit this lock and no other.</summary>
    public IEnumerable<Slot> KeysOf(LockCloudConfig.Lock item) => Slots.Where(slot =>
        slot is { isPredefined: true, rank: > 0, suit: not CardConfig.Suit.Neutral, type: nameof(NormalCard) or nameof(BombCard) }
        && level.lockCloudConfig.SelectMany(cloud => cloud.locks).All(other => other.IsSatisfied(FaceOf(slot)) == (other == item)));

    public bool IsOpenAtStart(Slot slot) => IsOpen(slot, [.. Slots]);

    public bool IsPlayableAtStart(Slot slot) => CanLeave(slot, [.. Slots]);

    /// <summary>Whether a key can be spent in vain, while another cloud or the curtain still covers its cloud's locks.</summary>
    public bool CanComeTooEarly(Slot key, LockCloudConfig cloud)
    {
        var anchorX = cloud.lockPosX - LockCloud.AnchorOffset;
        return (IsBeyondCurtain(anchorX, [.. Slots]) && key.position.X < anchorX)
            || level.lockCloudConfig.Exists(other => LiesOver(other, anchorX) && !LiesOver(other, key.position.X));
    }

    /// <summary>The slots that are left when everything that can go has gone, while one slot may be held in its place.</summary>
    public List<Slot> Unreachable(Slot? held = null)
    {
        HashSet<Slot> left = [.. Slots];
        Slot?[] stuck = held == null ? [] : [held, PartnerOf(held)];
        while (left.FirstOrDefault(slot => !stuck.Contains(slot) && CanLeave(slot, left)) is { } next)
        {
            left.Remove(next);
        }

        return Slots.FindAll(left.Contains);
    }

    static NormalCard FaceOf(Slot slot) => new()
    {
        rank = slot.rank,
        suit = slot.suit,
        color = slot.suit is CardConfig.Suit.Hearts or CardConfig.Suit.Diamonds ? CardConfig.Color.Red : CardConfig.Color.Black,
    };

    static bool LiesOver(LockCloudConfig cloud, float x) =>
        (cloud.cloudDirection == LockCloudConfig.Direction.Right ? x - cloud.lockPosX : cloud.lockPosX - x) >= LockCloud.EdgeOffset;

    HashSet<Slot> Gather(Slot slot, HashSet<Slot> found)
    {
        foreach (var upper in Slots.Where(upper => upper.hides.Contains(slot.id) && found.Add(upper)))
        {
            Gather(upper, found);
        }

        return found;
    }

    bool CanLeave(Slot slot, HashSet<Slot> left) => slot.type == nameof(BirdCard)
        ? !left.Overlaps(FlowersOf(slot))
        : IsOpen(slot, left) && (PartnerOf(slot) is not { } partner || IsOpen(partner, left));

    bool IsOpen(Slot slot, HashSet<Slot> left) =>
        !left.Overlaps(above[slot])
        && !IsBeyondCurtain(slot.position.X, left)
        && !level.lockCloudConfig.Exists(cloud => LiesOver(cloud, slot.position.X) && IsLocked(cloud, left));

    bool IsBeyondCurtain(float x, HashSet<Slot> left) =>
        level.isHorizontalScrollingLevel && x - left.Min(other => other.position.X) >= ScrollingReach;

    bool IsLocked(LockCloudConfig cloud, HashSet<Slot> left) => cloud.locks.Exists(item => KeysOf(item).All(left.Contains));
}
