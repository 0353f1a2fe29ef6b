/*
 * Opens an application's page in the store's own app, and sends a rating request to that same
 * page. The developer's page is opened as a link instead. Asking for the latest version throws, so
 * callers need another source for it.
 */
namespace Kestrune.Foundation;

/// <summary>The store that the game ships in, where an application is rated on its own page.</summary>
public sealed class GooglePlayFunctionalityManager() : BasicMarketFunctionalityManager(developerId: "")
{
    public override long LastAvailableApplicationVersion() =>
        throw new NotSupportedException("This store does not tell its latest version.");

    public override string MarketName() => "GooglePlay";

    protected override Task<bool> InternalRequestRatingFor(string url) => InternalRequestVisitPageFor(url);

    /// <summary>
    /// Naming the package directs the intent to the store's app, where a bare view intent could be
    /// taken by a browser.
    /// </summary>
    protected override Task<bool> InternalRequestVisitPageFor(string url) =>
        Platform.OtherApps.Start(new(AppIntent.View) { Data = Page("details", url), Package = "com.android.vending" });

    protected override Task<bool> InternalRequestVisitDeveloperPage(string devId) =>
        Platform.OtherApps.OpenLink(Page("dev", AppSettings.Current.developerId));

    static string Page(string kind, string id) => $"https://{AppSettings.Current.storeHost}/store/apps/{kind}?id={id}";
}
