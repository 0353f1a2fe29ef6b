/*
 * Registers two decorator configurers, adds both decorators to pictures that share one placeholder
 * sprite, and compares the sprite names after two steps.
 */
namespace Kestrune.Tests;

public sealed class DecoratorTests
{
    [Fact]
    public void A_decorator_swaps_only_the_pictures_that_its_configuration_gives()
    {
        using var game = FoundationFixture.Start();
        // Each configurer gives one sprite, so the logo and the second map background must change
        // while the other two pictures keep places/window-icon.
        FoundationFixture.Use(
            new SplashDecoratorConfigurer { logoSprite = "icons/coin" }, new MapDecoratorConfigurer { map2NewBackground = "icons/shop" });
        var root = Scenes.Root.Canvas().Node;
        Image Picture(string name) => root.Child(name).Add(new Image { Sprite = "places/window-icon" });
        var (logo, background, map1, map2) = (Picture("Logo"), Picture("Back"), Picture("Map 1"), Picture("Map 2"));

        root.Add(new SplashDecorator { splashLogo = logo, splashBackground = background });
        root.Add(new MapDecorator { map1Background = map1, map2Background = map2 });
        game.Step(2);

        Assert.Equal(["icons/coin", "places/window-icon", "places/window-icon", "icons/shop"],
            new[] { logo, background, map1, map2 }.Select(picture => picture.Sprite!.Name));
    }
}
