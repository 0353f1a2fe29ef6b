namespace Kestrune.Rules;

/// <summary>What <see cref="Card.cardName"/> holds for a special card until it is dealt a face.</summary>
public static class CardNames
{
    public const int WILD_CARD = 53;
    public const int PURPLE_X_CARD = 54;
    public const int BOMB_CARD = 55;
    public const int BIG_CARD = 56;
    public const int VALUE_CHANGER_CARD = 57;
    public const int LADDER_CARD = 58;
    public const int BIRD_CARD = 59;
    public const int BUTTERFLY_CARD = 60;
}
