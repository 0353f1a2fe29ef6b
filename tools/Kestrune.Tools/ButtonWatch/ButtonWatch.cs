namespace Kestrune.Tools;

/// <summary>
/// Finds the buttons whose press changes nothing. Each press is answered for what happens between it and the next press: within
/// that time, or the first seconds if it is shorter, it must have an effect (<see cref="PressEffect"/>), unless its button is one
/// that may do nothing then (<see cref="IdleButtons"/>). It also finds the buttons that show and are enabled but let every tap
/// through (<see cref="PassThrough"/>).
/// </summary>
sealed class ButtonWatch
{
    const double LookEvery = 0.1;

    readonly GameDriver game;
    readonly Motion motion;
    readonly PressEffect effect;
    readonly PassThrough passThrough;
    readonly List<Press> presses = [];

    /// <summary>The press whose listeners run now.</summary>
    Press? clicking;

    /// <summary>The presses of one frame, or of one button one after another, which share what each of them does.</summary>
    PressRun run = new();

    int frames;

    /// <summary>The button whose listeners, as they end, leave the look from which the followed presses' tweens are judged.</summary>
    Button? separating;

    public ButtonWatch(GameDriver game)
    {
        (this.game, motion, passThrough) = (game, new(game), new(game));
        effect = new(game, motion);
    }

    /// <summary>Hears of an input, a press or any other, after which what moves may be its doing.</summary>
    public void NoteInput() => motion.NoteInput();

    /// <summary>Counts an event of the game, which may be the doing of the presses before it.</summary>
    public void NoteEvent() => effect.NoteEvent(presses.Exists(press => press.IsWaiting));

    public void OnClicking(Node node)
    {
        EndClick();
        if (separating is { } unclicked)
        {
            // Its listeners did not run.
            separating = null;
            unclicked.Clicked -= SeparateFollowed;
        }

        // From now on the game may be doing what this press asks, so each earlier one is judged by what came before it.
        var pressed = node.Get<Button>();
        if (!run.Takes(pressed, frames))
        {
            presses.Where(earlier => earlier.IsOpen).ToList().ForEach(SettleBefore);
            run = new();
        }

        (run.Button, run.Frame) = (pressed, frames);

        NoteInput();
        if (pressed != null && presses.Exists(press => press.IsFollowing))
        {
            // What this press's listeners change is not the doing of the tweens of the presses before it.
            separating = pressed;
            pressed.Clicked += SeparateFollowed;
        }

        // A button whose own listener is switched off has said that it takes no press, and one that a group fades out wholly shows
        // nothing to press, as the match's undo before its first move.
        if (pressed is not { CanInteract: true, BoundEnabled: true } button || IsFadedOut(node) || IdleButtons.Cover(node, game))
        {
            return;
        }

        var tweens = new OwnTweens();
        clicking = new(button, node.Path, Time.Now, run, effect.Now(node, tweens.Held)) { Tweens = tweens };
        presses.Add(clicking);

        // Added now, this listener runs after all the others.
        button.Clicked += EndOwnClick;
    }

    /// <summary>Looks at the game after a frame, and answers the fault of a button whose press has had no effect.</summary>
    public string? Look()
    {
        // A listener that failed leaves the rest of its press to the frame.
        EndClick();
        frames++;

        // What changed in this frame by itself is known before any press is answered for it.
        motion.Watch();
        if (passThrough.Look() is { } passing)
        {
            return passing;
        }

        foreach (var press in presses.Where(press => press.IsFollowing || press.IsWaiting))
        {
            press.Run.HasEffect = press.Tweens!.HaveShown() || press.Run.HasEffect;
        }

        foreach (var press in presses.Where(press => press.IsWaiting && Time.Now - press.LookedAt >= LookEvery))
        {
            (press.Run.HasEffect, press.LookedAt) = (effect.HasChanged(press), Time.Now);
        }

        while (presses.Count > 0 && presses[0].IsDue)
        {
            var press = presses[0];
            presses.RemoveAt(0);
            if (press.IsOpen)
            {
                Settle(press);
            }

            if (!press.Run.HasEffect)
            {
                return $"A press of {press.Path} at {press.At:F2} s changed nothing within {Press.Window} s.";
            }
        }

        return null;
    }

    void EndClick()
    {
        if (clicking is { } press)
        {
            clicking = null;
            press.Button.Clicked -= EndOwnClick;
            press.Run.HasEffect = press.Tweens!.EndListeners() || press.Run.HasEffect;
            press.Run.HasEffect = press.Run.HasEffect || effect.HasChanged(press);
        }
    }

    /// <summary>Ends the press as its last listener, right after the others, when all that changed since it is their doing.</summary>
    void EndOwnClick()
    {
        if (clicking is { } press)
        {
            press.Run.HasEffect = press.Run.HasEffect || PressEffect.HasChangedBehind(press);
        }

        EndClick();
    }

    static bool IsFadedOut(Node button)
    {
        for (var node = button; node != null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { } group && (group.Alpha <= 0 || group.IgnoreParentGroups))
            {
                return group.Alpha <= 0;
            }
        }

        return false;
    }

    /// <summary>Runs after a press's other listeners, where the tweens of the presses before it are watched on alone.</summary>
    void SeparateFollowed()
    {
        presses.Where(press => press.IsFollowing).ToList().ForEach(press => press.Tweens!.TakePlaces());
        if (separating is { } button)
        {
            separating = null;
            button.Clicked -= SeparateFollowed;
        }
    }

    /// <summary>
    /// Settles a press as another one comes, but for one that still waits for an answer that is its alone to have, and one whose
    /// own tweens still run, which go on answering for it.
    /// </summary>
    void SettleBefore(Press press)
    {
        Settle(press);
        press.Run.HasEffect = press.Run.HasEffect || IdleButtons.IsAnswerOwed(press, game);
        if (!press.Run.HasEffect && press.Tweens is { IsRunning: true } own)
        {
            press.IsFollowed = true;
            own.Follow();
        }
    }

    void Settle(Press press)
    {
        press.IsOpen = false;
        press.Run.HasEffect = press.Run.HasEffect || effect.HasChanged(press) || effect.HasSavedChanged(press);
    }
}
