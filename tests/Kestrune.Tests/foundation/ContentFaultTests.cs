/*
 * Feeds spoilt or incomplete content to running frames, to level opening and to the parsers, and
 * checks the ContentException that results, in most cases down to its exact wording. The frame
 * test lets Read fail inside a scene builder, a component callback, a timer or a sequence. The
 * parser tests start from text that would be accepted and remove or spoil one member, or use a
 * short text written for the case; Puppet builds the figures among them.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestrune.Tests;

/// <summary>A content file that cannot be read ends the game with its name, wherever and whenever it is first read.</summary>
public class ContentFaultTests
{
    /// <summary>
    /// Valid JSON whose value does not fit: Lining.size is an int, so the refusal concerns "$.size"
    /// and not the syntax.
    /// </summary>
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
        // The catalog is built from this assembly, which makes UnreadableScene loadable by its
        // name.
        using var stage = new Stage(device.Services(), Catalog.Of(typeof(ContentFaultTests).Assembly));
        var owner = Scenes.Root.Add(new Component());
        // The cases only arrange for the reading to happen later. Nothing may fail here, outside
        // Assert.Throws; the error has to make its way out of stage.Step.
        switch (where)
        {
            case "scene": Scenes.Load(nameof(UnreadableScene)); break;
            case "routine": owner.After(0, Read); break;
            case "tween": owner.Sequence().AppendCallback(Read); break;
            // The reader is added from a timer so that even OnCreate runs within a frame. Added
            // directly to the active root, it would be created, and would throw, on the spot.
            default: owner.After(0, () => Scenes.Root.Child("reader").Add(new Reader(where))); break;
        }

        var error = Assert.Throws<ContentException>(() =>
        {
            // Several frames are allowed because a case may need more than one: the reader is
            // first added by a timer and only then goes through its own start and update.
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
        // Starts from a sample level that parses, and changes two members after parsing, so the
        // refusal comes from dealing the level and not from reading it.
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
        // The level is taken as a JSON tree so that one member can be removed by name; the rest of
        // the text keeps its meaning.
        var json = JsonNode.Parse(Content.Json($"levels/{level}").GetRawText(), documentOptions: Syntax)!.AsObject();
        json.Remove(member);

        // Kept as a delegate because one branch expects the call to throw and the other expects a
        // result.
        var read = () => Content.Parse<LevelConfig>(json.ToJsonString());

        if (isNeeded)
        {
            // "text" stands where a file name would be, since the content is parsed from a string,
            // and "$" is the root object that lacks the member.
            Assert.Equal($"text: $: \"{member}\" is missing", Assert.Throws<ContentException>(read).Message);
        }
        else
        {
            Assert.NotNull(read());
        }
    }

    /// <summary>
    /// The "$type" member picks the class to create, although only object is asked for. The empty
    /// "normalItems" list counts as given, so that case is refused for "premiumItems" alone. A null
    /// in the second column marks a configurer that can be read with no members at all.
    /// </summary>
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

    // Each figure is a puppet of two bones with one spoilt member.
    public static TheoryData<string, string, string> Misshapen => new()
    {
        { "figures", Puppet(shadow: """{ "name": 7 }"""), "bones[1]: name: 7 is no text" },
        { "figures", Puppet(shadow: """{ "name": "shadow", "colour": 3 }"""), "bones[1]: there is no member \"colour\"" },
        { "figures", Puppet(shadow: """{ "name": "shadow", "part": ["a"] }"""), "bones[1]: part: [\"a\"] is no text" },
        { "figures", Puppet(shadow: """{ "name": "shadow", "parent": "tail" }"""), "bones[1]: parent: there is no bone \"tail\"" },
        { "figures", Puppet(shadow: """{ "name": "shadow", "pivot": [1] }"""), "bones[1]: pivot: [1] is no point" },
        { "figures", Puppet(shadow: """{ "name": "shadow", "x": "far" }"""), "bones[1]: x: \"far\" is no number" },
        { "figures", Puppet(shadow: "7"), "bones[1]: 7 is no object" },
        { "figures", Puppet(top: "\"origin\": \"middle\","), "origin: \"middle\" is no point" },
        { "figures", Puppet(top: "\"art\": 5,"), "art: 5 is no text" },
        { "figures", Puppet(top: "\"skin\": \"red\","), "there is no member \"skin\"" },
        { "figures", Puppet(wave: "\"loop\": true,"), "wave: there is no member \"loop\"" },
        { "figures", """{ "bones": [], "animations": { "wave": { "duration": 1, "keys": [] } } }""", "wave: keys: [] is no object" },
        { "figures", Puppet(ease: "3"), "wave: box.x: 3 is no ease" },
        { "figures", """{ "bones": {}, "animations": {} }""", "bones: {} is no list" },
        { "figures", """{ "bones": [], "animations": [] }""", "animations: [] is no object" },
        { "clips", """{ "duration": 1, "lop": true }""", "there is no member \"lop\"" },
        { "clips", """{ "duration": 1, "events": [[0.5, 7]] }""", "events: 7 is no text" },
        { "clips", """{ "duration": 1, "events": [[0.5]] }""", "events: [0.5] is no event [time, name]" },
        { "clips", """{ "duration": 1, "keys": { "Face.3": [[0, 1]] } }""", "Face.3: there is no channel \"3\"" },
        { "clips", """{ "duration": 1e39 }""", "duration: 1e39 is no number" },
        { "texts", """{ "title": [1, 2] }""", "$.title: [1, 2] is no String" },
        { "texts", """{ "title": { "text": "a" } }""", "$.title: { \"text\": \"a\" } is no String" },
        { "texts", """{ "ok": "a", "count": 7 }""", "$.count: 7 is no String" },
        { "texts", "[\"a\"]", "$: [\"a\"] is no object" },
    };

    /// <summary>
    /// The expected text is compared whole, so a change of wording in a parser shows up here. Paths
    /// in texts begin with "$", those in figures and clips do not. The duration 1e39 is refused
    /// because it exceeds the range of a float, which ends near 3.4e38.
    /// </summary>
    [Theory]
    [MemberData(nameof(Misshapen))]
    public void A_figure_clip_or_text_with_a_member_of_the_wrong_kind_or_an_unknown_one_is_refused_with_the_file_and_the_member(
        string kind, string json, string refusal)
    {
        // The kind chooses the parser and is also the folder in the expected message, as in
        // "clips/odd.json". The parsers get the text directly, so "odd" is only a name for the
        // message.
        Action read = kind switch
        {
            "figures" => () => FigureData.Parse("odd", json),
            "clips" => () => Clip.Parse("odd", json),
            _ => () => Texts.Parse("odd", json),
        };

        Assert.Equal($"{kind}/odd.json: {refusal}", Assert.Throws<ContentException>(read).Message);
    }

    [Fact]
    public void A_figure_and_a_file_of_texts_of_the_right_kinds_read()
    {
        // Uses the optional bone members that the refused figures spoil, each with a value of the
        // right kind, and a parent that exists.
        var shadow = """{ "name": "shadow", "part": "blot", "parent": "box", "pivot": [1, 2], "x": 3, "alpha": 0.5 }""";
        var puppet = FigureData.Parse("odd", Puppet(shadow));

        Assert.Equal(1, puppet.DurationOf("wave"));
        Assert.Equal("a", Texts.Parse("odd", """{ "title": "a" }""")["title"]);
    }

    /// <summary>
    /// Builds a figure whose second bone is the one to spoil, hence "bones[1]" in the refusals. The
    /// arguments are pasted in as raw JSON: top and wave stand before another member, so they must
    /// be empty or end with a comma, and ease must bring its own quotes if it is text. For example,
    /// ease "3" makes the last key [1, 5, 3], refused as "box.x: 3 is no ease". With two dollar
    /// signs, single braces are plain text and double ones enclose a value.
    /// </summary>
    static string Puppet(string shadow = """{ "name": "shadow" }""", string top = "", string wave = "", string ease = "\"linear\"") => $$"""
        {
          {{top}}
          "bones": [{ "name": "box" }, {{shadow}}],
          "animations": { "wave": { {{wave}} "duration": 1, "keys": { "box.x": [[0, 0], [1, 5, {{ease}}]] } } }
        }
        """;

    /// <summary>
    /// JsonNode.Parse refuses comments and trailing commas by default; these options let level
    /// files contain both.
    /// </summary>
    static readonly JsonDocumentOptions Syntax = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Fails on each call, so whichever callback runs it becomes the place where the error arises.
    /// </summary>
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

        /// <summary>
        /// Each callback reports its own step, and only the one named at construction reads. A
        /// Reader for "update" therefore gets through creation and start unharmed and fails in its
        /// first update.
        /// </summary>
        void ReadAt(string step)
        {
            if (step == when)
            {
                Read();
            }
        }
    }

    /// <summary>
    /// The builder runs only when the scene is loaded, so other stages can list this scene in their
    /// catalog without meeting the error.
    /// </summary>
    static class UnreadableScene
    {
        [Scene(190, nameof(UnreadableScene))]
        static void Build(Node scene) => Read();
    }
}
