namespace Kestrune.Match;

/// <summary>What a won match booked at the moment it was won: the win sequence and the win popup only show it.</summary>
/// <param name="Stars">The stars recorded for the level.</param>
/// <param name="Total">What the popup totals: all that the match brought in, the credits that play paid among them, doubled when a
/// double credit was spent. It is the reward, or the credits collected and the stars' bonus where those come to more.</param>
/// <param name="Reward">The win reward, doubled when a double credit was spent; the piggy bank's share and the report count it.</param>
/// <param name="IsDoubled">Whether a double credit was spent on the reward.</param>
/// <param name="PiggyBankCoins">The coins that the piggy bank took, or none when it took no share.</param>
public sealed record WinBooking(int Stars, int Total, int Reward, bool IsDoubled, int? PiggyBankCoins);
