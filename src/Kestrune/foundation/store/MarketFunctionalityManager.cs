namespace Kestrune.Foundation;

/// <summary>Opens pages of the app store; a "url" here is an application's identifier.</summary>
/// <remarks>Each request answers, perhaps some frames later, whether an application took the page.</remarks>
public interface MarketFunctionalityManager : Service
{
    void SetGameURL(string url);

    Task<bool> RequestRating();

    Task<bool> RequestRatingFor(string url);

    Task<bool> RequestVisitPage();

    Task<bool> RequestVisitPageFor(string url);

    Task<bool> RequestVisitDeveloperPage();

    Task<bool> RequestVisitDeveloperPageFor(string devId);

    long LastAvailableApplicationVersion();

    string MarketName();
}
