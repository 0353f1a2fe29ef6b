/*
 * Names the animation clips of the match by path and picks the pair that suits a card's side of
 * its target. GamePresenter plays a pair's first clip and then its second.
 */
namespace Kestrune.Match;

/// <summary>The clips that the match plays on the cards' turning parts; their lengths time the moves that go with them.</summary>
public sealed class MatchClips
{
    public Clip discardFromDeckClip = "match/draw";
    public Clip MatchCard_LTR_1 = "match/match-ltr-1";
    public Clip MatchCard_LTR_2 = "match/match-ltr-2";
    public Clip MatchCard_RTL_1 = "match/match-rtl-1";
    public Clip MatchCard_RTL_2 = "match/match-rtl-2";
    /// <summary>
    /// Its length is also the flight time in CreateAndDiscardWildCard, so a longer clip slows the
    /// flight.
    /// </summary>
    public Clip WildCardCreation = "match/wild-creation";
    public Clip MoreCardAnimation = "match/more-card";
    public Clip streakRewardAnimation = "match/streak-reward";
    public Clip cardFallBack_1 = "match/fall-back-1";
    public Clip cardFallBack_2 = "match/fall-back-2";
    public Clip lock_In_LTR = "match/lock-in-ltr";
    public Clip lock_In_RTL = "match/lock-in-rtl";
    public Clip lock_Out_LTR = "match/lock-out-ltr";
    public Clip lock_Out_RTL = "match/lock-out-rtl";
    public Clip discardingByTornado = "match/tornado-discard";
    public Clip purpleIn_LTR = "match/purple-in-ltr";
    public Clip purpleIn_RTL = "match/purple-in-rtl";
    public Clip purpleStrike = "match/purple-strike";
    public Clip purpleOut = "match/purple-out";

    /// <summary>
    /// Callers pass whether the card lies left of its target, as IsPositionLeftOf tells; equal x
    /// counts as not left and gives the right-to-left pair.
    /// </summary>
    public (Clip First, Clip Second) Match(bool leftToRight) =>
        leftToRight ? (MatchCard_LTR_1, MatchCard_LTR_2) : (MatchCard_RTL_1, MatchCard_RTL_2);

    public (Clip In, Clip Out) Lock(bool leftToRight) => leftToRight ? (lock_In_LTR, lock_Out_LTR) : (lock_In_RTL, lock_Out_RTL);
}
