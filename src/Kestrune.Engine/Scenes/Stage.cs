namespace Kestrune.Engine;

/// <summary>One running game: its tree, time and services. The host calls <see cref="Step"/> and <c>Draw</c> in turn.</summary>
/// <remarks>A stage belongs to the thread that made it, so tests and tools can run several side by side.</remarks>
public sealed partial class Stage : IDisposable
{
    [ThreadStatic]
    static Stage? current;

    readonly Stage? previous = current;
    readonly Dictionary<Type, object> shared = [];

    public Stage(PlatformServices services, Catalog catalog)
    {
        current = this;
        (Services, Catalog, Random) = (services, catalog, new Random(services.Seed));
        Switcher = new(Tree, Lifecycle);
        Lasting = Tree.Child("Lasting");
    }

    /// <summary>Raised for each log line written on this stage's thread.</summary>
    public event Action<LogEntry>? Logged;

    /// <summary>Raised once a frame, between the routines and the late updates.</summary>
    internal event Action? Animating;

    public static Stage Current => current ?? throw new InvalidOperationException("No stage runs on this thread.");

    public PlatformServices Services { get; }

    public Catalog Catalog { get; }

    public InputQueue Input { get; } = new();

    /// <summary>The node above the current scene and everything that outlives it.</summary>
    public Node Tree { get; } = Node.Root();

    /// <summary>The frames per second that the host should not exceed; 0 for no limit.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool VerticalSync { get; set; }

    public bool KeepScreenAwake { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>Whether the game has asked its host to end it.</summary>
    public bool QuitRequested { get; private set; }

    public int RoutineCount => Routines.Count;

    internal static Stage? CurrentOrNull => current;

    internal Node Lasting { get; }

    internal FrameClock Clock { get; } = new();

    internal Lifecycle Lifecycle { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal SceneSwitcher Switcher { get; }

    internal Random Random { get; }

    /// <summary>The running game's one <typeparamref name="T"/>, made at first use. It stands in for mutable static fields.</summary>
    public static T Shared<T>()
        where T : class, new()
    {
        if (!Current.shared.TryGetValue(typeof(T), out var state))
        {
            Share((T)(state = new T()));
        }

        return (T)state;
    }

    /// <summary>Replaces what <see cref="Shared{T}"/> answers.</summary>
    public static void Share<T>(T state)
        where T : class => Current.shared[typeof(T)] = state;

    public static void RequestQuit() => Current.QuitRequested = true;

    /// <summary>Runs one frame.</summary>
    public void Step(float deltaTime)
    {
        Clock.Advance(deltaTime);
        Lifecycle.RunStarts();
        Input.BeginFrame(Lifecycle);
        Lifecycle.RunUpdates();
        Routines.Run(atEndOfFrame: false);
        Lifecycle.RunStarts();
        Animating?.Invoke();
        Lifecycle.RunLateUpdates();
        Routines.Run(atEndOfFrame: true);
        Switcher.EndFrame();
        Lifecycle.RunDestroys();
        Lifecycle.RunStarts();
    }

    public void SetPaused(bool paused)
    {
        if (paused != IsPaused)
        {
            IsPaused = paused;
            Broadcast(component => component.OnPause(paused));
        }
    }

    /// <summary>Tells the components that the game ends, then flushes the preferences.</summary>
    public void Quit()
    {
        Broadcast(component => component.OnQuit());
        Services.Preferences.Flush();
    }

    /// <summary>Ends the stage without saving, as a crash would.</summary>
    public void Dispose()
    {
        if (current == this)
        {
            Switcher.Root.Destroy();
            Lasting.Destroy();
            Lifecycle.RunDestroys();
            Rasters.Dispose();
            current = previous;
        }
    }

    internal void RaiseLogged(LogEntry entry) => Logged?.Invoke(entry);

    void Broadcast(Action<Component> callback)
    {
        foreach (var component in Tree.AllBelow<Component>().Where(component => component.IsRunning))
        {
            Log.Guard(component, callback);
        }
    }
}
