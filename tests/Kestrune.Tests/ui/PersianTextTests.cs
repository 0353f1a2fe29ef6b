/*
 * Covers right-to-left text from the string functions up to the components that use them.
 * `Persian` turns typed text into joined letter forms in left-to-right display order, and
 * `WrapLine` breaks such a line from its right end. The last two tests run a localised label and
 * an input field in a bare game, where the expected texts are themselves built with `Persian`.
 */
namespace Kestrune.Tests;

public class PersianTextTests
{
    /// <summary>
    /// Four letters can give three glyphs, as lam and alef merge into one in the first case. A
    /// zero-width non-joiner breaks the join and disappears, digits and Latin runs keep their own
    /// order, and each line is turned by itself.
    /// </summary>
    [Theory]
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]
    [InlineData("لاله", "\uFEEA\uFEDF\uFEFB")]
    [InlineData("می\u200Cرود", "\uFEA9\uFEED\uFEAD\uFBFD\uFEE3")]
    [InlineData("گيج", "\uFE9E\uFBFF\uFB94")]
    [InlineData("بَد", "\uFEAA\u064E\uFE91")]
    [InlineData("و (1,250) در Big Deal 2!", "!Big Deal 2 \uFEAD\uFEA9 (1,250) \uFEED")]
    [InlineData("\u0661\u0662\u0663", "\u06F1\u06F2\u06F3")]
    [InlineData("و 1\nد 2", "1 \uFEED\n2 \uFEA9")]
    public void Shaping_joins_letters_and_orders_them_for_display(string logical, string leftToRight) =>
        Assert.Equal(leftToRight, logical.Persian());

    [Theory]
    [InlineData(null, false, false)]
    [InlineData("", false, false)]
    [InlineData("a سلام", false, true)]
    [InlineData("\u03E8", false, true)]
    [InlineData("سلام a", true, true)]
    public void Direction_is_told_by_the_first_character_or_by_any(string? text, bool isRtl, bool hasRtl) =>
        Assert.Equal((isRtl, hasRtl), (text.IsRtl(), text.HasRtl()));

    /// <summary>
    /// At 10 a character, "bb a " fills 50 exactly, so "ccc" goes to the next line. The sentence
    /// begins at the right, hence the right-hand words come first. A word wider than the line
    /// stands alone, uncut.
    /// </summary>
    [Theory]
    [InlineData("ccc bb a", 50, "bb a \nccc ")]
    [InlineData("b toolongword a", 50, "a \ntoolongword \nb ")]
    [InlineData("ccc bb a", 20, "ccc bb a ")]
    public void A_shaped_line_wraps_from_its_right_end(string line, float width, string wrapped) =>
        Assert.Equal(wrapped, TextEx.WrapLine(text => text.Length * 10, line, width));

    [Fact]
    public void A_local_text_follows_the_language_its_arguments_and_its_width()
    {
        using var game = GameDriver.Bare();
        // The same id is filled in two kits, so a change of language has another text to find.
        Array.ForEach([(0, "یک دو سه چهار {0}"), (1, "count {0}")], entry =>
            LocalizationService.Instance.kits[entry.Item1].kit.strings.Add(new() { i = 7, s = entry.Item2 }));
        var view = Scenes.Root.Canvas().Node.Child("Text", size: (400, 30)).Add(new BasicText { Style = TextStyle.Body });
        var text = view.Node.Add(new LocalText { target = view, stringId = 7, autoRtl = true, autoHeight = true });

        text.SetFormatetText(25);
        Assert.Equal(("یک دو سه چهار 25".Persian() + " ", Anchor.TopRight), (view.Text, view.Alignment));

        view.Node.Size = new(90, 30);
        // The narrower width takes effect in the next frame: the text breaks in two and the height
        // grows to 60.
        game.Step();
        Assert.Equal(["یک دو سه".Persian() + " ", "چهار 25".Persian() + " "], view.Text.Split('\n'));
        Assert.Equal(60, view.Node.Size.Y);

        LocalizationService.SetLanguage("en");
        // An unknown language leaves English in place, and an id without a text comes back as its
        // own number.
        LocalizationService.SetLanguage("no such");
        Assert.Equal(("count 25", Anchor.TopLeft, "8"), (view.Text, view.Alignment, LocalizationService.Get(8)));

        // The argument 25 was given before the language changed; it is kept and fills the new
        // pattern too.
        text.SetText("count {0}");
        Assert.Equal("count 25", view.Text);
    }

    [Fact]
    public void The_persian_field_shows_a_shaped_copy_and_keeps_what_was_typed()
    {
        using var game = GameDriver.Bare();
        var input = Scenes.Root.Canvas().Node.InputField("Name", "", default, 300);
        var persian = input.Node.Add(new UIPersianInputField());

        game.Tap("Name").Type(" علي ");

        // The field keeps the spaces as typed while the shaped copy drops them. The field's own
        // text is made transparent, so that only the copy is seen.
        Assert.Equal((" علي ", "علی".Persian(), Color.Clear), (input.Text, persian.inputText!.Text, input.TextView.Color));
    }
}
