namespace Kestrune.Engine;

/// <summary>The current scene and the change to another, which happens at the end of a frame.</summary>
public static class Scenes
{
    static SceneSwitcher Switcher => Stage.Current.Switcher;

    /// <summary>The node that holds the current scene; what is attached to it ends with the scene.</summary>
    public static Node Root => Switcher.Root;

    /// <summary>The current scene's index; -1 before the first.</summary>
    public static int CurrentIndex => Switcher.Current?.Index ?? -1;

    public static string CurrentName => Switcher.Current?.Name ?? "";

    /// <summary>Whether the current scene ends with this frame.</summary>
    public static bool IsChanging => Switcher.IsSwitching;

    /// <summary>Changes the scene at the end of this frame, dropping any background load.</summary>
    public static void Load(int index) => Switcher.Load(Definition(index));

    /// <inheritdoc cref="Load(int)"/>
    public static void Load(string name) => Switcher.Load(Definition(name));

    public static SceneLoad LoadInBackground(int index) => Switcher.LoadInBackground(Definition(index));

    public static SceneLoad LoadInBackground(string name) => Switcher.LoadInBackground(Definition(name));

    /// <summary>The first running component of that kind, in the scene or on a node that outlives scenes.</summary>
    public static T? Find<T>()
        where T : class => Stage.Current.Tree.FindBelow<T>();

    public static List<T> FindAll<T>()
        where T : class => Stage.Current.Tree.AllBelow<T>();

    /// <summary>The first running node of that name.</summary>
    public static Node? FindNode(string name) => Stage.Current.Tree.Find(name);

    static SceneDefinition Definition(int index) =>
        Catalog.Current.Scenes.FirstOrDefault(scene => scene.Index == index) ?? throw new ArgumentException($"There is no scene {index}.");

    static SceneDefinition Definition(string name) =>
        Catalog.Current.Scenes.FirstOrDefault(scene => scene.Name == name) ?? throw new ArgumentException($"There is no scene \"{name}\".");
}

/// <summary>A scene on its way in. While activation is held, its progress stops at <see cref="Ready"/>.</summary>
public sealed class SceneLoad
{
    public const float Ready = 0.9f;

    internal SceneLoad(SceneDefinition scene) => Scene = scene;

    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;

    internal SceneDefinition Scene { get; }
}

sealed class SceneSwitcher(Node tree, Lifecycle lifecycle)
{
    const float ProgressPerFrame = 0.1f;

    SceneLoad? pending;

    public Node Root { get; private set; } = tree.Child("Scene");

    public SceneDefinition? Current { get; private set; }

    /// <summary>Whether another scene takes over at the end of this frame.</summary>
    public bool IsSwitching => pending is { Progress: >= SceneLoad.Ready, AllowActivation: true };

    public void Load(SceneDefinition scene) => pending = new(scene) { Progress = SceneLoad.Ready };

    public SceneLoad LoadInBackground(SceneDefinition scene) => pending = new(scene);

    public void EndFrame()
    {
        if (pending is not { } load)
        {
            return;
        }

        if (load.Progress < SceneLoad.Ready)
        {
            load.Progress = Math.Min(load.Progress + ProgressPerFrame, SceneLoad.Ready);
        }
        else if (load.AllowActivation)
        {
            (pending, load.Progress) = (null, 1);
            Activate(load.Scene);
        }
    }

    void Activate(SceneDefinition scene)
    {
        Root.Destroy();
        lifecycle.RunDestroys();
        (Current, Root) = (scene, new Node(scene.Name).Hidden());
        tree.Attach(Root).SiblingIndex = 0;
        Log.Guard(Root, scene.Build);
        Root.Active = true;
    }
}
