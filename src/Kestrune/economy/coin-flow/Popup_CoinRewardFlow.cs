namespace Kestrune.Economy;

/// <summary>A transparent popup that flies coins to the counter and holds all input until the first has landed.</summary>
public sealed class Popup_CoinRewardFlow : UIState
{
    public required CoinRewardFlow flow;

    /// <summary>Opens the popup with the sound that goes with it; the positions are the world's.</summary>
    public static void Show(Vector3 source, Vector3 destination, Action? onComplete)
    {
        UIManager.Instance.OpenPopup<Popup_CoinRewardFlow>().Setup(source, destination, onComplete);
        ServiceLocator.Find<SoundManager>().PlayCoinCollectLong();
    }

    public Popup_CoinRewardFlow Setup(Vector3 source, Vector3 destination, Action? onComplete)
    {
        flow.Setup(source, destination, () =>
        {
            Close();
            onComplete?.Invoke();
        });
        return this;
    }

    /// <summary>Does nothing: callers pay or go on only when the flight ends.</summary>
    public override void Back() { }
}

static class CoinRewardFlowLayout
{
    [Layout("Prefabs/States/Popup_CoinRewardFlow")]
    static Node Flight()
    {
        var root = Kit.PopupRoot(dimmed: false);
        return root.Add(new Popup_CoinRewardFlow { flow = root.Child("Coins").Add(new CoinRewardFlow()) }).Node;
    }
}
