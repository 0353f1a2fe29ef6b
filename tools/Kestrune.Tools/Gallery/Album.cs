namespace Kestrune.Tools;

/// <summary>Marks a <c>static void Name(Album album)</c> method that takes some of the gallery's pictures.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ShotsAttribute : Attribute;

/// <summary>The folder that the gallery's pictures go to; without one, the screens are only checked.</summary>
/// <remarks>A screen that writes four digits in a row fails its set, since every amount is drawn grouped, as "1,250".</remarks>
public sealed class Album(string? folder)
{
    const float EntranceSeconds = 0.6f;

    int count;

    public int Count => count;

    public void Take(GameDriver game, string name)
    {
        if (game.UngroupedNumbers is [_, ..] ungrouped)
        {
            throw new DriverException($"{name} shows an amount without its groups: {string.Join("; ", ungrouped)}");
        }

        if (folder != null)
        {
            game.Screenshot(Path.Combine(folder, name + ".png"));
        }

        Interlocked.Increment(ref count);
    }

    /// <summary>Lets the top popup finish its entrance and takes it, named after its class.</summary>
    public void TakePopup(GameDriver game, string? variant = null)
    {
        var popup = game.Wait(EntranceSeconds).TopPopup ?? throw new DriverException("No popup is open.");
        Take(game, popup.GetType().Name + (variant == null ? "" : "-" + variant));
    }
}
