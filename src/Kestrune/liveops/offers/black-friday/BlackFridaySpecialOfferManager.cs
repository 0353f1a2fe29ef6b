namespace Kestrune.LiveOps;

/// <summary>The one bundle that is on sale until a fixed instant; its expiry is tested only at start-up.</summary>
public sealed class BlackFridaySpecialOfferManager : Service
{
    public BlackFridaySpecialOfferManager() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    public BlcakFridaySpecialOfferConfig Config { get; set; } = new();

    public TimeSpan RemainingTime { get; set; }

    public bool IsExpired { get; set; }

    public void Init(BlcakFridaySpecialOfferConfig config)
    {
        Config = config;
        var remaining = TimeConvertor.UnixTimeToDateTimeUtc(config.expireTime) - Platform.Clock.UtcNow;
        IsExpired = remaining < TimeSpan.Zero;
        if (!IsExpired)
        {
            RemainingTime = remaining;
            Log.Info($"BLACK F initializing...it will be disabled in: {remaining}");
        }
    }
}
