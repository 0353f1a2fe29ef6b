namespace Orvanel.Foundation.Base;

/// <summary>A configurer put together at run time; an action that fails is logged and skipped.</summary>
public sealed class DynamicConfigurer<T> : Configurer<T>
{
    readonly List<Action<T>> configActions = [];

    public void Add(Action<T> action) => configActions.Add(action);

    public void Configure(T entity)
    {
        foreach (var action in configActions)
        {
            try
            {
                action(entity);
            }
            catch (Exception error)
            {
                Log.Error($"Error executing config command {action} on {entity} \n Reason: {error}");
            }
        }
    }

    public void RegisterSelf(ConfigurationManager manager) => manager.Register(this);
}
