namespace Orvanel.Foundation.Engine;

/// <summary>Tells the designer tools that a text field holds the path of an asset; the game itself ignores it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AssetPathAttribute(Type? type = null, bool treatAsResource = false) : Attribute
{
    /// <summary>The asset's class; null for a text asset.</summary>
    public Type? Type { get; } = type;

    /// <summary>Whether the path is one that the game loads by name at run time.</summary>
    public bool TreatAsResource { get; } = treatAsResource;
}
