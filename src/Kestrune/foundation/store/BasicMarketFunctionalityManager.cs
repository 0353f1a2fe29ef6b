/*
 * Reduces the public requests to three protected hooks. The requests without an argument pass on
 * the stored application identifier or the constructor's developer identifier, while the others
 * pass on what the caller gives. A derived store supplies the hooks, its name and its latest
 * version.
 */
namespace Kestrune.Foundation;

/// <summary>Fills in this game and its developer, so that a store needs only three hooks.</summary>
public abstract class BasicMarketFunctionalityManager(string developerId) : MarketFunctionalityManager
{
    /// <summary>
    /// Starts as this build's own application identifier. SetGameURL affects only later calls of
    /// RequestRating and RequestVisitPage.
    /// </summary>
    string gameURL = AppSettings.Current.applicationId;

    public void SetGameURL(string url) => gameURL = url;

    public Task<bool> RequestRating() => InternalRequestRatingFor(gameURL);

    public Task<bool> RequestRatingFor(string url) => InternalRequestRatingFor(url);

    public Task<bool> RequestVisitPage() => InternalRequestVisitPageFor(gameURL);

    public Task<bool> RequestVisitPageFor(string url) => InternalRequestVisitPageFor(url);

    public Task<bool> RequestVisitDeveloperPage() => InternalRequestVisitDeveloperPage(developerId);

    public Task<bool> RequestVisitDeveloperPageFor(string devId) => InternalRequestVisitDeveloperPage(devId);

    public abstract long LastAvailableApplicationVersion();

    public abstract string MarketName();

    protected abstract Task<bool> InternalRequestRatingFor(string url);

    protected abstract Task<bool> InternalRequestVisitPageFor(string url);

    protected abstract Task<bool> InternalRequestVisitDeveloperPage(string devId);
}
