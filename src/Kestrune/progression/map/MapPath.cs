namespace Kestrune.Progression;

/// <summary>Where the level nodes and houses stand on the map's pictures: x from a portion's left edge, y up from its middle.</summary>
public sealed class MapPath
{
    public List<Portion> portions = [];

    public sealed class Portion
    {
        public int index;
        public required Sprite art;
        public List<LevelPlace> nodes = [];
        public List<HousePlace> houses = [];
    }

    public sealed class LevelPlace
    {
        public int level;
        public float x;
        public float y;
    }

    public sealed class HousePlace
    {
        public int chunk;
        public float x;
        public float y;
    }
}
