namespace Kestrune.Economy;

/// <summary>How coin rewards grow with the chunk that the player is in.</summary>
static class ChunkScale
{
    public static float Modifier => ServiceLocator.Find<ChunkManager>().Current.config.chunkModifier;

    /// <summary>A base amount times the current chunk's modifier, in single precision, rounded up.</summary>
    public static int Coins(int baseAmount) => (int)MathF.Ceiling(Modifier * baseAmount);
}
