namespace Orvanel.Foundation.Base;

/// <summary>Runs several configurers of one class in order, so that later ones override earlier ones.</summary>
public sealed class CompositeConfigurer<T>(params IEnumerable<Configurer<T>> parts) : Configurer<T>
{
    readonly List<Configurer<T>> configurers = [.. parts];

    public void Add(Configurer<T> configurer) => configurers.Add(configurer);

    public void Configure(T entity) => configurers.ForEach(configurer => configurer.Configure(entity));

    public void RegisterSelf(ConfigurationManager manager) => manager.Register(this);
}
