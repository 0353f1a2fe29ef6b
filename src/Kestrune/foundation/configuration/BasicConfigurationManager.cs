/*
 * Stores one configurer per type, where a new registration replaces the old; lookups return null
 * if there is none, but Configure throws.
 */
namespace Orvanel.Foundation.Base;

/// <summary>The configurers in a map by configured class.</summary>
public sealed class BasicConfigurationManager : ConfigurationManager
{
    readonly Dictionary<Type, Configurer> configurers = [];

    public void Register<T>(Configurer<T> configurer) => configurers[typeof(T)] = configurer;

    public Configurer<T>? FindConfigurer<T>() => (Configurer<T>?)configurers.GetValueOrDefault(typeof(T));

    public bool Contains<T>(Configurer<T>? configurer) => configurers.ContainsKey(typeof(T));

    /// <summary>
    /// The key is the type argument, not the object's runtime class, so an object passed as its
    /// base type gets the base type's configurer.
    /// </summary>
    public void Configure<T>(T entity) =>
        (FindConfigurer<T>() ?? throw new InvalidOperationException($"No configurer is registered for {typeof(T).Name}."))
            .Configure(entity);

    public Configurer<T>? RemoveConfigurer<T>() => configurers.Remove(typeof(T), out var removed) ? (Configurer<T>)removed : null;
}
