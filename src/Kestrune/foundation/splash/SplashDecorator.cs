namespace Kestrune.Foundation;

/// <summary>Swaps the splash's pictures for those of an occasion.</summary>
public sealed class SplashDecorator : PictureDecorator<SplashDecorator>
{
    public required Image splashLogo;
    public required Image splashBackground;

    Sprite? splashNewLogoSprite;
    Sprite? splashNewBackgroundSprite;

    public void InitSplashNewLogoSprite(Sprite? sprite) => splashNewLogoSprite = sprite;

    public void InitSplashNewBackgroundSprite(Sprite? sprite) => splashNewBackgroundSprite = sprite;

    protected override IEnumerable<(Image picture, Sprite? replacement)> Replacements() =>
        [(splashLogo, splashNewLogoSprite), (splashBackground, splashNewBackgroundSprite)];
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
