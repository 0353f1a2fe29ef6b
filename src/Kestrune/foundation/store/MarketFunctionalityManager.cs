namespace Kestrune.Foundation;

/// <summary>Opens pages of the app store; a "url" here is an application's identifier.</summary>
public interface MarketFunctionalityManager : Service
{
    void SetGameURL(string url);

    void RequestRating();

    void RequestRatingFor(string url);

    void RequestVisitPage();

    void RequestVisitPageFor(string url);

    void RequestVisitDeveloperPage();

    void RequestVisitDeveloperPageFor(string devId);

    long LastAvailableApplicationVersion();

    string MarketName();
}
