namespace Kestrune.Driver;

/// <summary>A stage with only the services that the rules need, on which any number of matches can be played one after another.</summary>
/// <remarks>It belongs to the thread that made it, so a tool makes one for each of its threads.</remarks>
public sealed class HeadlessTable : IDisposable
{
    readonly ScriptedPlatform device = new();
    readonly Stage stage;

    public HeadlessTable()
    {
        stage = KestruneGame.CreateStage(device.Services());
        ServiceLocator.Init();
        EngineConfigurationMaster.Default.RegisterSelf(ServiceLocator.Register(new BasicConfigurationManager()));
        Events = ServiceLocator.Register(new GameEventManager());
        Inventory = ServiceLocator.Register(new ConsumableInventory());
        Boosters = ServiceLocator.Register(new BoosterManager());

        // Streak coins are scaled by the current chunk, although no headless match pays them.
        var chunks = ServiceLocator.Register(new ChunkManager());
        chunks.InitData();
        chunks.SetCurrentChunk(chunks.GetAllConfigs()[0].id);
    }

    public EventManager Events { get; }

    public ConsumableInventory Inventory { get; }

    public BoosterManager Boosters { get; }

    /// <summary>Deals a match but does not start it. Each booster is chosen, and one of it put in stock.</summary>
    public HeadlessMatch Deal(Deal deal, params ConsumableBooster[] boosters)
    {
        Boosters.ClearChosenPowerups();
        foreach (var booster in boosters)
        {
            Boosters.AddBoosterToChosenList(booster);
            Inventory.Add(booster, 1);
        }

        return new(deal);
    }

    /// <summary>Deals and opens a match and runs its boosters, so that it waits for the player's first move.</summary>
    public HeadlessMatch Start(LevelConfig level, int seed = 1, params ConsumableBooster[] boosters) =>
        Deal(new(level, seed), boosters).Start();

    public void Dispose()
    {
        stage.Dispose();
        device.Dispose();
    }
}
