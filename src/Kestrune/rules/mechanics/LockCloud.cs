namespace Kestrune.Rules;

/// <summary>One lock of a cloud; index 0 is the highest of its column.</summary>
public sealed record LockItem(LockCloud Cloud, LockCloudConfig.Lock Config, int Index);

/// <summary>A lock that a discarded card opens; the view calls <paramref name="Exploded"/> once its column has closed the gap.</summary>
public sealed record LockOpening(LockItem Item, Action Exploded);

/// <summary>A lock cloud during a match, which covers everything to one side of it.</summary>
public sealed class LockCloud : Cover
{
    /// <summary>From the locks to the first card that the cloud hides.</summary>
    public const float EdgeOffset = 0.5f;

    /// <summary>Less than <see cref="EdgeOffset"/>, or a cloud would cover its own locks.</summary>
    public const float AnchorOffset = 0.4f;

    readonly IMechanicsPresenter presenter;

    internal LockCloud(LockCloudConfig config, IMechanicsPresenter presenter)
        : base(config.cloudDirection == LockCloudConfig.Direction.Right ? Direction.Right : Direction.Left)
    {
        this.presenter = presenter;
        Config = config;
        Locks = [.. config.locks.Select((lockConfig, index) => new LockItem(this, lockConfig, index))];
        Closed = [.. Locks];
    }

    public LockCloudConfig Config { get; }

    /// <summary>All its locks, from the highest down.</summary>
    public IReadOnlyList<LockItem> Locks { get; }

    /// <summary>The locks not yet opened; a card tries the last one first.</summary>
    public IReadOnlyList<LockItem> ClosedLocks => Closed;

    public bool IsOpen { get; internal set; }

    internal List<LockItem> Closed { get; }

    internal int PendingExplosions { get; set; }

    /// <summary>Its locks open only while this point is in the active field.</summary>
    internal Vector3 Anchor => new(X - AnchorOffset, 0, 0);

    float X => Config.lockPosX + presenter.TableauX;

    public override float Position() => direction == Direction.Right ? X + EdgeOffset : X - EdgeOffset;
}
