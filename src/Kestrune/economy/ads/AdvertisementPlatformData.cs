namespace Advertisement;

/// <summary>Names one ad player and its account with the network.</summary>
public sealed class AdvertisementPlatformData
{
    /// <summary>The full name of an <see cref="AdvertisementPlayer"/> class.</summary>
    public string platfromType = "";

    /// <summary>The network's application key.</summary>
    public string token = "";

    /// <summary>The network's zones by ad unit: rewarded videos, then native banners.</summary>
    public List<string> zoneIds = [];
}
