namespace Kestrune.Tests;

public sealed class OtherAppsTests
{
    [Theory]
    [InlineData("content://a", 2, 30, "content://a")]
    [InlineData("", 1, 25, "file:///1")]
    [InlineData("", 2, 25, "file:///1 file:///2")]
    [InlineData("", 2, 26, null)]
    public void Sharing_attaches_an_address_or_on_older_systems_files(string address, int files, int sdk, string? attached)
    {
        using var game = GameDriver.Bare();
        game.Device.Facts.SdkLevel = sdk;
        var paths = Enumerable.Range(1, files).Select(number => $"/{number}").ToList();

        new AndroidPlatformFunctionalityManager().Share("hi", "", address, paths, "image/*", "");

        var stream = Assert.Single(game.Device.OtherApps.Intents).Extras.GetValueOrDefault(AppIntent.Stream);
        Assert.Equal(attached, stream is List<string> several ? string.Join(' ', several) : stream);
    }
}
