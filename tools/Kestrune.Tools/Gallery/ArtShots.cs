/*
 * Lays out card faces and restored houses on otherwise empty canvases and takes one picture for
 * each sheet. Both sets go through Sheet, which starts a bare game, adds a camera and a coloured
 * ground, lets the caller's callback fill the canvas and then hands the game to the album.
 */
namespace Kestrune.Tools;

/// <summary>Contact sheets of the art that a player meets only a piece at a time.</summary>
static class ArtShots
{
    const int Chunks = 6;

    [Shots]
    static void CardStyles(Album album)
    {
        foreach (var style in new[] { "coloured", "flat", "key", "original" })
        {
            Sheet(album, $"art-cards-{style}", canvas =>
            {
                var grid = canvas.Grid(default, (70, 100), columns: 13, spacing: 6);
                // Both sizes go into one grid, so the big faces follow the small ones in the same
                // rows of 13.
                foreach (var sheet in new[] { $"cards/{style}", $"cards/{style}-big" })
                {
                    Sprite.GroupsOf(sheet).ToList().ForEach(face => grid.Picture($"{sheet}#{face}"));
                }
            });
        }
    }

    [Shots]
    static void RestoredHouses(Album album) => Sheet(album, "art-houses", canvas =>
    {
        var grid = canvas.Grid(default, (330, 270), columns: 3);
        // House numbers start at 1, and six sites in three columns make two rows.
        for (var chunk = 1; chunk <= Chunks; chunk++)
        {
            var site = grid.Child("Site");
            site.Figure($"house-{chunk}", (-42, -115), "after-idle");
            site.Figure($"owner-{chunk}", (100, -125), "after").Node.Scaled(0.5f);
        }
    });

    static void Sheet(Album album, string name, Action<Node> arrange)
    {
        using var game = GameDriver.Bare();
        Scenes.Root.MainCamera();
        var canvas = Scenes.Root.Canvas().Node;
        canvas.Child("Ground").Stretch().Add(new Image { Color = Palette.DeepTeal });
        arrange(canvas);
        album.Take(game.Wait(0.5f), name);
    }
}
