/*
 * Puts a BasicTimeManager into the scene as a component: each call of the TimeManager interface
 * goes unchanged to one private instance, which holds all the channels. Nothing else can reach
 * that instance, so its channels move only in OnUpdate, by Time.Delta. A pause or a registration
 * made between two updates therefore counts from the next one.
 */
namespace Kestrune.Foundation;

/// <summary>Advances the time channels by each frame's game time.</summary>
public sealed class EngineTimeManager : Component, TimeManager
{
    readonly BasicTimeManager internalTimeManager = new();

    public void RegisterChannel(Channel channel) => internalTimeManager.RegisterChannel(channel);

    public void RegisterChannelToParent(Channel child, Channel parent) => internalTimeManager.RegisterChannelToParent(child, parent);

    public void RegisterUpdatable(Updatable updatable, Channel channel) => internalTimeManager.RegisterUpdatable(updatable, channel);

    public void UnRegisterUpdatable(Updatable updatable) => internalTimeManager.UnRegisterUpdatable(updatable);

    public void Pause(Channel channel) => internalTimeManager.Pause(channel);

    public void Resume(Channel channel) => internalTimeManager.Resume(channel);

    public void SetChannelTimeScale(Channel channel, float timeScale) => internalTimeManager.SetChannelTimeScale(channel, timeScale);

    public bool Has(Updatable updatable) => internalTimeManager.Has(updatable);

    public bool IsChannelGloballyPaused(Channel channel) => internalTimeManager.IsChannelGloballyPaused(channel);

    protected override void OnUpdate() => internalTimeManager.Advance(Time.Delta);
}
