/*
 * Gives tableau cards their faces from the dealer in three passes: the level's predefined slots,
 * then whole mission series, then the cards still without a value. The passes must run in that
 * order, because the later two skip cards already set while the first does not check. The last
 * pass starts with open face-down cards, linking them to one another.
 */
namespace Kestrune.Rules;

// The order of the random picks here is part of what a seed deals.
public sealed partial class TableauController
{
    internal void InitializePredefinedTableauCardsValue()
    {
        foreach (var slot in StageCards.Where(slot => slot.isPredefined && slot.type != nameof(LadderCard)))
        {
            GetCardById(slot.id).SetValue(dealer.DrawSpecificConfig(slot));
        }
    }

    /// <summary>Hides the level's number of complete mission series among the cards that have no face yet.</summary>
    internal void InitializeMissionSatisfactionCards()
    {
        var mission = levelConfig.ConvertToInGameMission();
        for (var series = 0; series < levelConfig.minSolvableSeriesCount; series++)
        {
            foreach (var (card, step) in PickMissionCards(mission.Length()).Zip(mission.GetSteps()))
            {
                card.SetValue(dealer.DrawForMissionStep(card, step));
            }
        }
    }

    internal void InitializeRestOfTheTableauCardsValue()
    {
        SetMinimumLinkedCards();
        foreach (var card in TableauCards().Where(card => !card.isValueSet))
        {
            card.SetValue(dealer.DrawForTableau(card));
        }
    }

    List<Card> PickMissionCards(int number)
    {
        var candidates = TableauCards().FindAll(card => !card.isValueSet && card is not (PurpleXCard or ValueChangerCard));
        // Big cards are left out of the count because the loop below rejects them; with too few
        // others it would never end.
        if (candidates.Count(card => card is not BigCard) < number)
        {
            throw new ContentException($"Level {levelConfig.id} has too few free cards for its mission series.");
        }

        List<Card> picked = [];
        while (picked.Count < number)
        {
            // A rejected pick still uses up a random draw, so filtering the candidates beforehand
            // would change what a seed deals.
            if (candidates.RandomElement() is var card and not BigCard && !picked.Contains(card))
            {
                picked.Add(card);
            }
        }

        return picked;
    }

    void SetMinimumLinkedCards()
    {
        var open = AvailableCardsInTableau();
        List<Card> visited = [];
        // Only faces dealt here count, though a card that already had one still becomes a possible
        // link; when the open cards run out, the loop ends below the minimum.
        for (var dealt = 0; dealt < levelConfig.minLinkedCardsInTableau && open.Count > 0;)
        {
            var card = open.RandomElement();
            if (!card.isValueSet)
            {
                var link = visited.Count > 0 ? visited.RandomElement() : null;
                card.SetValue(link != null ? dealer.DrawLinkedToForTableau(card, link) : dealer.DrawForTableau(card));
                dealt++;
            }

            open.Remove(card);
            visited.Add(card);
        }
    }
}
