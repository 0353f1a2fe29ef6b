/*
 * Types into input fields through the driver to check where the caret edits, what ends the editing
 * and which characters a number field accepts.
 */
namespace Kestrune.Tests;

public class InputFieldTests
{
    [Fact]
    public void Typing_edits_at_the_caret_until_enter_escape_or_a_press_elsewhere()
    {
        using var game = GameDriver.Bare();
        var input = Scenes.Root.Canvas().Node.InputField("Field", "hint", default, 300);
        List<string> submitted = [];
        input.Submitted += submitted.Add;

        // Text typed without focus is dropped. In "carts" the caret moves before the s, Backspace
        // removes the t and d takes its place: "cards".
        game.Type("lost").Tap("Field").Type("carts").PressKey(Key.Left).PressKey(Key.Backspace).Type("d");
        Assert.True(game.Stage.Input.WantsText);
        game.PressKey(Key.Enter).Type("lost").Tap("Field").Escape().Type("lost").Tap("Field").TapAt(new(5, 5)).Type("lost");

        // Enter submits; Escape and a press elsewhere end the editing without submitting.
        Assert.Equal(["cards"], submitted);
        Assert.Equal(("cards", false, false), (input.Text, input.Placeholder!.Active, game.Stage.Input.WantsText));
    }

    [Theory]
    [InlineData(InputContent.WholeNumber, "-1253")]
    [InlineData(InputContent.DecimalNumber, "-12.53")]
    public void A_number_field_takes_only_a_number(InputContent content, string kept)
    {
        using var game = GameDriver.Bare();
        var input = Scenes.Root.Canvas().Node.InputField("Field", "", default, 300);
        input.Content = content;

        // The letter and the second minus are dropped, and the Persian digit is stored as 2. A
        // whole number loses both points, giving -1253, while a decimal keeps the first, giving
        // -12.53.
        game.Tap("Field").Type("-1a۲.5-.3");

        Assert.Equal(kept, input.Text);
    }
}
