namespace Kestrune.Match;

/// <summary>The opening cards are turned up and the match can be played.</summary>
public sealed record LevelFinishedLoadingGameEvent : GameEvent;

/// <summary>A card left in the draw pile at a win pays its reward; the streak number is its index from the top.</summary>
public sealed record DeckCardRewardEvent(Card card, int streakNumber, int credit) : GameEvent;
