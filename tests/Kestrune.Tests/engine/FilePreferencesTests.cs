namespace Kestrune.Tests;

public sealed class FilePreferencesTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("kestrune-").FullName;

    string Current => Path.Combine(folder, "preferences.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Only_what_was_flushed_survives_and_keeps_its_kind()
    {
        using (var first = FilePreferences.Open(folder))
        {
            first.SetString("name", "سکه\u200cها \"5\"\n");
            first.SetString("digits", "12");
            first.SetInt("coins", -12);
            first.Flush();
            first.SetInt("unflushed", 1);
        }

        using var second = FilePreferences.Open(folder);
        Assert.Equal(new() { ["name"] = "سکه\u200cها \"5\"\n", ["digits"] = "12", ["coins"] = -12 }, second.Values);
    }

    [Theory]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("{ \"coins\": 2")]
    [InlineData("[]")]
    [InlineData("{ \"stray\": 1, \"coins\": 2.5 }")]
    public void A_damaged_file_is_set_aside_each_time_and_the_previous_one_is_used(string damage)
    {
        Save(1);
        for (var round = 1; round <= 2; round++)
        {
            Save(2);
            File.WriteAllText(Current, damage);
            using var preferences = FilePreferences.Open(folder);
            preferences.Flush();

            Assert.Equal(new() { ["coins"] = 1 }, preferences.Values);
            Assert.Equal(Enumerable.Repeat(damage, round), Directory.GetFiles(folder, "*damaged*").Select(File.ReadAllText));
        }
    }

    [Fact]
    public void A_failed_flush_is_logged_leaves_the_old_file_whole_and_is_made_up_for_by_the_next()
    {
        using var game = GameDriver.Bare().AllowError("could not be saved");
        Save(1);
        var before = File.ReadAllText(Current);
        var obstacle = Directory.CreateDirectory(Path.Combine(folder, "preferences.tmp"));
        using var preferences = FilePreferences.Open(folder);

        preferences.SetInt("coins", 2);
        preferences.Flush();
        Assert.Single(game.Logged);
        Assert.Equal(before, File.ReadAllText(Current));

        obstacle.Delete();
        preferences.Flush();
        Assert.Contains("2", File.ReadAllText(Current));
    }

    [Fact]
    public void A_second_copy_is_refused_while_the_first_runs()
    {
        using var first = FilePreferences.Open(folder);

        Assert.Contains("another copy", Assert.Throws<IOException>(() => FilePreferences.Open(folder)).Message);
    }

    void Save(int coins)
    {
        using var preferences = FilePreferences.Open(folder);
        preferences.SetInt("coins", coins);
        preferences.Flush();
    }
}
