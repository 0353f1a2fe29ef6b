namespace Orvanel.Foundation.Base.PersistentData;

/// <summary>Brings saved data from the version that wrote it up to this build's.</summary>
public interface PersistentDataTransformationManager
{
    void SetSaveVersions(int loaded, int current);

    void AddTransfomerGroup(int version, PersistentDataTransformerGroup group);

    void Transfom();
}

/// <summary>Runs each version's group in turn; one that fails is logged and the later ones still run.</summary>
public sealed class BasicPersistentDataTransformationManager : PersistentDataTransformationManager
{
    readonly Dictionary<int, PersistentDataTransformerGroup> transfomerGroups = [];
    int loadedSaveVersion;
    int currentBuildSaveVersion;

    public void SetSaveVersions(int loaded, int current) => (loadedSaveVersion, currentBuildSaveVersion) = (loaded, current);

    public void AddTransfomerGroup(int version, PersistentDataTransformerGroup group) => transfomerGroups[version] = group;

    public void Transfom()
    {
        for (var version = loadedSaveVersion; version < currentBuildSaveVersion; version++)
        {
            if (transfomerGroups.TryGetValue(version, out var group))
            {
                Run(group, version);
            }
        }
    }

    static void Run(PersistentDataTransformerGroup group, int version)
    {
        try
        {
            group.Transform();
            Log.Info($"Transforming Persistent data of version {version}");
        }
        catch (Exception error)
        {
            Log.Error($"There was an error in transforming persistent data from version {version}:\n {error}");
        }
    }
}
