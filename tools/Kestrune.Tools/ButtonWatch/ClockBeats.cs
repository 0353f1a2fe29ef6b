namespace Kestrune.Tools;

/// <summary>
/// Follows the changes of each node that come after a frame without one. Two of them with no input between set its beat, and it is
/// a clock for as long as each next one comes a beat after the last, give or take the longest frame between them.
/// </summary>
sealed class ClockBeats
{
    /// <summary>How far a change may fall from a clock's beat beyond the longest frame of the time between its changes.</summary>
    const double BeatSlack = 1e-3;

    /// <summary>The shortest beat of a clock: a change every few frames is the tail of a motion, as of a shelf that eases to a stop.</summary>
    const double ShortestBeat = 0.25;

    readonly Dictionary<Node, Beat> beats = [];

    /// <summary>The nodes that are clocks now.</summary>
    public HashSet<Node> Clocks => [.. beats.Where(beat => beat.Value.Period >= ShortestBeat).Select(beat => beat.Key)];

    /// <summary>Whether the node has changed only on its beat since then: a change off it, as a press that sets it anew, is not.</summary>
    public bool HasKeptBeatSince(Node node, double at) => beats.TryGetValue(node, out var beat) && beat.OffBeatAt < at;

    /// <summary>Hears whether the node has changed in the frame that has just ended, the last input having come at the time given.</summary>
    public void Keep(Node node, bool isChanged, double inputAt)
    {
        if (!beats.TryGetValue(node, out var beat))
        {
            if (isChanged)
            {
                beats[node] = new() { LastChange = Time.Now, OffBeatAt = Time.Now, WasChanged = true };
            }

            return;
        }

        beat.LongestFrame = Math.Max(beat.LongestFrame, Time.Delta);
        var (since, slack) = (Time.Now - beat.LastChange, Math.Max(beat.Slack, beat.LongestFrame) + BeatSlack);
        if (isChanged && !beat.WasChanged)
        {
            if (beat.Period is not { } period || Math.Abs(since - period) > slack)
            {
                beat.OffBeatAt = Time.Now;
                beat.Period = inputAt >= beat.LastChange ? null : since;
            }
            else
            {
                beat.Period = since;
            }

            (beat.LastChange, beat.Slack, beat.LongestFrame) = (Time.Now, beat.LongestFrame, 0);
        }
        else if (beat.Period is { } period && since > period + slack)
        {
            // A clock that has stopped is a clock no more.
            beat.Period = null;
        }

        beat.WasChanged = isChanged;
    }

    /// <summary>Forgets the nodes that no longer show.</summary>
    public void KeepOnly(IReadOnlyDictionary<Node, int> shown) =>
        beats.Keys.Where(node => !shown.ContainsKey(node)).ToList().ForEach(node => beats.Remove(node));

    /// <summary>When a node has changed after a frame without a change, and how often it does so by itself.</summary>
    sealed class Beat
    {
        public double LastChange { get; set; }

        /// <summary>
        /// The time between its last two changes while it is a clock: they came with no input between them, or on its beat.
        /// </summary>
        public double? Period { get; set; }

        /// <summary>The longest frame between the last two changes, which may have made the later one late.</summary>
        public double Slack { get; set; }

        /// <summary>The longest frame since the last change.</summary>
        public double LongestFrame { get; set; }

        /// <summary>When a change last came with no beat, or off it.</summary>
        public double OffBeatAt { get; set; }

        public bool WasChanged { get; set; }
    }
}
