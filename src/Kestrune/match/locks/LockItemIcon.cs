namespace Kestrune.Match;

/// <summary>One lock of a cloud, with the picture of what opens it.</summary>
public sealed class LockItemIcon : Component
{
    public required SpriteView requiredCardImage;
    public required Figure lockFigure;
    public required string idleAnimationName;
    public required string explosionAnimationName;

    public LockItemIcon Setup(LockCloudConfig.Lock lockConfig)
    {
        requiredCardImage.Sprite = lockConfig.requiredSprite ?? $"cards/locks#{PictureOf(lockConfig)}";
        lockFigure.Play(0, idleAnimationName, loop: true);
        return this;
    }

    public void PlayExplosionAnimation()
    {
        lockFigure.Play(0, explosionAnimationName);
        requiredCardImage.FadeTo(0, 0.1f);
    }

    public void UndoPlayExplosionAnimation()
    {
        lockFigure.Empty(0);
        lockFigure.Play(0, idleAnimationName, loop: true);
        lockFigure.Node.Scaled(0).ScaleTo(1, 0.3f);
        requiredCardImage.FadeTo(1, 0.3f);
    }

    public float ExplosionDuration() => lockFigure.DurationOf(explosionAnimationName);

    static string PictureOf(LockCloudConfig.Lock config) =>
        (config.isRank ? $"rank-{config.rank}" : config.isSuit ? $"{config.suit}" : $"{config.color}").ToLowerInvariant();
}
