/*
 * Checks the parts of a level that go beyond plain cards: special cards, birds, butterflies,
 * clouds, ladders and the mission of a challenge level. CheckAll calls the methods that take a
 * StagePlan once for each stage, and then CheckLadder and CheckMission once for the whole level.
 * They add to the shared list of faults through Require and Forbid and go on after a fault. They
 * rely on CheckNames having passed, so ids are unique and there is at least one stage.
 */
using System.Text.RegularExpressions;
using Slot = Kestrune.Rules.LevelConfig.CardEditorData;

namespace Kestrune.Driver;

public sealed partial class LevelCheck
{
    const int MostLocks = 5;

    static bool IsBigFace(Slot slot) => slot is { rank: 1 or 12 or 13, suit: CardConfig.Suit.Spades or CardConfig.Suit.Hearts };

    /// <summary>
    /// Tells whether cards that meet the steps in turn could follow one another by rank. It carries
    /// the set of ranks on which a run can end so far; once that set is empty it stays empty. If
    /// only neighbours adjoin, a 5 and then a 7 leaves nothing, but with an unrestricted step
    /// between them the run passes through 6.
    /// </summary>
    static bool CanBeOneRun(IEnumerable<Step> steps)
    {
        int[] ranks = [.. Enumerable.Range(1, Ranks.King)];
        // Any rank may lie under the first step's card, so the run starts from all of them.
        var ends = ranks;
        foreach (var step in steps)
        {
            // Other kinds of condition, such as one on the suit, are left out and cannot make a
            // run fail here.
            var wanted = step.Conditions().OfType<RankCondition>().ToList();
            ends = Array.FindAll(ranks, rank =>
                ends.Any(end => Ranks.Adjoin(end, rank)) && wanted.TrueForAll(only => only.IsSatisfied(new NormalCard { rank = rank })));
        }

        return ends.Length > 0;
    }

    void CheckSpecialCards(StagePlan plan)
    {
        // Only a predefined big card is held to a face; the rank and suit of the others are not
        // looked at.
        Forbid(plan.Slots, slot => Is<BigCard>(slot) && slot.isPredefined && !IsBigFace(slot), "no such big card");
        Forbid(plan.Slots, slot => (Is<BombCard>(slot) || Is<PurpleXCard>(slot) || Is<BirdCard>(slot)) && slot.number < 1, "no number");
        Forbid(plan.Slots, slot => Is<PurpleXCard>(slot) && !plan.IsCovered(slot), "a purple X must start covered");
        Forbid(plan.Slots, slot => Is<BirdCard>(slot) && plan.IsCovered(slot), "nothing may lie on a bird");
        Forbid(
            plan.Slots.Where(slot => Is<PurpleXCard>(slot) || Is<BirdCard>(slot)),
            slot => plan.PartnerOf(slot) != null || slot.isFlower || slot.isButterflySlot,
            "is never discarded, so cannot be roped, a flower or a butterfly slot");
    }

    void CheckBirds(StagePlan plan)
    {
        var birds = plan.Slots.FindAll(Is<BirdCard>);
        Forbid(birds, bird => plan.FlowersOf(bird).Count() != bird.number, "a bird with the wrong number of flowers");
        // Birds are gathered from this stage alone, so a flower that names a bird on another stage
        // is a fault.
        Forbid(plan.Slots, slot => slot.isFlower && !birds.Exists(bird => bird.id == slot.birdCardId), "a flower without a bird");
        Require(birds.Count == 0 || !(level.isHorizontalScrollingLevel || level.isLadder), "birds on a scrolling or ladder level");
    }

    void CheckButterfly(StagePlan plan)
    {
        var perches = plan.Slots.FindAll(slot => slot.isButterflySlot);
        Require(level.isButterflyLevel ? perches.Count >= 2 : perches.Count == 0, "a butterfly goes with two or more slots");
        Require(!level.isButterflyLevel || perches.Exists(plan.IsPlayableAtStart), "no butterfly slot is playable at the start");
        // One unreachable perch is allowed, which leaves room for the held one itself. With
        // perches 4, 7 and 9, holding 4 may leave only 4 out of reach; if 9 is out of reach too, 4
        // is reported.
        Forbid(perches, perch => plan.Unreachable(held: perch).Intersect(perches).Count() > 1, "needed to reach another perch");
    }

    void CheckClouds(StagePlan plan)
    {
        // The comparison with zero binds first, so the flag must be set exactly when there are
        // clouds.
        Require(level.isLockCloud == level.lockCloudConfig.Count > 0, "isLockCloud disagrees with the clouds");
        // Clouds belong to the level but their keys are sought in one stage. That fits because
        // CheckLadder rules out clouds on a ladder, and any other level has a single stage.
        foreach (var cloud in level.lockCloudConfig)
        {
            Require(cloud.locks.Count is >= 1 and <= MostLocks, $"a cloud has 1 to {MostLocks} locks");
            Require(cloud.locks.TrueForAll(item => item.requiredSprite != null), "a lock without a picture");
            Require(cloud.locks.TrueForAll(item => plan.KeysOf(item).Any()), "a lock without a predefined key of its own");
            Forbid(cloud.locks.SelectMany(plan.KeysOf), key => plan.CanComeTooEarly(key, cloud), "a key in play before its lock");
        }
    }

    void CheckLadder()
    {
        foreach (var stage in Stages)
        {
            var hasLadders = stage.cardPriorities.Exists(Is<LadderCard>);
            // A level that is no ladder is its own only stage and hence the last, so this also
            // forbids ladder cards there.
            Require(hasLadders == (stage != Stages[^1]), "ladder cards belong on every stage but the last");
        }

        Require(
            !level.isLadder || !(level.isButterflyLevel || level.isHorizontalScrollingLevel || level.isLockCloud),
            "a ladder with a butterfly, scrolling or clouds");
    }

    void CheckMission()
    {
        if (!level.isChallengeLevel)
        {
            return;
        }

        // Checked before the objective is converted, so that GetSteps only works on text in the
        // right notation.
        if (!MissionNotation().IsMatch(level.objective))
        {
            faults.Add($"\"{level.objective}\" is no mission");
            return;
        }

        // Counts the first stage's cards that are neither predefined nor of the three kinds named.
        var free = Stages[0].cardPriorities.Count(slot =>
            !slot.isPredefined && !Is<BigCard>(slot) && !Is<PurpleXCard>(slot) && !Is<ValueChangerCard>(slot));
        var steps = level.ConvertToInGameMission().GetSteps();
        // Each series needs a card for every step: three steps and a minimum of two series ask for
        // six free cards.
        Require(free >= steps.Count * level.minSolvableSeriesCount, "too few free cards for the mission series");
        Require(CanBeOneRun(steps), "the mission's ranks do not adjoin");
        Forbid(AllSlots, Is<BirdCard>, "a bird on a challenge level");
    }

    /// <summary>
    /// One or more groups, each an optional rank sign and a required letter from the second set.
    /// "7hr" reads as 7h and r, while "7" lacks its letter and "10h" fails because 1 is not a rank
    /// sign.
    /// </summary>
    [GeneratedRegex("^([a2-90jqk]?[shdcbrn])+$")]
    private static partial Regex MissionNotation();
}
