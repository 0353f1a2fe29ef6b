namespace Orvanel.Foundation.Base.PersistentData;

/// <summary>The game's list of loaders.</summary>
public sealed class BasicPersistentDataManager : PersistentDataManager
{
    readonly List<PersistentDataLoader> loaders = [];

    public void Save()
    {
        loaders.ForEach(loader => loader.Save());
        Platform.Preferences.Flush();
    }

    public void Load() => loaders.ForEach(loader => loader.Load());

    public void Register(PersistentDataLoader loader) => loaders.Add(loader);

    public void UnRegister(PersistentDataLoader loader) => loaders.Remove(loader);

    public bool Has(PersistentDataLoader loader) => loaders.Contains(loader);

    public T Find<T>() => loaders.OfType<T>().FirstOrDefault() ?? throw new ServiceNotFoundException(typeof(T));
}
