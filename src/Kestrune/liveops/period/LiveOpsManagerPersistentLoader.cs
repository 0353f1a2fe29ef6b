namespace Kestrune.LiveOps;

/// <summary>Keeps the server's answer; start-up writes it before reading it, so an earlier start's answer never counts.</summary>
public sealed class LiveOpsManagerPersistentLoader(LiveOpsManager manager)
    : DocumentLoader<LiveOpsManagerPersistentLoader.Data>("LiveOpsManager")
{
    protected override Data Capture() => new(manager.IsActive(), manager.EndOfLiveOpsDate());

    protected override void Restore(Data? saved)
    {
        saved ??= new(isActive: false, Platform.Clock.LocalNow);
        manager.SetEndOfLiveOpsDate(saved.date);
        manager.SetAvailability(saved.isActive);
        manager.ManageConfigurations();
    }

    public sealed record Data(bool isActive, UDateTime date);
}
