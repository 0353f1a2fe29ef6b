/*
 * Reads a level definition and gathers every broken rule as a line of text, so that one run can
 * report many faults. FaultsOf is the way in: it runs CheckNames first, and CheckAll only if that
 * found nothing. CheckAll looks at the draw pile and the faces, then builds a StagePlan for each
 * stage and hands it to the checks of layout, opening and mechanics. The checks share the level
 * and the fault list, and write to the list through Require and Forbid.
 */
using Slot = Kestrune.Rules.LevelConfig.CardEditorData;

namespace Kestrune.Driver;

/// <summary>Finds what is wrong with a level as it is written, without dealing it. It needs a stage for the class names.</summary>
public sealed partial class LevelCheck
{
    /// <summary>Cards have round corners and a rim, so an overlap up to this depth does not show.</summary>
    const float UnseenOverlap = 0.1f;
    /// <summary>
    /// Takes the place of the table's right edge on a ladder level, which leaves cards 1.25 less
    /// room on that side.
    /// </summary>
    const float LadderGoalX = 8.75f;

    /// <summary>The table between the HUD and the piles, in the lowest window.</summary>
    static readonly Vector2 FieldMin = new(-10, -2.6f);
    static readonly Vector2 FieldMax = new(10, 3.85f);

    readonly LevelConfig level;
    readonly List<string> faults = [];

    LevelCheck(LevelConfig level) => this.level = level;

    /// <summary>
    /// Lets the checks treat both kinds of level alike: a plain level counts as its own single
    /// stage. A ladder's own cardPriorities do not come through here, only those of its stages.
    /// </summary>
    List<LevelConfig> Stages => level.isLadder ? level.stages : [level];

    /// <summary>
    /// The draw pile is not included; checks that concern it too add drawPileCards themselves.
    /// </summary>
    IEnumerable<Slot> AllSlots => Stages.SelectMany(stage => stage.cardPriorities);

    /// <summary>
    /// An empty list means that no check failed. After a fault in the names the list holds only
    /// those faults, and others may appear once they are mended.
    /// </summary>
    public static List<string> FaultsOf(LevelConfig level)
    {
        var check = new LevelCheck(level);
        check.CheckNames();

        // The other checks follow ids from slot to slot.
        if (check.faults.Count == 0)
        {
            check.CheckAll();
        }

        return check.faults;
    }

    /// <summary>
    /// Compares the bare class name, so a slot of a derived class does not count as its base class.
    /// </summary>
    static bool Is<T>(Slot slot)
        where T : Card => slot.type == typeof(T).Name;

    static string Ids(IEnumerable<Slot> slots) => string.Join(", ", slots.Select(slot => slot.id).Distinct());

    void Require(bool holds, string fault)
    {
        if (!holds)
        {
            faults.Add(fault);
        }
    }

    /// <summary>
    /// Reports all faulty slots in one line, each id once. An empty sequence passes.
    /// </summary>
    void Forbid(IEnumerable<Slot> slots, Func<Slot, bool> isFaulty, string fault)
    {
        var faulty = slots.Where(isFaulty).ToList();
        Require(faulty.Count == 0, $"{fault}: {Ids(faulty)}");
    }

    void CheckNames()
    {
        Require(Catalog.Current.FindClass(level.type, typeof(StreakReward)) != null, $"\"{level.type}\" is no streak reward");
        Require(Stages.Count > 0, "a ladder without stages");
        // Ids are compared across all stages and the draw pile together, so two stages may not
        // share one.
        var slots = AllSlots.Concat(level.drawPileCards).ToList();
        Forbid(slots, slot => slots.Count(other => other.id == slot.id) > 1, "ids used twice");
        Forbid(slots, slot => slot.GetCardType() == null || Is<WildCard>(slot) || Is<TornadoCard>(slot), "no class for a slot");
        foreach (var stage in Stages)
        {
            var ids = stage.cardPriorities.Select(slot => slot.id).ToHashSet();
            Require(ids.Count > 3, "a tableau needs more than 3 cards");
            // A slot may only hide cards of its own stage, since the ids come from there.
            Forbid(stage.cardPriorities, slot => !ids.IsSupersetOf(slot.hides), "hides an unknown card");
            var ends = stage.connections.SelectMany(rope => (int[])[rope.firstCardId, rope.secondCardId]).ToList();
            // No card may be an end twice. Ropes 1-2 and 2-3 give four ends but three distinct
            // ones, which is a fault, as is a rope from a card to itself.
            Require(ids.IsSupersetOf(ends) && ends.Distinct().Count() == ends.Count, "a rope needs two cards of its own");
            Require(stage.isRope == ends.Count > 0, "isRope disagrees with the connections");
        }
    }

