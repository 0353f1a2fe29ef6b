namespace Kestrune.Engine;

/// <summary>How a purchase ended; the text is the store's token when it was paid, else the reason.</summary>
public sealed record StoreAnswer(bool IsPaid, string Text);

/// <summary>The store that takes the player's money.</summary>
public interface IStore
{
    /// <summary>Offers the item with that sku to the player and answers once, in a later frame.</summary>
    void Purchase(string sku, Action<StoreAnswer> answer);
}
