namespace Kestrune.Progression;

/// <summary>Names the two maps' other backgrounds; a map without one keeps its own.</summary>
public sealed class MapDecoratorConfigurer : ScriptableConfiguration<MapDecorator>
{
    public Sprite? map1NewBackground;
    public Sprite? map2NewBackground;

    public override void Configure(MapDecorator entity)
    {
        entity.SetMap1Background(map1NewBackground);
        entity.SetMap2Background(map2NewBackground);
        entity.SetActivation(true);
    }
}
