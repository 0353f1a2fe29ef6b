namespace Orvanel.Foundation.Base.PersistentData;

/// <summary>Copies one service's state to its saved document and back; see <see cref="DocumentLoader{TDocument}"/>.</summary>
public interface PersistentDataLoader
{
    void Save();

    void Load();
}

/// <summary>Saves or loads every document, in the order in which the loaders were registered.</summary>
public interface PersistentDataManager : Service
{
    /// <summary>Writes every document, then flushes the preferences.</summary>
    void Save();

    void Load();

    void Register(PersistentDataLoader loader);

    void UnRegister(PersistentDataLoader loader);

    T Find<T>();
}
