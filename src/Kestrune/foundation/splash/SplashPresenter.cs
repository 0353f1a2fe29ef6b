namespace Kestrune.Foundation;

/// <summary>Runs the start-up chain behind the splash, and lets the map in once that has ended and the splash has had its time.</summary>
public sealed class SplashPresenter : Component
{
    const float MinimumSeconds = 3;

    // Shared, because the start-up object talks to the splash before its scene exists.
    static State Splash => Stage.Shared<State>();

    public static void SetStartUpAction(Action action) => Splash.onStartAction = action;

    /// <summary>Asks the analytics service whether it is ready, then hands over whatever it says.</summary>
    public static void EndSplashWithDelay() => Platform.AppAnalytics.CheckReadiness(dependencyStatus =>
    {
        Splash.dependencyStatus = dependencyStatus;
        if (dependencyStatus == AppAnalyticsStatus.Available)
        {
            InitializeAppAnalytics();
        }
        else
        {
            Log.Error($"Could not resolve all app analytics dependencies: {dependencyStatus}");
        }

        if (Splash.timer >= MinimumSeconds)
        {
            GoToNextScene();
        }
        else
        {
            ServiceLocator.Find<EngineClock>().Schedule(MinimumSeconds - Splash.timer, GoToNextScene);
        }
    });

    public static void InitializeAppAnalytics()
    {
        Platform.AppAnalytics.CollectionEnabled = true;
        (Splash.app, Splash.appAnalyticsInitialized) = (Platform.AppAnalytics, true);
    }

    public static void GoToNextScene()
    {
        Splash.onSplashFinished();
        Splash.sceneLoadingOperation?.AllowActivation = true;
    }

    protected override void OnStart()
    {
        UIManager.Instance.SetCamera(Camera.Main);
        Splash.onStartAction();
        Splash.onSplashFinished = () => this.Raise(new SplashSceneFinishedGameEvent());
        Splash.sceneLoadingOperation = Scenes.LoadInBackground(LaunchOptions.Current.DevScene ?? nameof(SceneName.MapSaga));
        Splash.sceneLoadingOperation.AllowActivation = false;
    }

    protected override void OnUpdate() => Splash.timer += Time.Delta;

    sealed class State
    {
        public Action onStartAction = () => { };
        public Action onSplashFinished = () => { };
        public SceneLoad? sceneLoadingOperation;
        public float timer;
        public AppAnalyticsStatus dependencyStatus = AppAnalyticsStatus.UnavailableOther;
        public IAppAnalytics? app;
        public bool appAnalyticsInitialized;
    }
}
