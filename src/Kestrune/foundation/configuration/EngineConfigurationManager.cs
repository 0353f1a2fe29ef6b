/*
 * Forwards the ConfigurationManager calls to an inner BasicConfigurationManager, which holds the
 * registrations.
 */
namespace Orvanel.Foundation.Engine;

/// <summary>The configuration manager of the start-up scene, which begins with a master's configurers.</summary>
public sealed class EngineConfigurationManager : Component, ConfigurationManager
{
    public required EngineConfigurationMaster configurationMaster;

    readonly BasicConfigurationManager internalConfigManager = new();

    /// <summary>
    /// Until this runs, the master's configurers cannot be found. Running it again would put them
    /// back over later registrations for the same classes, such as a cohort's.
    /// </summary>
    public void Init() => configurationMaster.RegisterSelf(this);

    public void Register<T>(Configurer<T> configurer) => internalConfigManager.Register(configurer);

    public Configurer<T>? FindConfigurer<T>() => internalConfigManager.FindConfigurer<T>();

    public bool Contains<T>(Configurer<T>? configurer) => internalConfigManager.Contains(configurer);

    public void Configure<T>(T entity) => internalConfigManager.Configure(entity);

    public Configurer<T>? RemoveConfigurer<T>() => internalConfigManager.RemoveConfigurer<T>();
}
