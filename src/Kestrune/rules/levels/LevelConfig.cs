namespace Kestrune.Rules;

/// <summary>The designers' definition of one level: its tableau, draw pile, mechanics, difficulty, mission and streak rewards.</summary>
public partial class LevelConfig : INamedByFile, INeedsMembers
{
    public int id;
    public int chunkId;

    /// <summary>Counts from 1 within the level's chunk or pyramid.</summary>
    public int levelIndex;
    public int tableauCardNumber;

    /// <summary>Includes <see cref="drawPileCards"/>, but not the card that opens the discard pile.</summary>
    public int drawPileNumber;
    public int minLinkedCardsInTableau;
    public bool isDrawCardsLinked;

    /// <summary>Predefined faces stay in the shuffled deck, so they can come a second time.</summary>
    public bool isPredefinedCardsFromVoid;

    /// <summary>The class name of the level's fixed streak reward.</summary>
    public string type = "";

    /// <summary>Negative: the dealer's global factor applies.</summary>
    public float difficultyFactor = -1;

    /// <inheritdoc cref="difficultyFactor"/>
    public float unlinkedFactor = -1;
    public bool isHorizontalScrollingLevel;
    public bool isButterflyLevel;
    public bool isChallengeLevel;
    public int pyramidId;
    public int difficultyPresenter;
    public int minSolvableSeriesCount;

    /// <summary>The challenge mission in the notation of <see cref="MissionParser"/>.</summary>
    public string objective = "";

    /// <summary>The tableau's slots, ordered by id.</summary>
    public List<CardEditorData> cardPriorities = [];
    public List<CardEditorData> drawPileCards = [];
    public bool isLockCloud;
    public List<LockCloudConfig> lockCloudConfig = [];
    public bool isLadder;
    public List<LevelConfig> stages = [];
    public bool isRope;
    public List<Connection> connections = [];

    /// <summary>Empty: the configured default goals apply.</summary>
    public List<StreakRewardConfig> streakRewardConfigs = [];

    /// <summary>The name of the level's file, or its id when it has none.</summary>
    [NotSaved]
    public string Name { get => field ?? $"{id}"; set; }

    public virtual bool IsLuckyLevel() => false;

    /// <summary>What the file of a level must give; the stages of a ladder are no files and are not asked.</summary>
    public IEnumerable<string> NeededMembers()
    {
        yield return nameof(id);
        yield return isChallengeLevel ? nameof(pyramidId) : nameof(chunkId);
        yield return nameof(levelIndex);
        if (isChallengeLevel)
        {
            yield return nameof(objective);
        }

        if (!IsLuckyLevel())
        {
            yield return nameof(type);
            yield return nameof(drawPileNumber);
            yield return isLadder ? nameof(stages) : nameof(cardPriorities);
        }
    }

    public Mission ConvertToInGameMission() => MissionParser.TryParseMission(objective);

    public StreakReward ConvertToStreakReward() =>
        Catalog.Current.FindClass(type, typeof(StreakReward)) is { } found && Activator.CreateInstance(found) is StreakReward reward
            ? reward
            : throw Unsupported(type);

    /// <summary>Takes the tableau from the cards placed in the level editor.</summary>
    public void Init(IEnumerable<PlacedCard> placedCards)
    {
        cardPriorities = [.. placedCards.Select(CardEditorData.From).OrderBy(slot => slot.id)];
        tableauCardNumber = cardPriorities.Count;
    }

    static NotSupportedException Unsupported(string type) => new($"Type {type} is not supported yet.");

    /// <summary>A rope between two slots.</summary>
    public sealed class Connection
    {
        public int firstCardId;
        public int secondCardId;
    }

    /// <summary>A card as it lies in the level editor; its name is its slot id.</summary>
    public sealed record PlacedCard(string Name, Vector3 Position, Vector3 Rotation, IEnumerable<int> Hides, CardEditorData Data);
}
