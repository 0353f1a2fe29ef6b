/*
 * Checks how labels order, wrap and shrink mixed Persian and Latin text, by comparing the drawn
 * order in VisualText and the measured TextSize.
 */
namespace Kestrune.Tests;

public class LabelTests
{
    // Digits are drawn Persian, and so is the comma that groups them; the text itself keeps ASCII.
    [Theory]
    [InlineData("1200/5000", "۱۲۰۰/۵۰۰۰")]
    [InlineData("25,000 تومان", "ناموت ۲۵٬۰۰۰")]
    [InlineData("دور 1,250,000 شد", "دش ۱٬۲۵۰٬۰۰۰ رود")]
    [InlineData("ver 1.4, 2", "ver ۱.۴, ۲")]
    public void The_first_letter_sets_the_direction_and_numbers_keep_their_order(string logical, string leftToRight)
    {
        using var game = GameDriver.Bare();
        var label = Scenes.Root.Label(logical, TextStyle.Body);

        // VisualText lists the characters from left to right as drawn, so Persian words appear
        // reversed while numbers do not. In the last case the comma is followed by a space and
        // groups no digits, so it stays as it is.
        Assert.Equal((logical, leftToRight), (label.Text, label.VisualText));
    }

    [Fact]
    public void Centred_text_shares_its_words_evenly_between_its_lines()
    {
        using var game = GameDriver.Bare();
        var text = string.Join(' ', Enumerable.Repeat("کارت", 8));
        var width = Scenes.Root.Label(text, TextStyle.Body).TextSize.X;
        var (centred, flush) = (Wrapped(Anchor.Center), Wrapped(Anchor.Right));

        Assert.Equal(flush.Y, centred.Y);
        Assert.InRange(centred.X / width, 0.45, 0.55);
        // The box is 5 too narrow for one line. Flush text fills the first line with seven of the
        // eight words, about 0.87 of the width; centred text splits them four and four, about
        // half.
        Assert.InRange(flush.X / width, 0.8, 0.9);

        Vector2 Wrapped(Vector2 alignment)
        {
            var label = Scenes.Root.Label(text, TextStyle.Body, size: (width - 5, 100));
            label.Alignment = alignment;
            return label.TextSize;
        }
    }

    [Fact]
    public void A_long_text_wraps_from_the_top_and_shrinks_until_it_fits()
    {
        using var game = GameDriver.Bare();
        var label = Scenes.Root.Label("سکه " + string.Concat(Enumerable.Repeat("و کارت ", 12)) + "پایان", TextStyle.Body, size: (200, 70));

        Assert.InRange(label.TextSize.X, 150, 200.5f);
        Assert.InRange(label.TextSize.Y, 35, 70);
        // On a single right-to-left line the first word would come last in VisualText. It comes
        // first here because the top line is listed first.
        Assert.True(label.VisualText.IndexOf('س') < label.VisualText.IndexOf('پ'));
    }
}
