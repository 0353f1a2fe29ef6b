/*
 * Fills the service locator and the list of save loaders in two stages. RegisterPrimaryServices
 * runs from Main's Init and loads its few documents at once, since the start-up chain works with
 * those services. RegisterSecondaryServices runs at the chain's end and only registers its
 * loaders; InitRestOfTheGame loads the documents afterwards. In both stages the components below a
 * container node are registered ahead of most services that are built here.
 */
namespace Kestrune.Foundation;

// The order matters throughout: a constructor can find only the services before it, and documents load in their loaders' order.
public sealed partial class Main
{
    void RegisterPrimaryServices(Action nextTask)
    {
        ServiceLocator.Clear();
        ServiceLocator.Init();
        // The configuration manager is taken from the node tree, because the locator has just been
        // cleared. It is initialised and registered before everything else, as the choice between
        // fake and real servers below already asks it for a configurer.
        var configuration = primaryServicesContainer.FindBelow<EngineConfigurationManager>()
            ?? throw new ServiceNotFoundException(typeof(EngineConfigurationManager));
        configuration.Init();
        Register(configuration);
        RegisterServicesIn(primaryServicesContainer);

        Register(new BasicPersistentDataManager());
        Register(new AndroidDeviceInformation());
        Register(new GameEventManager());
        Register(new EngineServerConnection());
        Register(new AndroidPlatformFunctionalityManager());
        Register(new AdjustAnalyticsManager());
        // The explicit type argument gives both branches one type, and later code finds either of
        // them as SplitTestServerCommunicator.
        Register<SplitTestServerCommunicator>(
            ShouldUseFakeServerCommunicationManager() ? new FakeSplitTestServerCommunicator() : new EngineSplitTestServerCommunicator());
        Register(new UserCohortAssignmentManager(Find<SplitTestServerCommunicator>()));
        Register(new ProfileManager());
        Register(new EngineUpdateServerCommunicator());
        Register(new UpdateManager(Find<UpdateServerCommunicator>()));

        // The documents of these three are read before the chain starts, so the cohort and update
        // checks begin with what the last run saved.
        Saves.Register(new CohortAssignmentManagerPersistentLoader(Find<UserCohortAssignmentManager>()));
        Saves.Register(new ProfileManagerPresistentLoader(Find<ProfileManager>()));
        Saves.Register(new UpdateManagerPersistentLoader(Find<UpdateManager>()));
        Saves.Load();
        Register(new TestEditorManager());

        onPrimaryServicesInitialized?.Invoke();
        nextTask();
    }

    void RegisterSecondaryServices()
    {
        // The scene's components go first, so that the constructors below can find them.
        RegisterServicesIn(secondaryCommonServicesContainer);
        Register(new GooglePlayFunctionalityManager());
        Register(new ShopManager());
        Register(new ConsumableInventory());
        Register(new LevelManager());
        Register(new PyramidManager());
        Register(new ChunkManager());
        Register(new HarvestManager());
        Register(new CreditManager());
        Register(new DailyRewardManager());
        Register(new PiggyBankManager());
        Register(new BlackboardManager());
        Register(new AdManager());
        Register(new AdPlayerManager());
        Register(new NotificationManager());
        Register(new RateUsManager());
        Register(new CustomOfferManager());
        Register(new LiveOpsSpecialOfferManager());
        Register(new BlackFridaySpecialOfferManager());
        Register(new DifficultyManager());
        Register(new BasicTutorialManager());
        Register(new HintManager());
        Register(new BoosterManager());
        Register(new LiveOpsBoardManager());

        // Both wait until every service of this stage is registered, although
        // AdjustAnalyticsManager itself was built in the primary stage.
        Find<ShopManager>().Init();
        Find<AdjustAnalyticsManager>().Init();
        RegisterSecondaryLoaders();
    }

    static void RegisterSecondaryLoaders()
    {
        // Each Find needs its service to be registered already, so a new loader belongs here only
        // if its service is added in an earlier step. The lookup may name a base type:
        // BasicTutorialManager is found as TutorialManager.
        Saves.Register(new ConsumableInventoryPersistentLoader(Find<ConsumableInventory>()));
        Saves.Register(new LevelManagerPersistentLoader(Find<LevelManager>()));
        Saves.Register(new ChunkManagerPersistentLoader(Find<ChunkManager>()));
        Saves.Register(new PyramidManagerPersistentLoader(Find<PyramidManager>()));
        Saves.Register(new TutorialManagerPersistentLoader(Find<TutorialManager>()));
        Saves.Register(new HarvestManagerPersistentLoader(Find<HarvestManager>()));
        Saves.Register(new CreditManagerPersistentLoader(Find<CreditManager>()));
        Saves.Register(new DailyRewardManagerPersistentLoader(Find<DailyRewardManager>()));
        Saves.Register(new SoundManagerPersistentLoader(Find<SoundManager>()));
        Saves.Register(new CustomOfferManagerPersistentLoader(Find<CustomOfferManager>()));
        Saves.Register(new LiveOpsSpecialOfferManagerPersistentLoader(Find<LiveOpsSpecialOfferManager>()));
        Saves.Register(new PiggyBankManagerPersistentLoader(Find<PiggyBankManager>()));
        Saves.Register(new ShopManagerPersistentLoader(Find<ShopManager>()));
        Saves.Register(new AdManagerPersistentLoader(Find<AdManager>()));
        Saves.Register(new LiveOpsBoardEventPersistentDataLoader(Find<LiveOpsBoardManager>()));
    }

    /// <summary>
    /// The configuration manager is left out because RegisterPrimaryServices registers it by hand,
    /// after its Init.
    /// </summary>
    static void RegisterServicesIn(Node container) =>
        container.AllBelow<Service>().Where(service => service is not ConfigurationManager).ForEach(service => Register(service));

    /// <summary>
    /// The pattern fails on null as well as on a configurer with the flag off, so without a
    /// configurer the engine's communicator is used.
    /// </summary>
    static bool ShouldUseFakeServerCommunicationManager() =>
        Find<ConfigurationManager>().FindConfigurer<FakeSplitTestServerCommunicator>()
            is FakeServerCommunicationManagerConfigurer { useFakeServer: true };

    /// <summary>
    /// ManageLiveOps asks this after the cohort step, so a configurer that the cohort brought in
    /// can decide it. The split-test choice above is made before that step.
    /// </summary>
    static bool ShouldUseFakeLiveOpsServerCommunicationManager() =>
        Find<ConfigurationManager>().FindConfigurer<FakeLiveOpsServerCommunicator>()
            is FakeLiveOpsServerCommunicatorConfigurer { useFakeServer: true };

    static T Register<T>(T service)
        where T : Service => ServiceLocator.Register(service);

    static T Find<T>() => ServiceLocator.Find<T>();
}
