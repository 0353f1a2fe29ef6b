/*
 * Answers which boosters are in play, as when the draw pile is dealt and HasTornado decides
 * whether a tornado goes in, and spends the Safshecan and the wild booster from the inventory.
 */
namespace Kestrune.Rules;

public sealed partial class GameController
{
    readonly BoosterManager boosterManager = ServiceLocator.Find<BoosterManager>();

    public bool HasTornado() => boosterManager.DoeListContainsBooster(new ConsumableTornado());

    public bool HasSafShecan() => boosterManager.DoeListContainsBooster(new ConsumableSafshecan());

    public bool HasWildCard() => boosterManager.DoeListContainsBooster(new ConsumableWildBooster());

    /// <summary>Spends a Safshecan, chosen or not. Returns false when it found no card, so that no animation will report its end.</summary>
    public bool TryToDoSafshecanBoosterAfterGameStarts()
    {
        var hasPlayed = safshecanBoosterController.DoSafShecan();
        ServiceLocator.Find<ConsumableInventory>().Consume(new ConsumableSafshecan(), 1);
        return hasPlayed;
    }

    public void TryToDoWildBoosterAfterGameStarts()
    {
        if (HasWildCard())
        {
            // ConvertAll keeps the order, so each result shares its index with the chosen card it
            // was made from. One booster is spent however many cards were chosen.
            var chosen = wildCardBoosterController.ChooseCardsToBeReplacedByWild();
            gamePresenter.DoWildCardBooster(chosen.ConvertAll(WildCardBoosterController.DoWildCardBoosterOnCard), chosen);
            ServiceLocator.Find<ConsumableInventory>().Consume(new ConsumableWildBooster(), 1);
        }
    }
}
