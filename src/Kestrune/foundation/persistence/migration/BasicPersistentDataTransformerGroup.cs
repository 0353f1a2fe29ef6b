namespace Orvanel.Foundation.Base.PersistentData;

/// <summary>One change to the saved data.</summary>
public interface PersistentDataTransformer
{
    void Transform();
}

/// <summary>The changes that lead from one save version to the next.</summary>
public interface PersistentDataTransformerGroup
{
    void AddTransformer(PersistentDataTransformer transformer);

    void Transform();
}

/// <summary>Runs its transformers in order; one that fails is logged and the later ones still run.</summary>
public sealed class BasicPersistentDataTransformerGroup : PersistentDataTransformerGroup
{
    readonly List<PersistentDataTransformer> transformers = [];

    public void AddTransformer(PersistentDataTransformer transformer) => transformers.Add(transformer);

    public void Transform()
    {
        foreach (var transformer in transformers)
        {
            try
            {
                transformer.Transform();
            }
            catch (Exception error)
            {
                Log.Error($"There was an error in applying {transformer.GetType().Name}:\n {error}");
            }
        }
    }
}
