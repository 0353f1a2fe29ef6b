/*
 * Checks how StartFailure turns an exception into the message and the button the player sees.
 * IsTold says whether an error is one for the player, TextKey picks its text, and Words gets that
 * text through the function it is given and fills it in. Where either step fails, Words falls back
 * on the built-in SpoiltContent and Ok.
 */
using Kestrune.Desktop;

namespace Kestrune.Tests;

/// <summary>What the player reads in the game's window when the program has to stop.</summary>
public sealed class StartFailureTests
{
    static readonly Exception Inner = new IOException("Permission denied");

    public static TheoryData<Exception, string> Reasons => new()
    {
        { new FolderInUseException("cannot use the data folder /d: another copy of the game is using it.", Inner), "general.anotherCopy" },
        { new DataFolderException("/d", "cannot use the data folder /d: Permission denied", Inner), "general.unusableDataFolder" },
        { new ContentException("levels/campaign/004.json: $: \"drawPileNumber\" is missing"), "general.spoiltContent" },
        { new WindowException("cannot open a window: no visual"), "general.noWindow" },
        { new IOException("Input/output error"), "general.unusableFiles" },
        { new UnauthorizedAccessException("Access denied"), "general.unusableFiles" },
    };

    [Theory]
    [MemberData(nameof(Reasons))]
    public void Each_reason_is_told_in_its_own_text_of_the_content_with_the_button_of_the_texts(Exception error, string key)
    {
        Assert.True(StartFailure.IsTold(error));
        Assert.Equal(key, StartFailure.TextKey(error));

        var (message, button) = StartFailure.Words(error, Texts.Get);
        Assert.Equal(Texts.Get("common.ok"), button);
        // Only the part before the first placeholder can be compared, as Words fills in what
        // follows.
        Assert.StartsWith(Texts.Get(key).Split('{')[0], message);
        Assert.DoesNotContain("{0}", message);
    }

    [Fact]
    public void The_data_folder_is_named_left_to_right_and_an_error_of_the_code_is_no_reason_for_the_player()
    {
        var error = new DataFolderException("/home/player/.local/share/Kestrune", "cannot use the data folder", Inner);
        // The path stands on a line of its own between two left-to-right marks, which keep its
        // parts in order within right-to-left text.
        Assert.Contains("\n\u200E/home/player/.local/share/Kestrune\u200E\n", StartFailure.Words(error, Texts.Get).Message);
        Assert.False(StartFailure.IsTold(new InvalidOperationException("a fault of the code")));
    }

    [Fact]
    public void Where_the_texts_are_spoilt_the_built_in_words_say_so()
    {
        // Keeps the built-in words equal to the texts of the content, so that a change to one
        // alone is noticed.
        Assert.Equal((Texts.Get("general.spoiltContent"), Texts.Get("common.ok")), (StartFailure.SpoiltContent, StartFailure.Ok));
        foreach (var error in Reasons.Select(row => (Exception)row[0]!))
        {
            var spoilt = StartFailure.Words(error, _ => throw new ContentException("texts/general.json: $.noWindow: 3 is no String"));
            // "{0" is no valid format, so filling it in fails. Only the reason of the data folder
            // asks for this text; the others must come out as usual.
            var badFormat = StartFailure.Words(error, text => text == "general.unusableDataFolder" ? "{0" : Texts.Get(text));

            Assert.Equal((StartFailure.SpoiltContent, StartFailure.Ok), spoilt);
            Assert.Equal(error is DataFolderException ? spoilt : StartFailure.Words(error, Texts.Get), badFormat);
        }
    }
}
