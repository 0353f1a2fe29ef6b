namespace Kestrune.Foundation;

/// <summary>The game's entry: it builds every service, loads the saves, and lives through all later scenes.</summary>
/// <remarks>
/// Start-up is a chain that runs behind the splash: cohort, live-ops check, update check, the rest of the game. The first two
/// each lay a set of configurers over the defaults, which is why most services are built only after them.
/// </remarks>
public sealed partial class Main : Component
{
    public required Node primaryServicesContainer;
    public required Node secondaryCommonServicesContainer;
    public Action? onPrimaryServicesInitialized;
    public Action? onMainInitialized;

    static PersistentDataManager Saves => Find<PersistentDataManager>();

    protected override void OnCreate() => Init();

    protected override void OnStart() =>
        (Stage.Current.KeepScreenAwake, Stage.Current.VerticalSync, Stage.Current.TargetFrameRate) = (true, false, 60);

    void Init()
    {
        var survivor = Stage.Shared<Survivor>();
        if (survivor.main is { IsDestroyed: false })
        {
            Node.Destroy();
            return;
        }

        survivor.main = this;
        Node.KeepAcrossScenes();
        RegisterPrimaryServices(() => { });
        SplashPresenter.SetStartUpAction(RunChain);
        Scenes.Load(nameof(SceneName.Splash));
    }

    void RunChain() => ManageUserCohort(() => ManageLiveOps(() => ManageUpdate(() => InitRestOfTheGame(EndSplash))));

    static void ManageUserCohort(Action next) => Find<UserCohortAssignmentManager>().ManageUserCohort(next);

    static void ManageLiveOps(Action next)
    {
        var client = Register<LiveOpsServerCommunicator>(
            ShouldUseFakeLiveOpsServerCommunicationManager() ? new FakeLiveOpsServerCommunicator() : new EngineLiveOpsServerCommunicator());
        var liveOps = Register(new LiveOpsManager(client));
        Saves.Register(new LiveOpsManagerPersistentLoader(liveOps));
        liveOps.ManageLiveOps(next);
    }

    static void ManageUpdate(Action next) => Find<UpdateManager>().ManageUpdate(next);

    void InitRestOfTheGame(Action next)
    {
        // What the chain has learnt is saved first, or the load below would put the last run's answers back.
        Saves.Save();
        RegisterSecondaryServices();
        onMainInitialized?.Invoke();
        Saves.Load();

        // Every document has now been read, and each that can't be found: only now may a save make the start's file the earlier copy.
        Platform.Preferences.HaveBeenRead();
        Find<PiggyBankManager>().ChooseConfig();
        Saves.Save();
        next();
        Log.Info("----------------- Game Started-----------------");
    }

    void EndSplash()
    {
        SplashPresenter.EndSplashWithDelay();
        this.Raise(new FirstLoadEvent());
    }

    sealed class Survivor
    {
        public Main? main;
    }
}
