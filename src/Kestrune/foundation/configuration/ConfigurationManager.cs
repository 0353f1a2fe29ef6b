namespace Orvanel.Foundation.Base;

/// <summary>Holds designers' values for some class.</summary>
public interface Configurer
{
    void RegisterSelf(ConfigurationManager manager);
}

/// <summary>Copies designers' values into a <typeparamref name="T"/>.</summary>
public interface Configurer<in T> : Configurer
{
    void Configure(T entity);
}

/// <summary>Keeps one configurer per class; a later registration reaches only the objects constructed after it.</summary>
public interface ConfigurationManager : Service
{
    void Register<T>(Configurer<T> configurer);

    Configurer<T>? FindConfigurer<T>();

    /// <summary>Whether any configurer is registered for <typeparamref name="T"/>; the argument only names the class.</summary>
    bool Contains<T>(Configurer<T>? configurer);

    void Configure<T>(T entity);

    Configurer<T>? RemoveConfigurer<T>();
}
