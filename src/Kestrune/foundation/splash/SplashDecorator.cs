namespace Kestrune.Foundation;

/// <summary>Swaps the splash's pictures for those of an occasion.</summary>
public sealed class SplashDecorator : Component
{
    public required Image splashLogo;
    public required Image splashBackground;

    bool isActivated;
    Sprite? splashNewLogoSprite;
    Sprite? splashNewBackgroundSprite;

    public void SetActivation(bool activated) => isActivated = activated;

    public void InitSplashNewLogoSprite(Sprite? sprite) => splashNewLogoSprite = sprite;

    public void InitSplashNewBackgroundSprite(Sprite? sprite) => splashNewBackgroundSprite = sprite;

    protected override void OnCreate() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    protected override void OnStart()
    {
        if (isActivated)
        {
            splashLogo.Sprite = splashNewLogoSprite ?? splashLogo.Sprite;
            splashBackground.Sprite = splashNewBackgroundSprite ?? splashBackground.Sprite;
        }
    }
}

/// <summary>The splash's replacement pictures; one that is not given stays the scene's own.</summary>
public sealed class SplashDecoratorConfigurer : ScriptableConfiguration<SplashDecorator>
{
    public Sprite? logoSprite;
    public Sprite? backgroundSprite;

    public override void Configure(SplashDecorator entity)
    {
        entity.InitSplashNewLogoSprite(logoSprite);
        entity.InitSplashNewBackgroundSprite(backgroundSprite);
        entity.SetActivation(true);
    }
}
