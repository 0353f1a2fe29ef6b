namespace Kestrune.Rules;

/// <summary>What a turn does to a playable card: a value changer steps its rank and a bomb counts down.</summary>
public static class TurnEffects
{
    /// <summary>Returns whether the card changed.</summary>
    public static bool Apply(Card card) => Step(card, forward: true);

    /// <inheritdoc cref="Apply"/>
    public static bool Revert(Card card) => Step(card, forward: false);

    static bool Step(Card card, bool forward)
    {
        switch (card)
        {
            case ValueChangerCard changer:
                var rises = (changer.direction == ValueChangerCard.Direction.Up) == forward;
                changer.rank = rises ? Ranks.Above(changer.rank) : Ranks.Below(changer.rank);
                return true;
            case BombCard bomb:
                bomb.counter += forward ? -1 : 1;
                return true;
            default:
                return false;
        }
    }
}
