namespace Kestrune.Match;

/// <summary>Accompanies free play. A wrong draw leads to the next page, and the end of the match ends the tutorial.</summary>
public sealed class MatchHintTutorialPage : ListeningTutorialPage
{
    const int Jack = 11;

    /// <summary>Whether the next page also follows when a Jack is the next card to play.</summary>
    public bool isSpecialTextAvailable = true;
    public int discardPageOffset;

    static bool IsJackNext => ServiceLocator.Find<GameController>().GetMatchCard()?.rank == Jack;

    public void GoToDiscardHintPage() => suite.GoToNextIndexOffset(discardPageOffset);

    protected override Action? MoveFor(GameEvent evt) => evt switch
    {
        MatchCardGameEvent when isSpecialTextAvailable && IsJackNext => suite.GoToNextPage,
        DiscardFromDeckWronglyGameEvent => suite.GoToNextPage,
        LevelFinishGameEvent => suite.FinishTutorial,
        _ => null,
    };
}
