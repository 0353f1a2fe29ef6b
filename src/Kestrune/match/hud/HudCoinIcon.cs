/*
 * Writes the coin stock once at the start, then passes the amount of each coin update to the
 * counter, which rolls the label to it. It listens from creation until it is destroyed.
 */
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

    protected override void OnCreate() => this.ListenToEvents();

    protected override void OnStart() =>
        coinLabel.Text = Money.Grouped(ServiceLocator.Find<ConsumableInventory>().GetStockNumber(new ConsumableCoin()));

    protected override void OnDestroy() => this.StopListeningToEvents();
}
