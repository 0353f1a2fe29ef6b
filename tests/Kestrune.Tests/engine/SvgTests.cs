/*
 * Draws small SVG pictures and compares pixel colours, and checks what is said about files that
 * cannot be drawn. Write saves the text under a name unique to the test instance and returns the
 * name that Sprite.Load takes; Halves then rasterises the sprite and reads one pixel from each
 * half. Dispose deletes the file after each test.
 */
namespace Kestrune.Tests;

public sealed class SvgTests : IDisposable
{
    /// <summary>
    /// Group opacity applies to the finished group: 0.4 of 255 is 102, hex 66, so the half where
    /// blue covers red is "#660000ff" with no red mixed in.
    /// </summary>
    const string Red = "#ffff0000", Blue = "#ff0000ff", Empty = "#00000000";
    /// <summary>
    /// No x is given, so the shape starts at 0 unless a case adds one. Mirroring with translate(20)
    /// scale(-1 1) sends x from 0..10 to 20..10, the right half.
    /// </summary>
    const string LeftHalf = "width='10' height='10'", Whole = "width='20' height='10'";

    /// <summary>
    /// Kept without the extension, because sprites are named without it; the file operations add
    /// ".svg" themselves.
    /// </summary>
    readonly string file = Path.Combine(AppContext.BaseDirectory, $"picture-{Guid.NewGuid():N}");

    public void Dispose() => File.Delete(file + ".svg");

    // Each picture is 20 by 10; the colours (alpha first) are those in the middle of its left and its right half.
    [Theory]
    [InlineData("<g fill='#f00'><circle cx='5' cy='5' r='3'/><path d='M10 0h10v10H10z' fill='#0000ff'/></g>", Red, Blue)]
    [InlineData($"<rect {LeftHalf} fill='#f00' transform='translate(20) scale(-1 1)'/>", Empty, Red)]
    [InlineData($"<defs><rect id='a' {LeftHalf}/></defs><use href='#a' x='10' fill='#00f'/>", Empty, Blue)]
    [InlineData("<path d='M0 0h20v10H0zM12 2h6v6h-6z' fill='#f00' fill-rule='evenodd'/>", Red, Empty)]
    [InlineData("<line y1='5' x2='20' y2='5' stroke='#00f' stroke-width='4' stroke-dasharray='10'/>", Blue, Empty)]
    [InlineData($"<g opacity='0.4'><rect {Whole} fill='#f00'/><rect {LeftHalf} fill='#00f'/></g>", "#660000ff", "#66ff0000")]
    [InlineData($"<clipPath id='c'><rect {LeftHalf}/></clipPath><rect {Whole} fill='#f00' clip-path='url(#c)'/>", Red, Empty)]
    [InlineData(
        $"<mask id='m'><rect {Whole} fill='#fff'/><rect {LeftHalf}/></mask><rect {Whole} fill='#f00' mask='url(#m)'/>", Empty, Red)]
    [InlineData(
        "<linearGradient id='g'><stop offset='40%' stop-color='#f00'/><stop offset='0.6' stop-color='#00f'/></linearGradient>"
        + $"<rect {Whole} fill='url(#g)'/>", Red, Blue)]
    [InlineData(
        $"<pattern id='p' {LeftHalf} patternUnits='userSpaceOnUse'><circle cx='5' cy='5' r='3' fill='#00f'/></pattern>"
        + $"<rect {Whole} fill='url(#p)'/>", Blue, Blue)]
    public void Shapes_and_paints_give_the_expected_pixels(string body, string left, string right) =>
        Assert.Equal((left, right), Halves(Sprite.Load(Write(Svg(body)))));

    [Fact]
    public void A_group_of_a_sheet_is_drawn_alone()
    {
        var sheet = Write(Svg($"<g id='a'><rect {LeftHalf} fill='#f00'/></g><g id='b'><rect x='10' {LeftHalf} fill='#00f'/></g>"));

        Assert.Equal(["a", "b"], Sprite.GroupsOf(sheet));
        // The part after "#" picks one group, so the red of group a must not show on the left.
        Assert.Equal((Empty, Blue), Halves(Sprite.Load($"{sheet}#b")));
    }

    [Theory]
    [InlineData("not XML", "invalid")]
    [InlineData("<svg viewBox='5 5 20 10'/>", "viewBox")]
    [InlineData("<svg viewBox='0 0 20 10'><g>", "end of file")]
    [InlineData("<svg viewBox='0 0 20 10'><text>7</text></svg>", "<text>")]
    [InlineData("<svg viewBox='0 0 20 10'><circle r='5' style='fill:#f00'/></svg>", "style")]
    [InlineData("<svg viewBox='0 0 20 10'><circle r='5' fill='#ff000080'/></svg>", "no colour")]
    [InlineData("<svg viewBox='0 0 20 10'><circle r='5' fill='url(#gone)'/></svg>", "gone")]
    [InlineData("<svg viewBox='0 0 20 10'><circle r='5' stroke='#000' stroke-linejoin='arcs'/></svg>", "arcs")]
    [InlineData("<svg viewBox='0 0 20 10'><g id='a'><use href='#a'/></g></svg>", "uses itself")]
    public void A_bad_file_is_an_error_that_names_it(string text, string problem)
    {
        // Drawing is inside the lambda along with loading, so a fault may come to light in either
        // step.
        var error = Assert.Throws<ContentException>(() => Halves(Sprite.Load(Write(text))));

        Assert.Contains(Path.GetFileName(file), error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_bad_picture_just_off_screen_is_logged_and_the_frame_is_still_drawn()
    {
        using var game = GameDriver.Bare().AllowError("gone");
        // The picture has no group "gone". Here the fault is met while a frame is drawn, and it
        // must end up in the log instead of being thrown out of Step.
        Scenes.Root.Child("picture", at: (15, 0)).Add(new SpriteView { Sprite = Write(Svg("")) + "#gone" });

        Assert.NotEmpty(game.Step().Stage.Screenshot());
        Assert.Contains(game.Logged, entry => entry.Message.Contains("gone"));
    }

    static string Svg(string body) => $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 20 10'>{body}</svg>";

    static (string Left, string Right) Halves(Sprite sprite)
    {
        // The bitmap has the size of the viewBox, so one unit is one pixel, and (5, 5) and (15, 5)
        // are the middles of the halves.
        using var pixels = sprite.ToBitmap(20, 10);
        return (pixels.GetPixel(5, 5).ToString(), pixels.GetPixel(15, 5).ToString());
    }

    /// <summary>Writes the file and answers its name as a picture.</summary>
    string Write(string text)
    {
        File.WriteAllText(file + ".svg", text);
        // The file is written to the base directory, while picture names are relative to the art
        // folder, hence the conversion.
        return Path.GetRelativePath(Content.PathOf("art"), file);
    }
}
