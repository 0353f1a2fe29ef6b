/*
 * Cycles an Image through its sprites, one per frameDuration, from StartAnimation until
 * StopAnimation.
 */
namespace Duskell.EngineGame.Presentation.UI;

/// <summary>Shows a run of pictures, over and over.</summary>
public sealed class Animator2D : Component
{
    public required Image spriteRenderer;
    public required float frameDuration;
    public required Sprite[] animationSprites;

    int currentFrame;
    float durationSinceLastFrame;
    bool isStoped = true;

    public void StartAnimation() => (isStoped, spriteRenderer.Sprite) = (false, animationSprites[0]);

    public void StopAnimation() => isStoped = true;

    protected override void OnUpdate()
    {
        if (isStoped)
        {
            return;
        }

        durationSinceLastFrame += Time.Delta;
        if (durationSinceLastFrame >= frameDuration)
        {
            // Keeps the remainder so the pace doesn't drift: at 0.1 per picture, 0.13 leaves 0.03.
            // One update advances one picture at most, so a long frame is caught up over later
            // updates.
            durationSinceLastFrame -= frameDuration;
            currentFrame = (currentFrame + 1) % animationSprites.Length;
            spriteRenderer.Sprite = animationSprites[currentFrame];
        }
    }
}
