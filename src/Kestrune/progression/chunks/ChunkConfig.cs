namespace Kestrune.Progression;

/// <summary>A run of campaign levels that share a house, its owner, a story and their prices.</summary>
public sealed class ChunkConfig
{
    public int id;

    /// <summary>The position in the campaign, from 1.</summary>
    public int chunkIndex;

    /// <summary>The number of levels in all earlier chunks.</summary>
    public int chunkOffset;

    /// <summary>Scales coin rewards and star thresholds.</summary>
    public float chunkModifier;

    /// <summary>How many earlier uses in a match may raise the undo and more-cards prices.</summary>
    public int chunkCapNumber;
    public int wildCardPrice;
    public int undoPrice;
    public int moreCardPrice;
    public int levelEntryPrice;

    /// <summary>What the chunk adds to every harvest once it is passed.</summary>
    public int harvestCoin;

    public string characterName = "";
    public Sprite? characterHead;
    public Sprite? characterChallengeHead;

    /// <summary>Coins for consecutive tableau matches; the last entry repeats.</summary>
    public List<int> tableauCreditSequence = [];

    /// <summary>Coins for the cards left in the draw pile at a win, from the top; the last entry repeats.</summary>
    public List<int> drawPileSequence = [];

    public string houseBeforeState = "";
    public string houseAfterState = "";
    public string houseHarvestAnimation = "";
    public string houseAfterStateIdle = "";
    public Vector3 housePositionInMap;
    public Vector3 houseScaleInMap = Vector3.One;

    public string beforeAnimation = "";
    public string afterAnimation = "";
    public Vector3 characterPositionInMap;
    public Vector3 characterScaleInMap = Vector3.One;

    /// <summary>Where the owner stands once the chunk is finished; with x within 1 of zero the owner stays put.</summary>
    public Vector3 characterPositionInMapAfter;
    public Vector3 characterScaleInMapAfter = Vector3.One;

    [AssetPath(typeof(FigureData), treatAsResource: true)]
    public string houseSkeletonDataAssetPath = "";
    [AssetPath(typeof(Sprite), treatAsResource: true)]
    public string houseMaterialPath = "";
    [AssetPath(typeof(FigureData), treatAsResource: true)]
    public string characterSkeletonDataAssetPath = "";
    [AssetPath(typeof(Sprite), treatAsResource: true)]
    public string characterMaterialPath = "";

    /// <summary>The match background; empty keeps the default one.</summary>
    [AssetPath(typeof(Sprite), treatAsResource: true)]
    public string backgroundPath = "";

    public string beforeInDialogueAnimation = "";
    public string afterInDialogueAnimation = "";
    public Vector3 characterAnchoredPositionInDialogue;
    public Vector3 characterScaleInDialogue = Vector3.One;
    public StoryConfig epilogueStoryConfig = new();
    public StoryConfig prologueStoryConfig = new();
}
