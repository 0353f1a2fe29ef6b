using Kestrune.Desktop;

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

    // The desktop hands links to the system's opener program; a stand-in on the search path notes its arguments and ends as told.
    [Theory]
    [InlineData("exit 0", "https://example.org/a?b=1&c=$(touch x)", true)]
    [InlineData("exit 3", "mailto:help@example.org?subject=Hi", false)]
    [InlineData("sleep 30", "https://example.org/", true)]
    [InlineData(null, "https://example.org/", false)]
    [InlineData("exit 0", "file:///etc/passwd", false)]
    public async Task The_desktop_says_a_link_opened_only_when_its_opener_ended_well(string? opener, string url, bool opened)
    {
        var folder = Directory.CreateTempSubdirectory("opener").FullName;
        try
        {
            var noted = Path.Combine(folder, "arguments");
            if (opener != null)
            {
                foreach (var name in new[] { "xdg-open", "open" })
                {
                    var script = Path.Combine(folder, name);
                    File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{noted}'\n{opener}\n");
                    File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                }
            }

            var apps = new DesktopOtherApps(folder, TimeSpan.FromSeconds(3));
            Assert.Equal(opened, await apps.OpenLink(url).WaitAsync(TimeSpan.FromSeconds(30)));

            // A store page comes as a view of its link and is answered alike; nothing here takes any other intent.
            Assert.Equal(opened, await apps.Start(new(AppIntent.View) { Data = url }).WaitAsync(TimeSpan.FromSeconds(30)));
            Assert.False(await apps.Start(new(AppIntent.Send) { Data = url }));

            // An opener still running when the patience ran out may not have written its note yet on a busy machine.
            var reached = opener != null && !url.StartsWith("file:");
            for (var waited = 0; reached && !File.Exists(noted) && waited < 50; waited++)
            {
                await Task.Delay(100);
            }

            Assert.Equal(reached, File.Exists(noted));
            if (reached)
            {
                Assert.Equal(["1", new Uri(url).AbsoluteUri], File.ReadAllLines(noted));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
