/*
 * Checks how a player's cohort and a remote balance document change configured values, using the
 * price of a Goods as the gauge. The constructor installs a base price of 1, the cohorts 3 and 5
 * set 30 and 50, and MarkupParser adds the remote markup on top. Cohorts wires a fake server and
 * the assignment manager into ServiceLocator, where Price finds the configuration.
 */
using System.Text.Json.Nodes;

namespace Kestrune.Tests;

public sealed class CohortTests : IDisposable
{
    readonly GameDriver game = FoundationFixture.Start().AllowError("Using FakeSplitTestServerCommunicator");

    public CohortTests() => FoundationFixture.Use(new GoodsConfigurer(1));

    /// <summary>
    /// Configures a new Goods on each read, so the result reflects the configurers in force at that
    /// moment.
    /// </summary>
    static int Price
    {
        get
        {
            var goods = new Goods();
            ServiceLocator.Find<ConfigurationManager>().Configure(goods);
            return goods.Price;
        }
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A saved -1 stands for no cohort: the offline list then decides, and an empty list gives
    /// cohort 0. A saved 9 is kept although no cohort has that id, so the base price of 1 remains.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { 5 }, 5, 50)]
    [InlineData(-1, new int[0], 0, 1)]
    [InlineData(3, new[] { 5 }, 3, 30)]
    [InlineData(9, new[] { 5 }, 9, 1)]
    public void A_saved_cohort_stays_and_a_new_install_gets_an_offline_one(int saved, int[] offline, int cohort, int price)
    {
        var cohorts = Cohorts(new(), offline);
        var done = 0;
        cohorts.SetAssignedCohortId(saved);

        cohorts.ManageUserCohort(() => done++);

        Assert.Equal((cohort, price, 1), (cohorts.AssignedCohortId(), Price, done));
    }

    /// <summary>
    /// Cohort 9 is not configured, so that answer is treated like a failed request, and the offline
    /// cohort 5 is taken.
    /// </summary>
    [Theory]
    [InlineData(RequestResult.Success, 3, 3)]
    [InlineData(RequestResult.Success, 9, 5)]
    [InlineData(RequestResult.Fail, 3, 5)]
    public void The_server_chooses_only_among_known_cohorts(RequestResult result, int answer, int cohort)
    {
        var cohorts = Cohorts(new() { cohortRequestResult = result, cohortID = answer, communicationDelay = 0.5f }, 5);

        cohorts.TryRequestFromServer();
        // The fake server answers after 0.5 s, so nothing may be assigned yet; the wait of 0.6 s
        // outlasts the delay.
        Assert.True(cohorts.NoCohortIsAssigned());
        game.Wait(0.6f);

        Assert.Equal(cohort, cohorts.AssignedCohortId());
    }

    /// <summary>
    /// The first document gives 1 + 4 = 5, and its version is accepted as text. A markup that is no
    /// number leaves both version and price as they were, while a "shop" of the wrong shape or a
    /// missing one still lets version 2 count.
    /// </summary>
    [Theory]
    [InlineData("""{"configVersion": "7", "configs": {"shop": {"markup": 4}}}""", 7, 5)]
    [InlineData("""{"configs": {"shop": {"markup": "much"}}}""", -1, 1)]
    [InlineData("""{"configVersion": 2, "configs": {"shop": 3}}""", 2, 1)]
    [InlineData("""{"configVersion": 2, "configs": {}}""", 2, 1)]
    [InlineData("""{"configVersion": 2}""", 2, 1)]
    public void Remote_balance_applies_after_the_designers_values_and_never_stops_the_game(string document, int version, int price)
    {
        var parsers = new DynamicConfigurer<RemoteBalanceParsingManager>();
        parsers.Add(manager => manager.Register(new MarkupParser()));
        FoundationFixture.Use(parsers);
        Cohorts(new() { balanceRequestResult = RequestResult.Success, balanceConfigJson = document });
        var (balance, done) = (new RemoteBalanceManager(), 0);
        game.AllowError("");

        balance.InitializeServerData(() => done++);

        // The callback must come exactly once, for bad documents too, or the game would wait for
        // it.
        Assert.Equal((version, price, 1), (balance.BalanceConfigVersion(), Price, done));
    }

    static UserCohortAssignmentManager Cohorts(FakeServerCommunicationManagerConfigurer server, params int[] offline)
    {
        FoundationFixture.Use(server, new UserCohortAssignmentManagerConfigurer
        {
            cohortConfigs = [Cohort(3, price: 30), Cohort(5, price: 50)],
            availableCohortConfigsForOfflineAssignment = [.. offline],
        });
        return ServiceLocator.Register(new UserCohortAssignmentManager(ServiceLocator.Register(new FakeSplitTestServerCommunicator())));
    }

    static CohortConfigurationMaster Cohort(int id, int price) => new() { id = id, scriptableConfigurers = [new GoodsConfigurer(price)] };

    sealed class Goods
    {
        public int Price { get; set; }
    }

    sealed class GoodsConfigurer(int price) : ScriptableConfiguration<Goods>
    {
        /// <summary>
        /// Overwrites the price, so a cohort's 30 or 50 replaces the base of 1.
        /// </summary>
        public override void Configure(Goods entity) => entity.Price = price;
    }

    sealed class MarkupParser : BasicRemoteBalanceParser
    {
        protected override void InitialDynamicConfigurers() => AddConfigurerFor<Goods>();

        /// <summary>
        /// Adds to the price where GoodsConfigurer sets it, so it has to run after that one: in the
        /// other order the markup would be overwritten and the price would stay 1.
        /// </summary>
        protected override void InternalParse(JsonNode node) =>
            Context("shop", Context("markup", ConfigFor<Goods>((goods, value) => goods.Price += (int)value))).ExecuteOn(node);
    }
}
