/*
 * Keeps the channels in the order they were registered, each with its updatables, its own pause
 * flag and an optional parent, and hands time to them when Advance is called. Registering goes
 * through DataOf, which adds a channel it does not know yet, so a parent may be named before it is
 * registered. A pause is found by climbing the parents at each question, so resuming a parent
 * leaves a child that was paused itself still paused.
 */
namespace Kestrune.Foundation;

/// <summary>The tree of time channels, advanced from outside.</summary>
public sealed class BasicTimeManager : TimeManager
{
    readonly OrderedDictionary<Channel, ChannelData> channelsData = [];

    public void Advance(float seconds)
    {
        // Going by index lets UpdateTime register a channel during the pass; it is appended and
        // still gets this step.
        for (var i = 0; i < channelsData.Count; i++)
        {
            var data = channelsData.GetAt(i).Value;
            // The copy lets UpdateTime change the list; an object removed before its turn still
            // gets this step.
            var updatables = data.IsGloballyPaused ? [] : data.updatables.ToArray();
            for (var newest = updatables.Length - 1; newest >= 0; newest--)
            {
                updatables[newest].UpdateTime(data.timeScale * seconds);
            }
        }
    }

    public void RegisterChannel(Channel channel) => DataOf(channel);

    public void RegisterChannelToParent(Channel child, Channel parent) => DataOf(child).parrent = DataOf(parent);

    public void RegisterUpdatable(Updatable updatable, Channel channel) => DataOf(channel).updatables.Add(updatable);

    /// <summary>
    /// Clears the first channel that holds it, so an object registered in two channels needs two
    /// calls.
    /// </summary>
    public void UnRegisterUpdatable(Updatable updatable) => FirstHolding(updatable)?.updatables.RemoveAll(updatable.Equals);

    public void Pause(Channel channel) => SetPaused(channel, true);

    public void Resume(Channel channel) => SetPaused(channel, false);

    public void SetChannelTimeScale(Channel channel, float timeScale) =>
        throw new NotSupportedException("Every time channel runs at the game's own speed.");

    public bool Has(Updatable updatable) => FirstHolding(updatable) != null;

    public bool IsChannelGloballyPaused(Channel channel) => channelsData.TryGetValue(channel, out var data) && data.IsGloballyPaused;

    ChannelData? FirstHolding(Updatable updatable) => channelsData.Values.FirstOrDefault(data => data.updatables.Contains(updatable));

    ChannelData DataOf(Channel channel)
    {
        channelsData.TryAdd(channel, new(channel));
        return channelsData[channel];
    }

    void SetPaused(Channel channel, bool isPaused)
    {
        // An unregistered channel is ignored without an event. A registered one raises it even
        // when the flag stays the same, and for itself alone, not for its children.
        if (channelsData.TryGetValue(channel, out var data))
        {
            data.isPaused = isPaused;
            this.Raise(new TimeChannelStateChangedEvent(data.channel, isPaused));
        }
    }

    sealed class ChannelData(Channel channel)
    {
        public readonly Channel channel = channel;
        public readonly List<Updatable> updatables = [];
        public readonly float timeScale = 1;
        public ChannelData? parrent;
        public bool isPaused;

        /// <summary>
        /// The parents must form no circle, as the climb ends only at a paused channel or at one
        /// without a parent.
        /// </summary>
        public bool IsGloballyPaused => isPaused || parrent?.IsGloballyPaused == true;
    }
}
