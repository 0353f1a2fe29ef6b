namespace Kestrune.Progression;

/// <summary>Dresses the two maps in other backgrounds, for a season or an event.</summary>
public sealed class MapDecorator : PictureDecorator<MapDecorator>
{
    public required Image map1Background;
    public required Image map2Background;

    Sprite? map1NewBackgroundSprite;
    Sprite? map2NewBackgroundSprite;

    public void SetMap1Background(Sprite? sprite) => map1NewBackgroundSprite = sprite;

    public void SetMap2Background(Sprite? sprite) => map2NewBackgroundSprite = sprite;

    protected override IEnumerable<(Image picture, Sprite? replacement)> Replacements() =>
        [(map1Background, map1NewBackgroundSprite), (map2Background, map2NewBackgroundSprite)];
}
