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
    /// <summary>Writes every document, then flushes the preferences; during a <see cref="Book{T}"/>, waits for its save.</summary>
    void Save();

    /// <summary>Writes one document and flushes, for changes that touch nothing else; during a booking, waits for its save.</summary>
    void Save(PersistentDataLoader loader);

    /// <summary>Makes changes whose saves wait for one save after the last of them, so that a kill keeps all of them or none.</summary>
    /// <remarks>
    /// Bookings nest, and only the outermost one saves. Changes that throw are logged as an error and go on up; what they did
    /// before the error stays, as nothing takes it back, so the outermost booking saves it at once rather than at some later save.
    /// An error in the content, which ends the game, is not saved by the booking.
    /// </remarks>
    T Book<T>(Func<T> changes);

    /// <inheritdoc cref="Book{T}"/>
    void Book(Action changes) => Book<object?>(() =>
    {
        changes();
        return null;
    });

    void Load();

    void Register(PersistentDataLoader loader);

    void UnRegister(PersistentDataLoader loader);

    T Find<T>();
}
