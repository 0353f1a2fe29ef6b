namespace Kestrune.Match;

/// <summary>A number of coins that rises over a card and fades.</summary>
public sealed class RewardIcon : Component
{
    public required Label label;

    public static RewardIcon Template()
    {
        var node = new Node("Reward");
        node.Add(new SortingGroup { SortingLayer = CardLayers.Ui, SortingOrder = -2 });
        node.Add(new ClipPlayer { DefaultClip = "match/reward-label" });
        var content = node.Child("Content").Add(new CanvasGroup()).Node;
        return node.Add(new RewardIcon { label = content.ArtSpace().Amount("icons/coin", "", TextStyle.Reward.Sized(24)) });
    }

    public void Setup(int amount) => label.Text = Money.Grouped(amount);

    public void Destroy() => Node.Destroy();
}
