namespace Kestrune.Driver;

/// <summary>A sensible player who sees only the face-up cards, plans the best run among them and never pays for help.</summary>
public sealed class FairBot
{
    const int LongestPlan = 6;

    /// <summary>What a card counts for against the one before it, so that what matters is played first.</summary>
    const float Patience = 0.95f;
    const float MissionWorth = 40;

    readonly MatchRules rules;
    readonly List<Card> playable;
    readonly float[] worths;
    readonly IReadOnlyList<Step> steps;

    FairBot(MatchRules rules)
    {
        this.rules = rules;
        playable = rules.Tableau.FacedUpCards();
        worths = [.. playable.Select(card => Worth(card) + (rules.Tableau.ConnectedCardTo(card) is { } partner ? Worth(partner) : 0))];
        steps = rules.Mission?.Mission().GetSteps() ?? [];
    }

    /// <summary>Its move in a match at rest; none when the match is decided or it is stuck.</summary>
    public static Move? Choose(MatchRules rules)
    {
        if (!rules.Game.IsPlaying)
        {
            return null;
        }

        var matches = rules.Tableau.FacedUpCards().FindAll(rules.Game.CanBeDiscarded);
        return matches switch
        {
            [] => rules.Game.DeckCount > 0 && rules.Game.TargetCard is not WildCard ? Move.Draw : null,
            [var only] => new Move(only.id),
            _ => new Move(matches.MaxBy(new FairBot(rules).WorthOfOpening)!.id),
        };
    }

    /// <summary>The share of the deals with seeds 1 to <paramref name="seeds"/> that it wins.</summary>
    public static double WinRate(HeadlessTable table, Deal deal, int seeds) =>
        Enumerable.Range(1, seeds).Count(seed => PlayOut(table.Deal(deal with { Seed = seed }).Start())) / (double)seeds;

    static bool PlayOut(HeadlessMatch match)
    {
        while (Choose(match.Rules) is { } move)
        {
            match.Make(move);
        }

        return match.Rules.IsWon;
    }

    /// <summary>The rank that a card will show so many turns from now.</summary>
    static int RankAfter(Card card, int turns) => card is ValueChangerCard changer
        ? ((card.rank - 1 + (changer.direction == ValueChangerCard.Direction.Up ? turns : Ranks.King - turns)) % Ranks.King) + 1
        : card.rank;

    static bool Follows(Card card, Card target, int turn)
    {
        var (rank, targetRank) = (RankAfter(card, turn), RankAfter(target, turn - 1));
        return Ranks.Adjoin(rank, targetRank)
            || (card is BigCard && card.IsMatchTo(targetRank))
            || (target is BigCard && target.IsMatchTo(rank));
    }

    float WorthOfOpening(Card card) => WorthOfRun(playable.IndexOf(card), taken: 0, turn: 0, rules.Mission?.CurrentStepIndex ?? 0);

    /// <summary>The worth of the best run that goes on with one card; <paramref name="taken"/> has a bit for each card gone.</summary>
    float WorthOfRun(int index, ulong taken, int turn, int step)
    {
        var (target, wasOpen) = (playable[index], step < steps.Count);
        taken |= 1UL << index;
        step = StepAfter(target, step);
        if (rules.Tableau.ConnectedCardTo(target) is { } partner)
        {
            target = partner;
            taken |= 1UL << playable.IndexOf(partner);
            step = StepAfter(partner, step);
        }

        // A run that ends part of the way through the mission may go on with a card that it turns up.
        float rest = step < steps.Count ? step : 0;
        for (var next = 0; next < playable.Count && turn + 1 < LongestPlan; next++)
        {
            if ((taken & (1UL << next)) == 0 && Follows(playable[next], target, turn + 1))
            {
                rest = Math.Max(rest, WorthOfRun(next, taken, turn + 1, step));
            }
        }

        return worths[index] + (wasOpen && step == steps.Count ? MissionWorth : 0) + (Patience * rest);
    }

    int StepAfter(Card card, int step) =>
        step == steps.Count ? step
        : steps[step].IsSatisfied(card) ? step + 1
        : steps[0].IsSatisfied(card) ? 1
        : 0;

    float Worth(Card card) =>
        1
        + (0.2f * card.hides.Count)
        + (0.1f * card.order)
        + (card is BombCard bomb ? 3 + (20f / bomb.counter) : 0)
        + (card is LadderCard || card.isFlower || card.isButterfly ? 1 : 0)
        + (rules.LockClouds?.FindLockThatOpensBy(card) != null ? 1 : 0);
}
