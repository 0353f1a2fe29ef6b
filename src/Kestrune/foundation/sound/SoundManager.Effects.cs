/*
 * Gives the game's effects a named method each, which passes a clip to the shared Play and so to
 * an idle pooled source, or a new one when all are busy; effects can therefore overlap. The run of
 * matches alone keeps state here: an index that climbs the note list until ResetStreak returns it
 * to the lowest note.
 */
namespace Kestrune.Foundation;

public sealed partial class SoundManager
{
    public required AudioClip winSound, streakReward, wildHint, cardShuffle1, cardShuffle2, generalClick;
    public required AudioClip moreCardShuffle, drawCard, undoHint, coinCollectShort, coinCollectLong, bombExplosion;
    public required AudioClip lockExplosion, cardWooshToLock, pinMovement, changeBoardState, diceRoll, popUpOpen;

    /// <summary>The notes of a run of matches, lowest first.</summary>
    public required List<AudioClip> chromaticCardCollect;

    /// <summary>
    /// Stays between 0 and the list's last index; the list needs at least one note, since the index
    /// is used before it is capped.
    /// </summary>
    int currentChromaticIndex;

    /// <summary>Plays the next note of a run of matches; a long run stays on the highest.</summary>
    public void PlayChromaticSound()
    {
        Play(chromaticCardCollect[currentChromaticIndex]);
        // With three notes the index goes 0, 1, 2, 2, so a fourth match repeats the third note.
        currentChromaticIndex = Math.Min(currentChromaticIndex + 1, chromaticCardCollect.Count - 1);
    }

    public void ResetStreak() => currentChromaticIndex = 0;

    public void PreloadWinSound() => winSound.Preload();

    public void PlayWinSound() => Play(winSound);

    public void PlayStreakReward() => Play(streakReward);

    public void PlayWildHint() => Play(wildHint);

    public void PlayCardShuffle1() => Play(cardShuffle1);

    public void PlayCardShuffle2() => Play(cardShuffle2);

    /// <summary>
    /// Shares its clip with PlayCardShuffle2, so a new clip there changes both sounds.
    /// </summary>
    public void PlayPurpleCardSound() => Play(cardShuffle2);

    public void PlayGeneralClick() => Play(generalClick);

    public void PlayMoreCardShuffle() => Play(moreCardShuffle);

    public void PlayDrawCard() => Play(drawCard);

    public void PlayUndoHint() => Play(undoHint);

    public void PlayCoinCollectShort() => Play(coinCollectShort);

    public void PlayCoinCollectLong() => Play(coinCollectLong);

    public void PlayBombExplosionSound() => Play(bombExplosion);

    public void PlayLockExplosionSound() => Play(lockExplosion);

    public void PlayCardWooshToLockSound() => Play(cardWooshToLock);

    public void PlayPinMovement() => Play(pinMovement);

    public void PlayChangeBoardState() => Play(changeBoardState);

    public void PlayDiceRoll() => Play(diceRoll);

    public void PlayPopupOpen() => Play(popUpOpen);
}
