/*
 * Shows a bomb card's counter and matches the figure's glow, shaking and sparks to the turns left.
 * Setup binds the card, and the number is read from it afresh at each use, so the card's counter
 * must be changed before UpdateBombCounter is called. That method swaps the number between two
 * clips and lets UpdateBombEffects choose the effects at once. The shaking is a repeating routine,
 * which OnFaceDown stops.
 */
namespace Kestrune.Match;

/// <summary>The bomb on a card: its counter, a fuse that grows more urgent, and the blast.</summary>
public sealed class BombCardIcon : Component
{
    /// <summary>
    /// Separate indices let idle, glow, shake and sparkle play side by side.
    /// </summary>
    public const int idleAnimationIndex = 1;
    public const int glowAnimationIndex = 2;
    public const int shakeAnimationIndex = 3;
    public const int sparkleAnimationIndex = 4;

    const float CalmGlow = 0.8f;

    public required Label bombCounter;
    public required SpriteView deathImage;
    public required Clip numberOutAnimationClip;
    public required Clip numberInAnimationClip;
    public required Figure skeleton;
    public required AnimationPlayer animationPlayer;
    public required string idleAnimationName;
    public required string glowAnimationName;
    public required string shakeAnimationName;
    public required string sparkleAnimationName;

    /// <summary>The loops for the last turns, calmest first.</summary>
    public required string[] sparkleLoopAnimationNames;

    BombCard? card;

    /// <summary>
    /// Counts as 0 when no bomb card is bound.
    /// </summary>
    public int BombCounter => card?.counter ?? 0;

    public void Setup(Card card)
    {
        this.card = card as BombCard;
        WriteCounter();
    }

    public void OnFaceUp()
    {
        skeleton.Play(idleAnimationIndex, idleAnimationName, loop: true);
        // Starts calm whatever the counter says; UpdateBombEffects is what weighs the turns left.
        PlayGlowAnimation(CalmGlow);
        PlayNormalShaking();
    }

    public void OnFaceDown()
    {
        skeleton.EmptyAll();
        StopRoutines();
    }

    public void PlayGlowAnimation(float speed) => skeleton.Play(glowAnimationIndex, glowAnimationName, loop: true).Speed = speed;

    public void PlayNormalShaking() => RepeatShake(firstAfter: 20, interval: 25);

    public void PlayShakeAnimation() => skeleton.Play(shakeAnimationIndex, shakeAnimationName);

    public void PlaySparkleAnimation() => skeleton.Play(sparkleAnimationIndex, sparkleAnimationName);

    public void UpdateBombCounter(bool isUndo)
    {
        if (isUndo)
        {
            // Undo runs the same change backwards: the in clip reversed, the new number, then the
            // out clip reversed.
            animationPlayer.PlayClipReversed(numberInAnimationClip, () =>
            {
                WriteCounter();
                animationPlayer.PlayClipReversed(numberOutAnimationClip);
            });
        }
        else
        {
            animationPlayer.PlayClip(numberOutAnimationClip, () =>
            {
                WriteCounter();
                animationPlayer.PlayClip(numberInAnimationClip);
            });
        }

        UpdateBombEffects();
    }

    public void UpdateBombEffects()
    {
        // With three loops, a counter of 4 or more stays calm.
        if (BombCounter > sparkleLoopAnimationNames.Length)
        {
            PlaySparkleAnimation();
            PlayGlowAnimation(CalmGlow);
            PlayNormalShaking();
            return;
        }

        if (BombCounter > 0)
        {
            // Counts from the end: with three loops, 3 picks the first and 1 the last. At 0 the
            // index would be out of range, hence the check.
            skeleton.Play(sparkleAnimationIndex, sparkleLoopAnimationNames[^BombCounter], loop: true);
        }

        PlayGlowAnimation(2);
        RepeatShake(firstAfter: 0, interval: 1);
    }

    public void ShowBombExplosion(Action completion)
    {
        bombCounter.Node.Active = false;
        deathImage.Node.Active = true;
        WriteCounter();
        Node.MoveTo(Vector3.Zero, 1);
        // Growing takes 2 seconds and moving 1, so the completion hangs on the longer tween.
        Node.ScaleTo(5, 2).OnComplete(completion);
    }

    public void ObscureCard(bool isObscured) => skeleton.Alpha = CardPresenter.AlphaWhen(isObscured);

    void WriteCounter() => bombCounter.Text = $"{BombCounter}";

    void RepeatShake(float firstAfter, float interval)
    {
        // Ends the former rhythm first, or the two would shake the bomb together; it stops this
        // component's other routines as well.
        StopRoutines();
        Repeat(firstAfter, interval, PlayShakeAnimation);
    }
}
