namespace Kestrune.Rules;

/// <summary>Reads a mission from its notation, in which "kn5hr" is any King, then the 5 of Hearts, then any red card.</summary>
/// <remarks>A step is an optional rank (a, 2 to 9, 0 for 10, j, q, k) and then a suit (s, h, d, c), a colour (b, r) or n for any.</remarks>
public static class MissionParser
{
    const string RankCharacters = "a234567890jqk";

    public static Mission TryParseMission(string objective)
    {
        var text = objective.ToLowerInvariant();
        var mission = new Mission();
        for (var index = 0; index < text.Length; index++)
        {
            var step = new Step();
            var rank = RankCharacters.IndexOf(text[index]) + 1;
            if (rank > 0)
            {
                if (++index == text.Length)
                {
                    break;
                }

                step.AddCondition(new RankCondition(rank));
            }

            step.AddCondition(GetSuitColorCondition(text[index]));
            mission.AddStep(step);
        }

        return mission;
    }

    public static Condition GetSuitColorCondition(char character) => character switch
    {
        's' => new SuitCondition(CardConfig.Suit.Spades),
        'h' => new SuitCondition(CardConfig.Suit.Hearts),
        'd' => new SuitCondition(CardConfig.Suit.Diamonds),
        'c' => new SuitCondition(CardConfig.Suit.Clubs),
        'b' => new ColorCondition(CardConfig.Color.Black),
        'r' => new ColorCondition(CardConfig.Color.Red),
        'n' => new NeutralCondition(),
        _ => throw new FormatException($"This character {character} is not supported!"),
    };
}
