/*
 * Builds a LevelConfig from a seed alone. Make lays out one Stage, sometimes wraps it with a
 * second into a ladder, and then sets the switches for the whole level. Stage fills a grid through
 * Slot and gives further roles to some of the plain slots. All choices come from one Random, so
 * adding or reordering a draw changes the level behind every seed.
 */
namespace Kestrune.Tests;

/// <summary>Small levels that throw the mechanics together in ways that no sample does.</summary>
static class RandomLevels
{
    const int Columns = 5;
    const int Rows = 3;

    static readonly string[] SpecialTypes = [nameof(BigCard), nameof(BombCard), nameof(ValueChangerCard), nameof(PurpleXCard)];

    public static LevelConfig Make(int seed)
    {
        var random = new Random(seed);
        var level = Stage(random);
        if (random.Next(3) == 0)
        {
            // Both stages number their cards from 1.
            level.cardPriorities.Where(IsPlain).Take(1).ToList().ForEach(slot => slot.type = nameof(LadderCard));
            level = new() { isLadder = true, stages = [level, Stage(random, mayHaveBird: false)] };
        }

        (level.id, level.chunkId, level.levelIndex) = (9100, 1, 1);
        (level.type, level.drawPileNumber, level.difficultyFactor) = (nameof(StreakReward_4_1xCard), 25, 0);
        level.isButterflyLevel = random.Next(2) == 0;
        level.isLockCloud = random.Next(3) == 0;
        level.lockCloudConfig = [new() { lockPosX = -3, locks = [new() { isColor = true }, new() { isSuit = true }] }];
        return level;
    }

    static LevelConfig Stage(Random random, bool mayHaveBird = true)
    {
        // The level keeps these slots in id order, while the shuffle below reorders only the
        // array. Both hold the same objects, so a role given through the shuffled list shows up in
        // the level.
        var slots = Enumerable.Range(0, Columns * Rows).Select(index => Slot(index, random)).ToArray();
        var stage = new LevelConfig { cardPriorities = [.. slots] };
        random.Shuffle(slots);
        var plain = slots.Where(IsPlain).ToList();
        // Needs at least three plain slots: the bird, whose number 2 matches its two flowers, and
        // those flowers.
        if (mayHaveBird && random.Next(2) == 0 && plain is [var bird, var first, var second, ..])
        {
            (bird.type, bird.number) = (nameof(BirdCard), 2);
            (first.isFlower, first.birdCardId, second.isFlower, second.birdCardId) = (true, bird.id, true, bird.id);
        }

        // The bird is no longer plain and drops out. Flowers keep their normal type, so one may
        // also become a butterfly slot or a rope end.
        plain = plain.FindAll(IsPlain);
        plain.TakeLast(3).ToList().ForEach(slot => slot.isButterflySlot = true);
        stage.isRope = random.Next(2) == 0;
        stage.connections = [.. plain.GroupBy(slot => slot.position.Y).Where(row => row.Count() > 1).Take(1)
            .Select(row => new LevelConfig.Connection { firstCardId = row.First().id, secondCardId = row.Last().id })];
        return stage;
    }

    static LevelConfig.CardEditorData Slot(int index, Random random)
    {
        var (row, column) = Math.DivRem(index, Columns);
        var type = row > 0 && random.Next(4) == 0 ? SpecialTypes[random.Next(SpecialTypes.Length)] : nameof(NormalCard);
        // The id one row down in the same column. Index 7 is row 1, column 2 with id 8, and it
        // hides 13, or 12 and 13. The last row hides nothing, and column 0 has no left neighbour
        // to hide.
        var beneath = index + 1 + Columns;
        return new()
        {
            id = index + 1,
            type = type,
            number = type == nameof(BombCard) ? 12 : 2,
            position = new((column * 2.5f) - 5, row * 1.2f, 0),
            hides = row == Rows - 1 ? [] : column > 0 && random.Next(3) == 0 ? [beneath - 1, beneath] : [beneath],
        };
    }

    static bool IsPlain(LevelConfig.CardEditorData slot) => slot.type == nameof(NormalCard);
}
