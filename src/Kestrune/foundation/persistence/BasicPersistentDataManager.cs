namespace Orvanel.Foundation.Base.PersistentData;

/// <summary>The game's list of loaders.</summary>
public sealed class BasicPersistentDataManager : PersistentDataManager
{
    readonly List<PersistentDataLoader> loaders = [];

    /// <summary>The bookings that are running, one inside another.</summary>
    int bookings;

    /// <summary>The error that stopped a booking last, told once however many bookings it leaves.</summary>
    Exception? stoppedBy;

    public void Save()
    {
        if (bookings == 0)
        {
            loaders.ForEach(loader => loader.Save());
            Platform.Preferences.Flush();
        }
    }

    public void Save(PersistentDataLoader loader)
    {
        if (bookings == 0)
        {
            loader.Save();
            Platform.Preferences.Flush();
        }
    }

    public T Book<T>(Func<T> changes)
    {
        bookings++;
        T changed;
        try
        {
            changed = changes();
        }
        catch (Exception error) when (Log.IsSurvivable(error))
        {
            // The game plays on with what the changes did before the error, so that much is saved at once, as the screen shows it.
            if (error != stoppedBy)
            {
                stoppedBy = error;
                Log.Error($"A booking stopped part way, and what it changed so far is saved: {error.GetType().Name}: {error.Message}");
            }

            bookings--;
            Save();
            throw;
        }
        catch
        {
            bookings--;
            throw;
        }

        bookings--;
        Save();
        return changed;
    }

    public void Load() => loaders.ForEach(loader => loader.Load());

    public void Register(PersistentDataLoader loader) => loaders.Add(loader);

    public void UnRegister(PersistentDataLoader loader) => loaders.Remove(loader);

    public bool Has(PersistentDataLoader loader) => loaders.Contains(loader);

    public T Find<T>() => loaders.OfType<T>().FirstOrDefault() ?? throw new ServiceNotFoundException(typeof(T));
}
