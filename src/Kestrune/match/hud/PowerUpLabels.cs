namespace Kestrune.Match;

/// <summary>The two labels of a power-up's button, each in a parent of its own: its price, and its stock while there is one.</summary>
/// <param name="Coin">The coin beside the price, which a power-up that costs nothing does without: it says that it is free.</param>
public sealed record PowerUpLabels(Node PriceTag, Label Price, Node StockBadge, Label Stock, Node Coin)
{
    public void Show(int price, int stock)
    {
        (PriceTag.Active, StockBadge.Active) = (stock <= 0, stock > 0);
        if (stock > 0)
        {
            Stock.Text = Money.Grouped(stock);
            return;
        }

        Coin.Active = price > 0;
        Price.Text = price > 0 ? Money.Grouped(price) : Texts.Get("match.free");
    }
}
