namespace Kestrune.Economy;

/// <summary>A pile of coins in the coin shop.</summary>
public class SmallShopItemConfig : ShopItemConfig
{
    protected override string ActivitySource => "normal_coin";

    protected override string SkuType => "normal";
}

/// <summary>A pile of coins sold as a special offer.</summary>
public class SpecialOfferConfig : ShopItemConfig
{
    public int additionalCreditPercent;

    protected override string ActivitySource => "special";

    protected override string SkuType => "normal";
}

/// <summary>Whatever the piggy bank holds at the moment of purchase.</summary>
public class PiggyBankShopConfig : ShopItemConfig
{
    protected override string ActivitySource => "piggy_bank";

    protected override string SkuType => "bundle";

    protected override void GrantGoods(ConsumableInventory inventory)
    {
        coinReward = ServiceLocator.Find<PiggyBankManager>().TotalPiggyBankCoins();
        base.GrantGoods(inventory);
    }
}

/// <summary>One spin of the premium wheel; the wheel grants the goods.</summary>
public class LuckyWheelPremiumShopConfig : ShopItemConfig
{
    protected override string ActivitySource => "lucky_wheel";

    protected override string SkuType => "bundle";

    protected override void GrantGoods(ConsumableInventory inventory) { }
}
