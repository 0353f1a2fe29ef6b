namespace Kestrune.Foundation;

/// <summary>The game's scenes; the values are their indices.</summary>
public enum SceneName { Main, Splash, MapSaga, Hub, Game, Loading, Ai, LevelEditor, TestLevels, LiveOpsBoard }

/// <summary>A scene has set itself up, so the loading screen can go.</summary>
public record SceneLoadingFinished : GameEvent;
