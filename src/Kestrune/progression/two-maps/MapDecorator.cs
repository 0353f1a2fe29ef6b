namespace Kestrune.Progression;

/// <summary>Dresses the two maps in other backgrounds, for a season or an event.</summary>
public sealed class MapDecorator : Component
{
    public required Image map1Background;
    public required Image map2Background;

    bool isActivated;
    Sprite? map1NewBackgroundSprite;
    Sprite? map2NewBackgroundSprite;

    public void SetActivation(bool isActive) => isActivated = isActive;

    public void SetMap1Background(Sprite? sprite) => map1NewBackgroundSprite = sprite;

    public void SetMap2Background(Sprite? sprite) => map2NewBackgroundSprite = sprite;

    protected override void OnCreate() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    protected override void OnStart()
    {
        if (isActivated)
        {
            map1Background.Sprite = map1NewBackgroundSprite ?? map1Background.Sprite;
            map2Background.Sprite = map2NewBackgroundSprite ?? map2Background.Sprite;
        }
    }
}
