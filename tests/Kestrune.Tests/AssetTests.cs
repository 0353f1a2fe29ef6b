using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Kestrune.Tests;

/// <summary>Everything under content/ loads, and everything that content, layouts or code ask for by name is there.</summary>
public partial class AssetTests
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Every text in quotes in the game's code and content that could be a name; composed names are left to the layouts.</summary>
    static readonly Lazy<HashSet<string>> Quoted = new(() =>
    [
        .. Directory.EnumerateFiles(Content.PathOf("../src"), "*.cs", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(Content.Folder, "*.json", SearchOption.AllDirectories))
            .SelectMany(file => File.ReadLines(file).Where(line => !line.TrimStart().StartsWith("//")))
            .SelectMany(line => QuotedName().Matches(line).Select(match => match.Groups[1].Value)),
    ]);

    [Fact]
    public void Every_picture_paints_something() => Assert.All(Sprite.AllNames(), name => Assert.False(IsBlank(name)));

    [Fact]
    public void Every_figure_finds_its_parts_and_every_clip_sound_and_text_loads()
    {
        Assert.All(Content.List("figures"), path =>
        {
            Assert.NotEmpty(FigureData.Load(path).AnimationNames);
            var json = Content.Json(path);
            var parts = json.GetProperty("bones").EnumerateArray().Select(bone => Member(bone, "part")).OfType<string>();
            Assert.Empty(parts.Except(Sprite.GroupsOf(json.GetProperty("art").ToString())));
        });
        Assert.All(NamesIn("clips"), name => Clip.Load(name));
        Assert.All(NamesIn("audio", ".*"), name => Assert.True(AudioClip.Load(name).Length > 0));
        Assert.All(NamesIn("texts").Where(file => !file.Contains('/')), file =>
            Assert.All(Content.Json($"texts/{file}").EnumerateObject(), text => Texts.Get($"{file}.{text.Name}")));
    }

    [Fact]
    public void Every_level_and_every_file_that_names_its_class_loads()
    {
        using var game = GameDriver.Bare();

        Assert.All(Content.List("levels"), path => Content.Load<LevelConfig>(path));
        Assert.All(Content.List(".").Where(path => Member(Content.Json(path), "$type") != null), path => Content.Load<object>(path));
    }

    [Fact]
    public void Every_name_in_code_and_content_is_there()
    {
        HashSet<string> known =
        [
            .. Sprite.AllNames(), .. NamesIn("art", ".svg"), .. NamesIn("clips"), .. Content.List("."),
            .. Directory.GetDirectories(Content.Folder, "*", SearchOption.AllDirectories)
                .Select(folder => Path.GetRelativePath(Content.Folder, folder).Replace('\\', '/')),
            .. NamesIn("texts").SelectMany(file => Content.Json($"texts/{file}").EnumerateObject().Select(text => $"{file}.{text.Name}")),
        ];
        var families = known.Select(Family).Where(family => family != "").ToHashSet();

        Assert.Contains("ui/panel", Quoted.Value);
        Assert.Empty(Quoted.Value.Where(name => families.Contains(Family(name))).Except(known));
    }

    [Fact]
    public void Every_sound_and_configuration_is_asked_for_and_the_whole_stays_under_25_megabytes()
    {
        Assert.Empty(NamesIn("audio", ".*").Concat(Content.List("config")).Concat(Content.List("texts/stories")).Except(Quoted.Value));
        Assert.InRange(new DirectoryInfo(Content.Folder).GetFiles("*", SearchOption.AllDirectories).Sum(file => file.Length), 0, 25e6);
    }

    [Fact]
    public void Every_layout_builds_and_its_figures_have_the_animations_that_it_names()
    {
        using var game = GameDriver.Start(Saves.HubOpen);
        var templates = Catalog.Current.Types.Where(type => LayoutClass().IsMatch(type.Name))
            .SelectMany(type => type.GetMethods(Statics))
            .Where(method => method.GetParameters() is [] && IsView(method.ReturnType))
            .Select(method => NodeOf(method.Invoke(null, null)));
        var layouts = Catalog.Current.LayoutPaths.Select(path => Catalog.Current.FindLayout(path)!());
        var scenes = Catalog.Current.Scenes.Select(scene =>
        {
            var root = new Node(scene.Name);
            scene.Build(root);
            return root;
        });

        var named = templates.Concat(layouts).Concat(scenes).SelectMany(root => root.AllBelow<Component>(includeInactive: true))
            .SelectMany(AnimationsNamedBy).ToList();

        Assert.Contains(named, use => use.Animation == "sparkle-loop-3");
        Assert.All(named, use => use.Figure.DurationOf(use.Animation));
    }

    [Fact]
    public void Every_chunk_has_its_background_and_the_poses_of_its_house_and_owner()
    {
        using var game = GameDriver.Bare();

        Assert.All(Content.List("config/progression/chunks").Select(Content.Load<ChunkConfig>), chunk =>
        {
            string[] house = [chunk.houseBeforeState, chunk.houseAfterState, chunk.houseAfterStateIdle, chunk.houseHarvestAnimation];
            string[] owner = [chunk.beforeAnimation, chunk.afterAnimation, chunk.beforeInDialogueAnimation, chunk.afterInDialogueAnimation];
            Assert.Empty(house.Except(FigureData.Load(chunk.houseSkeletonDataAssetPath).AnimationNames));
            Assert.Empty(owner.Except(FigureData.Load(chunk.characterSkeletonDataAssetPath).AnimationNames));
            Assert.Equal(new(Screen.DesignedWidth, Screen.TallestHeight), Sprite.Load(chunk.backgroundPath).Size);
        });
    }

    // A silent heh takes its ezafe as "هٔ" ("همهٔ کارت‌ها"), never as a joined "ه‌ی".
    [Fact]
    public void Every_text_writes_the_ezafe_of_a_silent_heh_one_way() =>
        Assert.DoesNotContain(TextLines(), line => line.Contains("ه\u200Cی ", StringComparison.Ordinal));

    // A verb's "می" or "نمی" stands apart from it by a half-space ("می‌شوند", "نمی‌شه"); these words only begin with it.
    [Fact]
    public void Every_text_parts_the_prefix_of_a_verb_with_a_half_space()
    {
        string[] words = ["میان", "میرزا", "میز", "میل"];
        Assert.Empty(TextLines().SelectMany(line => VerbPrefix().Matches(line)).Select(word => word.Value).Except(words));
    }

    /// <summary>
    /// The Persian in quotes in the game's code that is no text to move, by its file: the words told when the texts themselves cannot
    /// be read, a developer's sample toast, and the tags by which the shop's configuration picks a badge.
    /// </summary>
    static readonly HashSet<(string File, string Quoted)> WordsInCode =
    [
        ("Kestrune.Desktop/StartFailure.cs", "\"پرونده‌های کسترون آسیب دیده‌اند و بازی باید بسته شود. بازی را دوباره نصب کن.\""),
        ("Kestrune.Desktop/StartFailure.cs", "\"باشه\""),
        ("Kestrune/ui/toasts/EngineInGameMessageLogger.cs", "\"یک پیغام تست تقریبا طولانی \""),
        ("Kestrune/economy/shop/ShopItem.cs", "\"پرفروش ترين\""),
        ("Kestrune/economy/shop/ShopItem.cs", "\"به‌صرفه ترين\""),
        ("Kestrune/economy/shop/ShopItem.cs", "\"بهصرفه ترين\""),
    ];

    // What the player reads comes from content/texts, where it is found, mended and checked in one place, and never from the code.
    [Fact]
    public void Every_word_the_player_reads_comes_from_the_texts()
    {
        var found = PersianInCode().ToList();
        Assert.Empty(found.Where(quote => !WordsInCode.Contains((quote.File, quote.Quoted))).Select(quote => quote.Where));
        Assert.Empty(WordsInCode.Except(found.Select(quote => (quote.File, quote.Quoted))));
    }

    /// <summary>Planted code, with the literals in it that hold Persian letters, whole, by the line each begins on.</summary>
    public static TheoryData<string, (int, string)[]> PlantedCode => new()
    {
        { "var a = 1;\nvar b = \"\"\"\n    سلام\n    \"\"\";", [(2, "\"\"\"\n    سلام\n    \"\"\"")] },
        {
            "Send($$\"\"\"\n    {\"name\":\"{{name}}\", \"hello\":\"خوش\"}\n    \"\"\");",
            [(1, "$$\"\"\"\n    {\"name\":\"{{name}}\", \"hello\":\"خوش\"}\n    \"\"\"")]
        },
        { "var a = @\"first \"\"line\"\"\nدوم\";", [(1, "@\"first \"\"line\"\"\nدوم\"")] },
        {
            "var a = $@\"{name}\n نام\" + @$\"\n{(x ? \"\" : \"بله\")}\";",
            [(1, "$@\"{name}\n نام\""), (2, "@$\"\n{(x ? \"\" : \"بله\")}\"")]
        },
        { "Show($\"{(won ? \"برد\" : \"باخت\")} {count:N0}\");", [(1, "$\"{(won ? \"برد\" : \"باخت\")} {count:N0}\"")] },
        { "var a = \"\"\"a \" b\"\"\" + \"سلام\" + \"\\\"\" + '\"' + \"ی\";", [(1, "\"سلام\""), (1, "\"ی\"")] },
        { "var u = \"http://x/سلام\"; var c = 'ی'; var d = '\\'';", [(1, "\"http://x/سلام\""), (1, "'ی'")] },
        { "// سلام \"خوش\"\n/* خوش\n \"آمدی\" */ var a = \"b\"; /// <summary>«نام»</summary>", [] },
    };

    // The code is read literal by literal, whole, so that a text over several lines is seen as well as one on a line of its own.
    [Theory]
    [MemberData(nameof(PlantedCode))]
    public void The_words_in_code_are_read_from_whole_literals_of_every_kind(string code, (int, string)[] persian) =>
        Assert.Equal(persian, CodeLiterals.In(code).Where(literal => PersianLetter().IsMatch(literal.Text)));

    /// <summary>Each literal text or character with Persian letters in the game's code, by its file under src/ and first line.</summary>
    static IEnumerable<(string File, string Quoted, string Where)> PersianInCode() =>
        from project in new[] { "Kestrune", "Kestrune.Desktop" }
        from file in Directory.EnumerateFiles(Content.PathOf($"../src/{project}"), "*.cs", SearchOption.AllDirectories)
        let name = Path.GetRelativePath(Content.PathOf("../src"), file).Replace('\\', '/')
        where !name.Contains("/obj/") && !name.Contains("/bin/")
        from literal in CodeLiterals.In(File.ReadAllText(file))
        where PersianLetter().IsMatch(literal.Text)
        select (name, literal.Text, $"{name}:{literal.Line}: {literal.Text}");

    static IEnumerable<string> TextLines() => Directory.EnumerateFiles(Content.PathOf("../src"), "*.cs", SearchOption.AllDirectories)
        .Concat(Directory.EnumerateFiles(Content.Folder, "*.json", SearchOption.AllDirectories))
        .SelectMany(File.ReadLines);

    static bool IsBlank(string name)
    {
        using var bitmap = Sprite.Load(name).ToBitmap(96, 96);
        return bitmap.Pixels.All(pixel => pixel.Alpha == 0);
    }

    // A component's texts with "animation" in their name belong to its one figure, which may come from a template.
    static IEnumerable<(FigureData Figure, string Animation)> AnimationsNamedBy(Component component)
    {
        var fields = component.GetType().GetFields().Select(field => (field.Name, Value: field.GetValue(component))).ToList();
        var names = fields.Where(field => field.Name.Contains("animation", StringComparison.OrdinalIgnoreCase))
            .SelectMany(field => field.Value switch { string one => [one], string[] many => many, _ => [] });
        var figures = fields.Select(field => field.Value is Func<Figure> template ? template() : field.Value as Figure);
        return (component, figures.Select(figure => figure?.Data).OfType<FigureData>().ToList()) switch
        {
            (Figure { Data: { } data, StartingAnimation: { } first }, _) => [(data, first)],
            (Popup_LuckyWheel popup, [var wheel]) => WheelAnimations(popup.normal).Concat(WheelAnimations(popup.premium))
                .Select(name => (wheel, name)),
            (_, [var data]) => names.Select(name => (data, name)),
            _ => [],
        };
    }

    static string[] WheelAnimations(WheelFace face) =>
    [
        face.Idle, face.Rotation,
        .. Enumerable.Range(0, LuckyWheelArrow.Slots).SelectMany(slot => new[] { face.Passing(slot), face.Selection(slot) }),
    ];

    static IEnumerable<string> NamesIn(string folder, string ending = ".json") =>
        Content.List(folder, ending).Select(path => path[(folder.Length + 1)..]);

    /// <summary>"ui/" of a picture's name, "shop." of a text's key.</summary>
    static string Family(string name) => name[..(name.IndexOfAny(['/', '.']) + 1)];

    static string? Member(JsonElement json, string name) =>
        json.ValueKind == JsonValueKind.Object && json.TryGetProperty(name, out var value) ? value.ToString() : null;

    static bool IsView(Type type) => type == typeof(Node) || type.IsAssignableTo(typeof(Component));

    static Node NodeOf(object? view) => view as Node ?? Assert.IsAssignableFrom<Component>(view).Node;

    // A blank button's name only looks like a text's key.
    [GeneratedRegex("""
        (?<!BlankButton\()"([\w/#.-]*\w)"
        """)]
    private static partial Regex QuotedName();

    [GeneratedRegex("(?<![\\p{L}\u200C])ن?می(?!\u200C)\\p{L}+")]
    private static partial Regex VerbPrefix();

    [GeneratedRegex("[\u0600-\u06FF\uFB50-\uFDFF\uFE70-\uFEFF]")]
    private static partial Regex PersianLetter();

    [GeneratedRegex("(Layouts?|Templates)$")]
    private static partial Regex LayoutClass();
}
