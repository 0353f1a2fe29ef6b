/*
 * Answers rating and page requests with an already completed false, meaning that no application
 * took the page, and gives 0 as the latest version. A request for the developer's page throws at
 * the call itself, not through a task.
 */
namespace Kestrune.Foundation;

/// <summary>A store without pages, for builds that ship in none.</summary>
public sealed class FakeMarketFunctionalityManager() : BasicMarketFunctionalityManager(developerId: "")
{
    public override long LastAvailableApplicationVersion() => 0;

    public override string MarketName() => "Fake";

    protected override Task<bool> InternalRequestRatingFor(string url) => Task.FromResult(false);

    protected override Task<bool> InternalRequestVisitPageFor(string url) => Task.FromResult(false);

    protected override Task<bool> InternalRequestVisitDeveloperPage(string devId) =>
        throw new NotSupportedException("The fake store has no developer page.");
}
