/*
 * Fills a prize icon with a picture and an amount, and plays its disappearance when claimed.
 * ShowAll rebuilds a parent's icons through a factory, calling Setup on each one.
 */
namespace Kestrune.LiveOps;

/// <summary>A prize's picture with its amount.</summary>
public sealed class LiveOpsPrizePresenter : Component
{
    const float ClaimTime = 1;

    public required Image prizeImage;
    public required Label prizeNumber;

    /// <summary>Replaces whatever is under <paramref name="parent"/> by an icon for each prize.</summary>
    public static void ShowAll(IEnumerable<LiveOpsBoardPrize> prizes, Node parent, Func<LiveOpsPrizePresenter> template)
    {
        // Without this, a second call for the same parent would add its icons to the old ones.
        parent.DestroyChildren();
        prizes.ForEach(prize => parent.Spawn(template).Setup(prize.icon, prize.amount));
    }

    public void Setup(Sprite sprite, int number)
    {
        (Node.LocalPosition, Node.LocalScale) = (Vector3.Zero, Vector3.One);
        prizeImage.Sprite = sprite;
        prizeNumber.Text = $"x{Money.Grouped(number)}";
    }

    /// <summary>
    /// The fades, the growth and the rise start together and last one second, after which the node
    /// is turned off but not destroyed.
    /// </summary>
    public void PlayClaimAnimation()
    {
        prizeImage.FadeTo(0, ClaimTime);
        prizeNumber.FadeTo(0, ClaimTime);
        Node.ScaleTo(1.2f, ClaimTime);
        Node.MoveYTo(Node.Position.Y + 0.2f, ClaimTime);
        After(ClaimTime, () => Node.Active = false);
    }
}
