using System.Globalization;

namespace Kestrune.Ui;

/// <summary>How amounts of coins and prices are written.</summary>
public static class Money
{
    public static string Grouped(int amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    public static string Toman(int price) => Grouped(price) + " " + Texts.Get("offers.toman");
}
