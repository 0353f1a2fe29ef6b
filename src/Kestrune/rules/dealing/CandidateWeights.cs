namespace Kestrune.Rules;

/// <summary>The factors of the weight formula, as they apply to one match.</summary>
public readonly record struct DealFactors(float Difficulty, float Unlinked, float Rope, float Challenge, float Butterfly);

/// <summary>How likely each rank is to be drawn next, given the playable cards as they were when this was made.</summary>
public sealed class CandidateWeights
{
    readonly Link[] linksByRank = new Link[Ranks.King + 1];
    readonly Card[] playable;
    readonly CardValues values;
    float? highestValue;

    /// <remarks>In the game only a card's own rank links; the simulator also counts the second rank of a big card.</remarks>
    public CandidateWeights(
        IReadOnlyList<Card> playable,
        CardValues values,
        Func<Card, Card?> partnerOf,
        MissionController? mission,
        bool linksSecondRank = false)
    {
        this.playable = [.. playable];
        this.values = values;
        foreach (var card in this.playable)
        {
            var link = Link.Linked
                | (partnerOf(card) is { } partner && playable.Contains(partner) ? Link.Rope : Link.None)
                | (mission?.IsCardSatisfiesCurrentStep(card) == true ? Link.Mission : Link.None)
                | (card.isButterfly ? Link.Butterfly : Link.None);
            LinkNeighboursOf(card.rank, link);
            if (linksSecondRank && card is BigCard big)
            {
                LinkNeighboursOf(big.rank2, link);
            }
        }
    }

    [Flags]
    enum Link : byte { None = 0, Linked = 1, Rope = 2, Mission = 4, Butterfly = 8 }

    /// <remarks>The sum is in 32-bit floats and in this order, because its rounding is part of what a seed deals.</remarks>
    public float WeightOf(int rank, in DealFactors factors)
    {
        var link = linksByRank[rank];
        if (link == Link.None)
        {
            return (factors.Difficulty + 0.4f) * factors.Unlinked;
        }

        // The highest value of all playable cards, not just of those that this rank links to.
        var highest = highestValue ??= playable.Max(values.ValueOf);
        var weight = highest * (1 - factors.Difficulty);
        weight += link.HasFlag(Link.Rope) ? highest * factors.Rope : 0;
        weight += link.HasFlag(Link.Mission) ? highest * factors.Challenge : 0;
        weight += link.HasFlag(Link.Butterfly) ? highest * factors.Butterfly : 0;
        return weight;
    }

    void LinkNeighboursOf(int rank, Link link)
    {
        linksByRank[Ranks.Above(rank)] |= link;
        linksByRank[Ranks.Below(rank)] |= link;
    }
}
