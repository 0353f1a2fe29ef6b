namespace Orvanel.Foundation.Base;

/// <summary>Marks what the <see cref="ServiceLocator"/> can hold.</summary>
public interface Service;

/// <summary>The game's one registry of long-lived services, which are found by class or by interface.</summary>
public static class ServiceLocator
{
    static Registry Instance => Stage.Shared<Registry>();

    static List<Service> Services => Instance.Services ?? throw new InvalidOperationException("ServiceLocator.Init has not run.");

    public static void Init() => Instance.Services ??= [];

    public static void Clear() => Instance.Services = null;

    /// <summary>Appends the service and hands it back.</summary>
    public static T Register<T>(T service)
        where T : Service
    {
        Services.Add(service);
        return service;
    }

    public static void UnRegister(Service service) => Services.Remove(service);

    /// <summary>The earliest registered service that is a <typeparamref name="T"/>.</summary>
    public static T Find<T>()
    {
        foreach (var service in Services)
        {
            if (service is T found)
            {
                return found;
            }
        }

        throw new ServiceNotFoundException(typeof(T));
    }

    public static bool Has<T>() => Services.Exists(static service => service is T);

    sealed class Registry
    {
        public List<Service>? Services { get; set; }
    }
}

/// <summary>Something was used before it was registered.</summary>
public sealed class ServiceNotFoundException(Type type)
    : InvalidOperationException($"Service of type '{type.FullName}' could not be found.");
