namespace Kestrune.Rules;

/// <summary>The ring of ranks from Ace (1) to King (13), in which King and Ace adjoin.</summary>
public static class Ranks
{
    public const int Ace = 1;
    public const int Jack = 11;
    public const int Queen = 12;
    public const int King = 13;

    public static bool Adjoin(int rank, int other) => (rank + 1) % King == other % King || (rank - 1) % King == other % King;

    public static int Above(int rank) => rank == King ? Ace : rank + 1;

    public static int Below(int rank) => rank == Ace ? King : rank - 1;
}
