using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrune.Engine;

/// <summary>Registers a <c>static Node Build()</c> method as the layout at an asset path.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LayoutAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>Registers a <c>static void Build(Node scene)</c> method as a scene.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(int index, string name) : Attribute
{
    public int Index => index;

    public string Name => name;
}

public sealed record SceneDefinition(int Index, string Name, Action<Node> Build);

/// <summary>What can be asked for by name: a game's scenes, layouts and classes.</summary>
public sealed class Catalog
{
    const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly ConcurrentDictionary<Assembly, Catalog> Scanned = new();

    readonly Dictionary<string, Func<Node>> layouts = [];
    readonly List<SceneDefinition> scenes = [];
    readonly ILookup<string, Type> classes;

    public Catalog(params Assembly[] assemblies)
    {
        var types = Types = [.. assemblies.SelectMany(assembly => assembly.GetTypes())];
        classes = types.Where(type => !type.IsAbstract).ToLookup(type => type.Name);
        var staticClasses = types.Where(type => type is { IsAbstract: true, IsSealed: true });
        foreach (var method in staticClasses.SelectMany(type => type.GetMethods(AnyStatic)))
        {
            if (method.GetCustomAttribute<LayoutAttribute>() is { } layout)
            {
                layouts.Add(layout.Path, method.CreateDelegate<Func<Node>>());
            }
            else if (method.GetCustomAttribute<SceneAttribute>() is { } scene)
            {
                scenes.Add(new(scene.Index, scene.Name, method.CreateDelegate<Action<Node>>()));
            }
        }
    }

    public static Catalog Current => Stage.Current.Catalog;

    /// <summary>Every type of the game's code.</summary>
    public IReadOnlyList<Type> Types { get; }

    public IReadOnlyList<SceneDefinition> Scenes => scenes;

    public IEnumerable<string> LayoutPaths => layouts.Keys;

    public static Catalog Of(Assembly assembly) => Scanned.GetOrAdd(assembly, static assembly => new Catalog(assembly));

    /// <summary>The builder of the layout at a path; each call of it makes a fresh copy, not yet in any scene.</summary>
    public Func<Node>? FindLayout(string path) => layouts.GetValueOrDefault(path);

    /// <summary>The concrete class with a simple or full name that is a <paramref name="kind"/>.</summary>
    public Type? FindClass(string name, Type kind) =>
        classes[name[(name.LastIndexOfAny(['.', '+']) + 1)..]]
            .FirstOrDefault(type => type.IsAssignableTo(kind) && (type.Name == name || type.FullName == name));
}
