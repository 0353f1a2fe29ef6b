namespace Kestrune.LiveOps;

/// <summary>Celebrates the finished building and tells what it adds to every harvest.</summary>
public sealed class Popup_LiveopsAllLapsFinish : UIState
{
    public required Label coinsText;

    Action? onClaimBtnClick;

    public void Setup(int coinAmount, Action onClaim)
    {
        coinsText.Text = Money.Grouped(coinAmount);
        onClaimBtnClick = onClaim;
    }

    public void ClaimBtn()
    {
        Close();
        onClaimBtnClick?.Invoke();
    }
}
