namespace Kestrune.Match;

/// <summary>A number that rises over a card and fades: the coins of a match, or the star points of a card kept in the draw pile.</summary>
public sealed class RewardIcon : Component
{
    public required Label label;

    public static RewardIcon Template() => Made("icons/coin");

    public static RewardIcon StarTemplate() => Made("ui/star");

    public void Setup(int amount) => label.Text = Money.Grouped(amount);

    /// <summary>Carries the number to where it is counted, and ends there.</summary>
    public void FlyTo(Vector3 target, float seconds) => Node.MoveTo(target, seconds).Ease(Ease.InSine).OnComplete(Destroy);

    public void Destroy() => Node.Destroy();

    static RewardIcon Made(Sprite icon)
    {
        var node = new Node("Reward");
        node.Add(new SortingGroup { SortingLayer = CardLayers.Ui, SortingOrder = -2 });
        node.Add(new ClipPlayer { DefaultClip = "match/reward-label" });
        var content = node.Child("Content").Add(new CanvasGroup()).Node;
        return node.Add(new RewardIcon { label = content.ArtSpace().Amount(icon, "", TextStyle.Reward.Sized(24)) });
    }
}
