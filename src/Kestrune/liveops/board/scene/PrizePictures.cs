/*
 * Turns a prize's configuration into the prize object that the board pays out, pairing each kind
 * with its picture. The presenter passes GetBoardPrize to the controller's Build; every call makes
 * a new object, and its icon is the sprite held in the field at that moment.
 */
namespace LiveOps;

/// <summary>The picture of each kind of prize.</summary>
public sealed class PrizePictures
{
    public Sprite coinSprite = "prizes/coin";
    public Sprite freeUndoSprite = "prizes/undo";
    public Sprite freeTornadoSprite = "prizes/tornado";
    public Sprite freeWildBoosterSprite = "prizes/wild-booster";
    public Sprite freeSafshecanSprite = "prizes/safshecan";
    public Sprite freeDiceSprite = "prizes/dice";
    public Sprite freeWildcardSprite = "prizes/wild";
    public Sprite freeEntrySprite = "prizes/entry";
    public Sprite freeMoreCardsSprite = "prizes/more-cards";

    public LiveOpsBoardPrize GetBoardPrize(BoardPrizeConfig config)
    {
        var (amount, tile) = (config.amount, config.boardTileIndex);
        // BoosterWildCard and WildCard are different kinds with different stock items. A type
        // without an arm of its own falls through to more cards instead of throwing, so a new kind
        // needs its arm here.
        return config.type switch
        {
            LiveOpsBoardPrizeType.Coin => new CoinPrize(coinSprite, amount, tile),
            LiveOpsBoardPrizeType.Undo => new FreeUndoPrize(freeUndoSprite, amount, tile),
            LiveOpsBoardPrizeType.BoosterTornado => new TornadoBoosterPrize(freeTornadoSprite, amount, tile),
            LiveOpsBoardPrizeType.BoosterWildCard => new WildBoosterPrize(freeWildBoosterSprite, amount, tile),
            LiveOpsBoardPrizeType.BoosterSafshecan => new SafshecanBoosterPrize(freeSafshecanSprite, amount, tile),
            LiveOpsBoardPrizeType.Dice => new FreeDicePrize(freeDiceSprite, amount, tile),
            LiveOpsBoardPrizeType.WildCard => new FreeWildCardPrize(freeWildcardSprite, amount, tile),
            LiveOpsBoardPrizeType.Entry => new FreeEntryPrize(freeEntrySprite, amount, tile),
            _ => new FreeMoreCardsPrize(freeMoreCardsSprite, amount, tile),
        };
    }
}