    void CheckAll()
    {
        Require(level.drawPileNumber >= 1, "no draw pile");
        // One card beyond the pile's number is allowed: with a drawPileNumber of 10, 11 fixed
        // cards pass and 12 do not.
        Require(level.drawPileCards.Count <= level.drawPileNumber + 1, "more fixed cards than the draw pile holds");
        Forbid(level.drawPileCards, slot => !Is<NormalCard>(slot), "not a plain card in the draw pile");
        // Rank 0 passes, and CheckRepeatedFaces leaves it out, as it does not count as a fixed
        // face there.
        Forbid(AllSlots.Concat(level.drawPileCards), slot => slot.rank is < 0 or > Ranks.King, "no such rank");
        CheckRepeatedFaces();
        foreach (var stage in Stages)
        {
            var plan = new StagePlan(level, stage);
            CheckOverlaps(plan);
            CheckField(plan);
            CheckOpening(plan);
            CheckSpecialCards(plan);
            CheckBirds(plan);
            CheckButterfly(plan);
            CheckClouds(plan);
        }

        CheckLadder();
        CheckMission();
    }

    /// <summary>The deck holds each face once, so asking for it again would reshuffle the deck.</summary>
    void CheckRepeatedFaces() => Forbid(
        AllSlots.Concat(level.drawPileCards)
            .Where(slot => slot is { isPredefined: true, rank: > 0, suit: not CardConfig.Suit.Neutral } && !Is<LadderCard>(slot))
            .GroupBy(slot => (slot.rank, slot.suit, slot.IsBigCard()))
            .SelectMany(alike => alike.Skip(1)),
        _ => !level.isPredefinedCardsFromVoid,
        "a repeated face needs isPredefinedCardsFromVoid");

    void CheckOverlaps(StagePlan plan)
    {
        var shapes = plan.Slots.ToDictionary(slot => slot, slot => new SlotShape(slot));
        // Every pair comes up in both orders, because hiding has a direction.
        foreach (var (upper, lower) in plan.Slots.SelectMany(upper => plan.Slots.Except([upper]).Select(lower => (upper, lower))))
        {
            var overlaps = shapes[upper].Overlap(shapes[lower]) > UnseenOverlap;
            // Overlaps of 0.1 or less count as none, so a slot that hides another by only 0.08 is
            // reported.
            Require(overlaps || !upper.hides.Contains(lower.id), $"{upper.id} hides {lower.id} but does not lie on it");
            var isStacked = plan.IsAbove(upper, lower) || plan.IsAbove(lower, upper);
            // The overlap itself has no direction, so the comparison of ids keeps it to one
            // report. Slots 3 and 7 pass as (3, 7) and are reported as (7, 3).
            Require(!overlaps || isStacked || upper.id < lower.id, $"{lower.id} and {upper.id} overlap but neither hides the other");
        }
    }

    void CheckField(StagePlan plan)
    {
        var right = level.isLadder ? LadderGoalX : FieldMax.X;
        Forbid(plan.Slots, slot => new SlotShape(slot).Min.Y < FieldMin.Y, "on the piles");
        Forbid(plan.Slots, slot => new SlotShape(slot).Max.Y > FieldMax.Y, "on the HUD");
        // A slot counts as aside as soon as any part of it crosses an edge, even if the rest lies
        // on the table.
        var aside = plan.Slots.FindAll(slot => new SlotShape(slot) is var shape && (shape.Min.X < FieldMin.X || shape.Max.X > right));
        Require(level.isHorizontalScrollingLevel || aside.Count == 0, $"off the side of the table: {Ids(aside)}");
        // The rule turns round for a scrolling level: a slot reaching to x = 10.4 is a fault
        // elsewhere, but here at least one such slot is required.
        Require(!level.isHorizontalScrollingLevel || aside.Count > 0, "a scrolling tableau that fits the screen");
    }

    void CheckOpening(StagePlan plan)
    {
        var first = plan.Slots.Find(slot => plan.IsOpenAtStart(slot) && !Is<BirdCard>(slot));
        // The pattern also fails on null, so a stage where no card but a bird is open at the start
        // is reported too.
        Require(first is { isFacedUp: false }, "the first uncovered card must lie face down");
        // The plan has already picked the slots out, so each one it returns is a fault.
        Forbid(plan.Unreachable(), _ => true, "can never be played");
    }
}
