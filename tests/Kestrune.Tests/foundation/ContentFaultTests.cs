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
