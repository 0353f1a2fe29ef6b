namespace Orvanel.Foundation.Base.PersistentData;

/// <summary>A change to the saved data that decides for itself which versions need it.</summary>
public interface SaveDataTransformer
{
    void Transform(int savedVersion);
}

/// <summary>Shows every transformer the version of the saves, then marks them as current.</summary>
public sealed class SaveDataTransformManager
{
    const string VersionKey = "SaveVersion";

    readonly List<SaveDataTransformer> saveDataTransformers = [];
    int currentSaveDataVersion;

    public SaveDataTransformManager() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    public void SetCurrentSaveDataVersion(int version) => currentSaveDataVersion = version;

    public void AddSaveDataTransformer(SaveDataTransformer transformer) => saveDataTransformers.Add(transformer);

    public void Transform()
    {
        var savedVersion = PlayerPrefsEx.GetInt(VersionKey, 0);
        saveDataTransformers.ForEach(transformer => transformer.Transform(savedVersion));
        PlayerPrefsEx.SetInt(VersionKey, currentSaveDataVersion);
    }
}
