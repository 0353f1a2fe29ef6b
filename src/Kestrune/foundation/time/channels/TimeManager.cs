namespace Kestrune.Foundation;

/// <summary>Something that a time channel advances.</summary>
public interface Updatable
{
    void UpdateTime(float amount);
}

/// <summary>Names a flow of time that can be paused and scaled on its own.</summary>
public interface Channel;

public sealed record IDedChannel(int id) : Channel
{
    public override int GetHashCode() => unchecked(id.GetHashCode() + Channels.HashOffset);
}

public sealed record NamedChannel(string name) : Channel
{
    public override int GetHashCode() => unchecked(name.GetHashCode() + Channels.HashOffset);
}

static class Channels
{
    // Keeps a channel's hash apart from that of its bare id or name.
    public const int HashOffset = 1877310944;
}

public sealed record TimeChannelStateChangedEvent(Channel channel, bool isPaused) : GameEvent;

/// <summary>Advances objects by channel; pausing a channel also pauses those below it.</summary>
public interface TimeManager : Service
{
    void RegisterChannel(Channel channel);

    void RegisterChannelToParent(Channel child, Channel parent);

    void RegisterUpdatable(Updatable updatable, Channel channel);

    void UnRegisterUpdatable(Updatable updatable);

    void Pause(Channel channel);

    void Resume(Channel channel);

    void SetChannelTimeScale(Channel channel, float timeScale);

    bool Has(Updatable updatable);

    bool IsChannelGloballyPaused(Channel channel);
}
