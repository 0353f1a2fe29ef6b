using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestrune.Tests;

/// <summary>A content file that cannot be read ends the game with its name, wherever and whenever it is first read.</summary>
public class ContentFaultTests
{
    const string Unreadable = """{ "size": "seven" }""";

    [Theory]
    [InlineData("scene")]
    [InlineData("create")]
    [InlineData("start")]
    [InlineData("update")]
    [InlineData("routine")]
    [InlineData("tween")]
    public void A_content_error_is_not_swallowed_by_the_guards_of_the_frame(string where)
    {
        using var device = new ScriptedPlatform();
        using var stage = new Stage(device.Services(), Catalog.Of(typeof(ContentFaultTests).Assembly));
        var owner = Scenes.Root.Add(new Component());
        switch (where)
        {
            case "scene": Scenes.Load(nameof(UnreadableScene)); break;
            case "routine": owner.After(0, Read); break;
            case "tween": owner.Sequence().AppendCallback(Read); break;
            default: owner.After(0, () => Scenes.Root.Child("reader").Add(new Reader(where))); break;
        }

        var error = Assert.Throws<ContentException>(() =>
        {
            for (var frame = 0; frame < 3; frame++)
            {
                stage.Step(GameDriver.FrameTime);
            }
        });
        Assert.Contains("$.size: \"seven\" is no Int32", error.Message);
    }

    [Theory]
    [InlineData("7", 0, "has no step")]
    [InlineData("kn5hr", 9, "too few free cards")]
    public void A_level_that_the_match_cannot_deal_ends_the_game_instead_of_leaving_an_empty_table(
        string objective, int series, string problem)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var level = Content.Parse<LevelConfig>(Content.Json("levels/samples/mission").GetRawText());
        (level.objective, level.minSolvableSeriesCount) = (objective, series);

        Assert.Contains(problem, Assert.Throws<ContentException>(() => game.OpenLevel(level)).Message);
    }

    // A challenge belongs to a pyramid instead of a chunk, a lucky wheel is no match, and a ladder's tableaus are its stages.
    [Theory]
    [InlineData("samples/plain", "id", true)]
    [InlineData("samples/plain", "chunkId", true)]
    [InlineData("samples/plain", "levelIndex", true)]
    [InlineData("samples/plain", "type", true)]
    [InlineData("samples/plain", "drawPileNumber", true)]
    [InlineData("samples/plain", "cardPriorities", true)]
    [InlineData("samples/mission", "pyramidId", true)]
    [InlineData("samples/mission", "objective", true)]
    [InlineData("samples/ladder", "stages", true)]
    [InlineData("samples/plain", "drawPileCards", false)]
    [InlineData("samples/plain", "isPredefinedCardsFromVoid", false)]
    [InlineData("samples/mission", "chunkId", false)]
    [InlineData("samples/mission", "difficultyPresenter", false)]
    [InlineData("campaign/007", "levelIndex", true)]
    [InlineData("campaign/007", "drawPileNumber", false)]
    public void A_level_without_a_member_that_it_cannot_do_without_is_refused_with_the_member(string level, string member, bool isNeeded)
    {
        using var game = GameDriver.Bare();
        var json = JsonNode.Parse(Content.Json($"levels/{level}").GetRawText(), documentOptions: Syntax)!.AsObject();
        json.Remove(member);

        var read = () => Content.Parse<LevelConfig>(json.ToJsonString());

        if (isNeeded)
        {
            Assert.Equal($"text: $: \"{member}\" is missing", Assert.Throws<ContentException>(read).Message);
        }
        else
        {
            Assert.NotNull(read());
        }
    }

    [Theory]
    [InlineData("""{ "$type": "HarvestManagerConfigurer", "interval": 3600 }""", "$: \"defaultSalary\"")]
    [InlineData("""{ "$type": "MapSagaPresenterConfigurer", "path": "config/progression/map-path" }""", "$: \"number\"")]
    [InlineData("""{ "$type": "LevelManagerConfigurer" }""", "$: \"configs\"")]
    [InlineData("""{ "$type": "ServerConnectionConfigurer" }""", "$: \"timeOut\"")]
    [InlineData("""{ "$type": "CustomOfferManagerConfigurer", "thresholdFactor": 1 }""", "$: \"customOfferIdleTimeInMinutes\"")]
    [InlineData("""{ "$type": "PyramidManagerConfigurer" }""", "$: \"configs\"")]
    [InlineData("""{ "$type": "LuckyWheelControllerConfigurer", "normalItems": [] }""", "$: \"premiumItems\"")]
    [InlineData("""{ "$type": "ButterflyControllerConfigurer" }""", null)]
    [InlineData("""{ "$type": "DifficultyManagerConfigurer" }""", null)]
    public void A_configurer_without_a_value_that_has_no_default_is_refused_with_the_member(string text, string? missing)
    {
        using var game = GameDriver.Bare();

        var read = () => Content.Parse<object>(text);

        if (missing != null)
        {
            Assert.Equal($"text: {missing} is missing", Assert.Throws<ContentException>(read).Message);
        }
        else
        {
            Assert.IsAssignableFrom<ScriptableConfiguration>(read());
        }
    }

    static readonly JsonDocumentOptions Syntax = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    static void Read() => Content.Parse<Lining>(Unreadable);

    public sealed class Lining
    {
        public int size;
    }

    /// <summary>Reads the unreadable text when its component reaches the step of its life that it is named after.</summary>
    sealed class Reader(string when) : Component
    {
        protected override void OnCreate() => ReadAt("create");

        protected override void OnStart() => ReadAt("start");

        protected override void OnUpdate() => ReadAt("update");

        void ReadAt(string step)
        {
            if (step == when)
            {
                Read();
            }
        }
    }

    static class UnreadableScene
    {
        [Scene(190, nameof(UnreadableScene))]
        static void Build(Node scene) => Read();
    }
}
