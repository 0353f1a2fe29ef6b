/*
 * Each finder looks up its target anew on each call and gives null when it is absent, so a caller
 * must be ready for no node. ElementHighlighter, for one, calls Find when it highlights and logs
 * an error on null.
 */
namespace Kestrune.Match;

/// <summary>Locates what a tutorial page points at.</summary>
public abstract class ElementFinder : Component
{
    public abstract Node? Find();
}

public sealed class ElementFinderByName : ElementFinder
{
    public required string ownerName;

    public override Node? Find() => Scenes.FindNode(ownerName);
}

public sealed class ElementFinderByCardId : ElementFinder
{
    public required int cardId;

    public override Node? Find() => Scenes.Find<GamePresenter>()?.GetCardPresenterOf(cardId)?.Node;
}

/// <summary>Finds a face-up card of the tableau.</summary>
public sealed class ElementFinderByCardRank : ElementFinder
{
    public required int cardRank;

    public override Node? Find() => Scenes.Find<GamePresenter>()?.GetFacedUpCardPresenterWithRankOf(cardRank)?.Node;
}

/// <summary>Finds a level's node on the map.</summary>
public sealed class ElementFinderLevelNode : ElementFinder
{
    public required int chunkIndex;
    public required int levelIndex;

    public override Node? Find()
    {
        if (ServiceLocator.Find<ChunkManager>().GetChunkDataByIndex(chunkIndex) is not { } chunk)
        {
            return null;
        }

        // The finder is given a level's place in its chunk, while the map's icons carry level ids,
        // so the place is turned into an id first.
        var level = ServiceLocator.Find<LevelManager>().GetChunkLevelsSortedByIndex(chunk.id).Find(level => level.Index == levelIndex);
        return Scenes.FindAll<LevelNodeIcon>().Find(icon => icon.levelId == level?.id)?.Node;
    }
}
