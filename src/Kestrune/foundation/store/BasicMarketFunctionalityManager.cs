namespace Kestrune.Foundation;

/// <summary>Fills in this game and its developer, so that a store needs only three hooks.</summary>
public abstract class BasicMarketFunctionalityManager(string developerId) : MarketFunctionalityManager
{
    string gameURL = AppSettings.Current.applicationId;

    public void SetGameURL(string url) => gameURL = url;

    public void RequestRating() => InternalRequestRatingFor(gameURL);

    public void RequestRatingFor(string url) => InternalRequestRatingFor(url);

    public void RequestVisitPage() => InternalRequestVisitPageFor(gameURL);

    public void RequestVisitPageFor(string url) => InternalRequestVisitPageFor(url);

    public void RequestVisitDeveloperPage() => InternalRequestVisitDeveloperPage(developerId);

    public void RequestVisitDeveloperPageFor(string devId) => InternalRequestVisitDeveloperPage(devId);

    public abstract long LastAvailableApplicationVersion();

    public abstract string MarketName();

    protected abstract void InternalRequestRatingFor(string url);

    protected abstract void InternalRequestVisitPageFor(string url);

    protected abstract void InternalRequestVisitDeveloperPage(string devId);
}
