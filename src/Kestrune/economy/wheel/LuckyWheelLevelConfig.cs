namespace Kestrune.Economy;

/// <summary>A node of the map that is a spin of the lucky wheel instead of a match.</summary>
public sealed class LuckyWheelLevelConfig : LevelConfig
{
    public override bool IsLuckyLevel() => true;
}
