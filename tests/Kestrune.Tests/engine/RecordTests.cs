/*
 * Pins how RecordJson writes and reads records made of public fields, and how Content.Parse words
 * its refusals. The two differ in strictness: RecordJson.Read skips an unknown member and reports
 * damage as a JsonException, while Content.Parse refuses such a member with a ContentException
 * that gives the path to it.
 */
using System.Text.Json;

namespace Kestrune.Tests;

public class RecordTests
{
    public enum Kind { Plain, Gold }

    [Fact]
    public void A_record_is_written_in_declaration_order_with_enums_as_numbers_and_short_floats()
    {
        // 0.1f must be written as a float: widened to a double it would come out as
        // 0.10000000149011612.
        var purse = new Purse { name = "کیسه", kind = Kind.Gold, share = 0.1f, counts = [1, 2] };

        Assert.Equal("""{"name":"کیسه","kind":1,"share":0.1,"counts":[1,2],"inner":{"size":7}}""", RecordJson.Write(purse));
    }

    [Fact]
    public void Reading_ignores_unknown_members_and_fills_missing_ones()
    {
        var purse = RecordJson.Read<Purse>("""{"share":2,"inner":{},"other":true}""")!;

        // The empty "inner" object still yields 7, because Lining's own initializer supplies the
        // size.
        Assert.Equal(("none", 2f, 7), (purse.name, purse.share, purse.inner.size));
        // Purse gives counts no initializer, so the empty list comes from the reader.
        Assert.Empty(purse.counts!);
        Assert.Null(RecordJson.Read<Purse>(""));
    }

    [Theory]
    [InlineData("""{"share":""")]
    [InlineData("""{"share":"much"}""")]
    [InlineData("""{"counts":[1,null]}""")]
    [InlineData("""{"counts":[99999999999]}""")]
    [InlineData("""{"name":"\ud800"}""")]
    [InlineData("[]")]
    public void Damaged_text_is_refused(string text) => Assert.ThrowsAny<JsonException>(() => RecordJson.Read<Purse>(text));

    [Theory]
    [InlineData("""{"inner":{"sise":1}}""", "$.inner: Lining has no member \"sise\"")]
    [InlineData("""{"counts":[1,"two"]}""", "$.counts[1]: \"two\" is no Int32")]
    [InlineData("""{"kind":"Silver"}""", "$.kind: \"Silver\" is no Kind")]
    [InlineData("""{"inner":"config/nowhere"}""", "$.inner: config/nowhere.json")]
    public void Bad_content_names_the_member_at_fault(string text, string message)
    {
        using var game = GameDriver.Bare();

        Assert.Contains(message, Assert.Throws<ContentException>(() => Content.Parse<Purse>(text)).Message);
    }

    public sealed class Purse
    {
        public string name = "none";
        public Kind kind;
        public float share;
        public List<int>? counts;
        public Lining inner = new();
    }

    public sealed class Lining
    {
        public int size = 7;
    }
}
