namespace Kestrune.Driver;

/// <summary>A store whose player pays or cancels as a test says, one frame after being asked.</summary>
public sealed class ScriptedStore : IStore
{
    public bool PlayerPays { get; set; } = true;

    /// <summary>While set, the store keeps its answer back.</summary>
    public bool IsHolding { get; set; }

    /// <summary>The sku of every purchase begun, in order.</summary>
    public List<string> Asked { get; } = [];

    public void Purchase(string sku, Action<StoreAnswer> answer)
    {
        Asked.Add(sku);
        Later.When(() => !IsHolding, () => answer(PlayerPays ? new(true, $"token-{Asked.Count}") : new(false, "Cancelled.")));
    }
}
