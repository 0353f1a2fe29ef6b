namespace Kestrune.Progression;

/// <summary>The prices and rewards of one chunk's challenge pyramid.</summary>
public sealed class PyramidConfig
{
    public const int Rows = 5;
    public const int Levels = 15;

    public int id;

    /// <summary>The position in the hub, from 1.</summary>
    public int index;

    /// <summary>The chunk whose end unlocks the pyramid.</summary>
    public int chunkId;

    // These five are multiplied by the row's modifier.
    public int entryBasePrice;
    public int wildCardBasePrice;
    public int undoBasePrice;
    public int moreCardPrice;
    public int baseRowReward;

    public float row2Modifier;
    public float row3Modifier;
    public float row4Modifier;
    public float row5Modifier;

    public float winModifier;
    public float loseModifier;

    /// <summary>The share of the clearance reward that goes to a loss; a win gets the rest.</summary>
    public float divisionModifier;

    /// <summary>The completion reward, in multiples of the chunk's harvest.</summary>
    public float completionPyramidModifier;

    /// <summary>The dealer's challenge factor.</summary>
    public float challengeFactor;

    /// <summary>What the pyramid adds to every harvest once it is finished.</summary>
    public int harvestReward;

    public float RowModifier(int row) => row switch
    {
        2 => row2Modifier,
        3 => row3Modifier,
        4 => row4Modifier,
        5 => row5Modifier,
        _ => 1,
    };
}
