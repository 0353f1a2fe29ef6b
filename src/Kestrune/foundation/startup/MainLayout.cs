/*
 * Builds the start-up object with two containers of service components below it. Main keeps its
 * node across scenes, so everything placed under that node outlives this first scene.
 */
namespace Kestrune.Foundation;

/// <summary>The first scene: the start-up object, with the services that are scene components below it.</summary>
static class MainLayout
{
    [Scene((int)SceneName.Main, nameof(SceneName.Main))]
    static void Build(Node scene)
    {
        var main = scene.Child("Main");
        var primary = main.Child("Primary Services");
        // RegisterPrimaryServices searches this container for the configuration manager and throws
        // ServiceNotFoundException if it is missing.
        primary.Add(new EngineConfigurationManager { configurationMaster = EngineConfigurationMaster.Default });
        primary.Add(new EngineClock());
        primary.Spawn(UIManagerLayout.Build);
        primary.Spawn(ToastLayout.Build);
        primary.Add(new SaveFailureNotice());
        if (LaunchOptions.Current.Dev)
        {
            primary.Spawn(DevToolsLayout.Build);
        }

        var secondary = main.Child("Secondary Services");
        secondary.Add(new SceneLoadingManager { loadingType = SceneLoadingManager.LoadingType.Scene });
        secondary.Add(new EngineTimeManager());
        secondary.Child("Sound").Add(Content.LoadCopy<SoundManager>("config/foundation/sounds"));
        secondary.Child("Ads").Add(AdvertisementManager.Configured());

        main.Spawn(SessionAnalyticsLayout.Build);
        // Main's creation runs Init, which registers what the primary container holds at that
        // moment, so the containers are filled before Main is added.
        main.Add(new Main { primaryServicesContainer = primary, secondaryCommonServicesContainer = secondary });
    }
}
