namespace Kestrune.Match;

/// <summary>What a won match booked at the moment it was won: the win sequence and the win popup only show it.</summary>
/// <param name="Stars">The stars recorded for the level.</param>
/// <param name="Reward">The reward of the match that the popup totals, doubled when a double credit was spent. Its credits were paid
/// as play earned them, and the win paid the rest.</param>
/// <param name="IsDoubled">Whether a double credit was spent on the reward.</param>
/// <param name="PiggyBankCoins">The coins that the piggy bank took, or none when it took no share.</param>
public sealed record WinBooking(int Stars, int Reward, bool IsDoubled, int? PiggyBankCoins);
