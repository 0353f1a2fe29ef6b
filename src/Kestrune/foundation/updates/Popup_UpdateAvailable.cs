namespace Kestrune.Foundation;

/// <summary>Sends the player to the store for the new version; when that is forced, it cannot be closed.</summary>
public sealed class Popup_UpdateAvailable : UIState
{
    public required Node closeButton;

    string status = "";
    bool isForceUpdate;

    /// <summary>Raised once, when the player closes it.</summary>
    public event Action? Closed;

    public Popup_UpdateAvailable Setup()
    {
        status = ServiceLocator.Find<UpdateManager>().GetStatus() ?? "";
        isForceUpdate = status == UpdateManager.ForceUpdate;
        closeButton.Active = !isForceUpdate;
        return this;
    }

    public void OnUpdateButton() => LinkAnswer.Await(ServiceLocator.Find<MarketFunctionalityManager>().RequestVisitPage());

    public void CloseButton() => Close();

    public override void Back()
    {
        if (!isForceUpdate)
        {
            Close();
        }
    }

    public override void OnPostClosed()
    {
        (var closed, Closed) = (Closed, null);
        closed?.Invoke();
    }
}
