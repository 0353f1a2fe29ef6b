/*
 * Computes a pose in layers: the rest pose, then each track in order, then what remains of the
 * jumps that Blend recorded. Advance moves the clock that times those blends. Evaluate and Place
 * return views of buffers that the next call overwrites.
 */
namespace Kestrune.Engine;

/// <summary>Turns a figure's tracks into placed bones, easing over the jump where one animation replaces another.</summary>
sealed class FigurePose(Skeleton skeleton)
{
    const float BlendSeconds = 0.12f;

    readonly float[] values = new float[skeleton.RestPose.Length];
    readonly (float From, double Until)[] blends = new (float, double)[skeleton.RestPose.Length];
    readonly (Matrix3x2 Matrix, float Alpha)[] placed = new (Matrix3x2, float)[skeleton.Parts.Length];
    double now;

    public void Advance(float seconds) => now += seconds;

    /// <summary>Call it while <paramref name="tracks"/> still holds the old animation. Channels that neither keys are left alone.</summary>
    public void Blend(List<TrackEntry?> tracks, FigureAnimation from, FigureAnimation to)
    {
        // This includes blends still under way, so a second change starts from the values now
        // shown, not from the old animation's bare curve.
        Evaluate(tracks);
        foreach (var (slot, _) in from.Curves.Concat(to.Curves))
        {
            blends[slot] = (values[slot], now + BlendSeconds);
        }
    }

    public void EndBlends() => Array.Clear(blends);

    public ReadOnlySpan<(Matrix3x2 Matrix, float Alpha)> Place(List<TrackEntry?> tracks)
    {
        Evaluate(tracks);
        skeleton.Place(values, placed);
        return placed;
    }

    public ReadOnlySpan<float> Evaluate(List<TrackEntry?> tracks)
    {
        skeleton.RestPose.CopyTo(values, 0);
        foreach (var entry in tracks)
        {
            foreach (var (slot, curve) in entry?.Animation.Curves ?? [])
            {
                // Alpha 1 replaces what lower tracks gave, and 0.5 goes halfway from it.
                values[slot] = float.Lerp(values[slot], curve.At(entry!.PoseTime), entry.Alpha);
            }
        }

        for (var slot = 0; slot < values.Length; slot++)
        {
            if (blends[slot].Until > now)
            {
                var gap = blends[slot].From - values[slot];
                // Takes the short way round: from 350 to 10 degrees the gap of 340 becomes -20.
                gap = Skeleton.IsRotation(slot) ? MathF.IEEERemainder(gap, 360) : gap;
                // The gap shrinks evenly to nothing; with 0.06 s left of 0.12 s, half of it is
                // still added.
                values[slot] += gap * (float)(blends[slot].Until - now) / BlendSeconds;
            }
        }

        return values;
    }
}
