namespace Kestrune.Rules;

/// <summary>A cloud that hides the cards to one side of it until its locks are opened.</summary>
public sealed class LockCloudConfig
{
    public enum Direction { Left, Right }

    /// <summary>In world units.</summary>
    public float lockPosX;

    /// <summary>The side whose cards the cloud hides.</summary>
    public Direction cloudDirection;
    public List<Lock> locks = [];

    /// <summary>A lock that opens for a rank, a colour or a suit; any one of those set is enough.</summary>
    public sealed class Lock
    {
        public bool isRank;
        public int rank;
        public bool isColor;
        public CardConfig.Color color;
        public bool isSuit;
        public CardConfig.Suit suit;
        public Sprite? requiredSprite;

        public bool IsSatisfied(Card card) =>
            (isRank && card.DoesHaveRankOf(rank))
            || (isColor && card.DoesHaveColorOf(color))
            || (isSuit && card.DoesHaveSuitOf(suit))
            || card is WildCard { isFromBooster: true };
    }
}
