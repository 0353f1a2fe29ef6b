/*
 * Checks the one-line debug dump of objects, the removal of a node's children by position, and the
 * cloning of a node with its components.
 */
namespace Kestrune.Tests;

public sealed class ExtensionTests
{
    /// <summary>
    /// With 0 levels the profile shows no members and dumps like a plain object.
    /// </summary>
    public static TheoryData<object?, int, string> Dumps => new()
    {
        { null, 3, "[null]" },
        { new List<int> { 1, 2 }, 3, "{[1] [2]}" },
        { new Dictionary<string, SceneName> { ["to"] = SceneName.Hub }, 3, "{{Key[to] Value[Hub]}}" },
        { new Profile(4, 9), 0, "{}" },
        { new object(), 3, "{}" },
    };

    [Theory]
    [MemberData(nameof(Dumps))]
    public void Objects_dump_on_one_line(object? value, int levels, string expected) =>
        Assert.Equal(expected, value.GetStringDebug(levels: levels));

    [Fact]
    public void Children_are_removed_by_position()
    {
        // RemoveChildrenBut keeps the child at index 2, which is C. RemoveChildren(1, 2) takes two
        // from index 1, B and C, and a count of -1 takes all from index 2 on.
        Assert.Equal("C", Left(node => node.RemoveChildrenBut(2)));
        Assert.Equal("ADE", Left(node => node.RemoveChildren(1, 2)));
        Assert.Equal("AB", Left(node => node.RemoveChildren(2, -1)));

        static string Left(Func<Node, Node> remove)
        {
            var node = new Node();
            "ABCDE".ForEach(name => node.Child($"{name}"));
            return string.Concat(remove(node).Children.Select(child => child.Name));
        }
    }

    [Fact]
    public void A_clone_is_wired_to_itself_and_not_to_its_source()
    {
        using var game = GameDriver.Bare();
        var source = Scenes.Root.Canvas().Node.Child("Timer", (30, 40));
        var watch = source.Add(new EngineWatch { duration = 5 });
        source.Button("common.ok", ButtonStyle.Primary, default, watch.StartWatch);
        source.Add(new FillingBarIcon { fillingImage = source.Bar(default, (100, 22)) });

        var copy = source.Clone();
        // The source's button was bound to the source's watch. The click on the copy must reach
        // the copy's watch, whose duration then reads 0, and leave the source's at 5.
        copy.FindBelow<Button>()!.Click();

        Assert.Equal((source.Path, source.Position), (copy.Path, copy.Position));
        Assert.Equal((5, 0), (watch.duration, copy.Require<EngineWatch>().duration));
        Assert.True(copy.Require<FillingBarIcon>().fillingImage.Node.IsWithin(copy));
        Assert.Equal(Texts.Get("common.ok"), copy.FindBelow<Label>()!.Text);
    }
}
