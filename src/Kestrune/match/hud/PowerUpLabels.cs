namespace Kestrune.Match;

/// <summary>The two labels of a power-up's button, each in a parent of its own: its price, and its stock while there is one.</summary>
public sealed record PowerUpLabels(Node PriceTag, Label Price, Node StockBadge, Label Stock)
{
    public void Show(int price, int stock)
    {
        (PriceTag.Active, StockBadge.Active) = (stock <= 0, stock > 0);
        if (stock > 0)
        {
            Stock.Text = Money.Grouped(stock);
        }
        else
        {
            Price.Text = Money.Grouped(price);
        }
    }
}
