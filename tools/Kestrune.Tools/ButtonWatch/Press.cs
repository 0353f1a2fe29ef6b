namespace Kestrune.Tools;

/// <summary>One press, with what it may change as it was then.</summary>
sealed record Press(Button Button, string Path, double At, PressRun Run, PressEffect.Before Before)
{
    /// <summary>How long a press has to show its effect.</summary>
    public const double Window = 2;

    /// <summary>Whether no other button has been pressed since, so that what the game does now may be this press's doing.</summary>
    public bool IsOpen { get; set; } = true;

    /// <summary>The first look is right after the frame of the press.</summary>
    public double LookedAt { get; set; } = double.NegativeInfinity;

    /// <summary>The tweens that drove nodes as it came, and those that its listeners started.</summary>
    public OwnTweens? Tweens { get; init; }

    /// <summary>Whether another press has come while its own tweens still ran, which are watched on alone.</summary>
    public bool IsFollowed { get; set; }

    /// <summary>Whether its time is up.</summary>
    public bool IsDue => Time.Now - At >= Window;

    /// <summary>Whether it may yet show its effect, which its run has not had.</summary>
    public bool IsWaiting => IsOpen && !Run.HasEffect;

    /// <summary>Whether it waits for its own tweens to show what it did, another press having come.</summary>
    public bool IsFollowing => IsFollowed && !IsOpen && !Run.HasEffect;
}

/// <summary>Presses that count as one: each one after the first is in the frame of the one before, or of the same button.</summary>
sealed class PressRun
{
    /// <summary>The button of the last press.</summary>
    public Button? Button { get; set; }

    /// <summary>The frame of the last press.</summary>
    public int Frame { get; set; } = -1;

    public bool HasEffect { get; set; }

    /// <summary>Whether a press of this button in this frame belongs to the run.</summary>
    public bool Takes(Button? button, int frame) => frame == Frame || (button != null && button == Button);
}
