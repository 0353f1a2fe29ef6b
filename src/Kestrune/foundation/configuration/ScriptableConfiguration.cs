namespace Orvanel.Foundation.Engine;

/// <summary>A configurer that designers keep as a file under <c>content/config</c>.</summary>
public abstract class ScriptableConfiguration : Configurer
{
    public static T[] ShallowCopy<T>(T[] assets)
        where T : ScriptableConfiguration => Array.ConvertAll(assets, asset => (T)asset.MemberwiseClone());

    public abstract void RegisterSelf(ConfigurationManager manager);
}

/// <summary>The usual configurer file: the values of one class.</summary>
public abstract class ScriptableConfiguration<T> : ScriptableConfiguration, Configurer<T>
{
    public override void RegisterSelf(ConfigurationManager manager) => manager.Register(this);

    public abstract void Configure(T entity);
}
