namespace Kestrune.Match;

/// <summary>A coin label that rolls to the new stock whenever the stock changes.</summary>
public sealed class HudCoinIcon : Component, EventListener
{
    public required Label coinLabel;
    public required IntCounter intCounter;

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is ConsumableCoinUpdateGameEvent update)
        {
            intCounter.StartCounter(update.amount, coinLabel);
        }
    }

    protected override void OnCreate() => ServiceLocator.Find<EventManager>().Register(this);

    protected override void OnStart() =>
        coinLabel.Text = $"{ServiceLocator.Find<ConsumableInventory>().GetStockNumber(new ConsumableCoin()):N0}";

    protected override void OnDestroy() => ServiceLocator.Find<EventManager>().UnRegister(this);
}
