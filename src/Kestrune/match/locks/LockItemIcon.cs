namespace Kestrune.Match;

/// <summary>One lock of a cloud, with the picture of what opens it.</summary>
public sealed class LockItemIcon : Component
{
    public required SpriteView requiredCardImage;
    public required Figure lockFigure;
    public required string idleAnimationName;
    public required string explosionAnimationName;

    Action<LockItemIcon, Action>? callback;

    /// <summary>The lock's place in its cloud's configuration; 0 is the highest.</summary>
    public int index { get; private set; }

    public LockItemIcon Setup(LockItem item, Action<LockItemIcon, Action> callback)
    {
        var lockConfig = item.Config;
        (index, this.callback) = (item.Index, callback);
        requiredCardImage.Sprite = lockConfig.requiredSprite ?? $"cards/locks#{PictureOf(lockConfig)}";
        lockFigure.Play(0, idleAnimationName, loop: true);
        return this;
    }

    /// <summary>Opens the lock; <paramref name="onGapClosed"/> runs once the column has closed behind it.</summary>
    public void ExecuteCallBack(Action onGapClosed) => callback?.Invoke(this, onGapClosed);

    public void PlayExplosionAnimation(Action? onFinished = null)
    {
        lockFigure.Play(0, explosionAnimationName).OnComplete(() => onFinished?.Invoke());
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
