namespace Kestrune.Ui;

/// <summary>Awards the board event's dice whenever the A key goes down.</summary>
public sealed class LiveOpsDiceEventFirer : Component
{
    public LiveOpsDiceEventType eventType;
    public LiveOpsDiceEventCurrencyType currencyType;

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.A))
        {
            this.Raise(new LiveOpsDiceAdded(eventType, currencyType));
        }
    }
}
