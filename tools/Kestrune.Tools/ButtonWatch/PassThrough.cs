namespace Kestrune.Tools;

/// <summary>
/// Finds a button of the scene that has stood still, whole and enabled, with no popup over it, and let every tap through to what
/// lies behind it for a while. A player's tap on it does nothing, and the soak's taps, which go only to what a tap reaches, never
/// try it.
/// </summary>
sealed class PassThrough(GameDriver game)
{
    const double LookEvery = 0.1;

    /// <summary>Ample for a control that has come up to settle, as it takes no tap until then.</summary>
    const double LongestPassing = 1;

    /// <summary>The buttons of the scene found letting taps through, since when and where they stood.</summary>
    readonly Dictionary<Button, (double Since, Vector3 Place)> passing = [];
    double lookedAt;

    /// <summary>Answers the fault of a button that has let taps through for too long, if any.</summary>
    public string? Look()
    {
        if (Time.Now - lookedAt < LookEvery)
        {
            return null;
        }

        lookedAt = Time.Now;
        if (game.TopPopup != null || Scenes.IsChanging)
        {
            passing.Clear();
            return null;
        }

        foreach (var button in Scenes.Root.Subtree().Select(node => node.Get<Button>()).OfType<Button>())
        {
            var place = button.Node.Position;
            if (!IsPassingThrough(button) || (passing.TryGetValue(button, out var seen) && seen.Place != place))
            {
                passing.Remove(button);
            }
            else if (!passing.TryAdd(button, (Time.Now, place)) && Time.Now - seen.Since >= LongestPassing)
            {
                return $"{button.Node.Path} has stood whole and enabled for {LongestPassing} s, but lets every tap through.";
            }
        }

        return null;
    }

    /// <summary>Whether the button shows whole and enabled, but a group that holds it lets taps through.</summary>
    static bool IsPassingThrough(Button button)
    {
        var isPassing = false;
        for (var node = button.Node; node != null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { } group)
            {
                isPassing |= !group.BlocksPointer;
                if (group.Alpha < 1)
                {
                    return false;
                }
            }
        }

        return isPassing && button is { IsRunning: true, CanInteract: true, BoundEnabled: true };
    }
}
