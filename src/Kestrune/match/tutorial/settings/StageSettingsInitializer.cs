/*
 * Turns class names with their flags into settings objects and executes them in list order against
 * the scene's GamePresenter, which SetupSettings must look up first because each object receives
 * it on construction.
 */
namespace Kestrune.Match;

/// <summary>Applies a list of settings, named by their classes, to the running match.</summary>
public sealed class StageSettingsInitializer : Component
{
    public List<GameSetting> gameSettings = [];

    GamePresenter? gamePresenter;

    public void SetupSettings()
    {
        gamePresenter = Scenes.Find<GamePresenter>();
        ConvertGameSettingsObjects().ForEach(setting => setting.Execute());
    }

    /// <summary>
    /// All entries are built before the first is executed, so one unknown name throws and leaves
    /// the match as it was.
    /// </summary>
    public List<TutorialGameSettings> ConvertGameSettingsObjects() => gameSettings.ConvertAll(entry =>
        Catalog.Current.FindClass(entry.gameSetting, typeof(TutorialGameSettings)) is { } found
        && Activator.CreateInstance(found, gamePresenter, entry.isActive) is TutorialGameSettings setting
            ? setting
            : throw new NotSupportedException($"Type {entry.gameSetting} is not supported yet."));

    public sealed record GameSetting(string gameSetting, bool isActive)
    {
        public static GameSetting Of<T>(bool isActive)
            where T : TutorialGameSettings => new($"{typeof(T)}", isActive);
    }
}
