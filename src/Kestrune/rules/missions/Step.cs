/*
 * Joins the conditions for one place in a mission, and compares by them so that the mission can
 * find where its passed steps repeat its start.
 */
namespace Kestrune.Rules;

/// <summary>One step of a mission: conditions that a card must all meet.</summary>
public sealed class Step
{
    readonly List<Condition> conditions = [];

    public void AddCondition(Condition condition) => conditions.Add(condition);

    public IReadOnlyList<Condition> Conditions() => conditions;

    public bool IsSatisfied(Card card) => conditions.TrueForAll(condition => condition.IsSatisfied(card));

    /// <summary>
    /// Order counts: rank then suit does not equal suit then rank.
    /// </summary>
    public override bool Equals(object? obj) => obj is Step other && conditions.SequenceEqual(other.conditions);

    public override int GetHashCode() => conditions.Aggregate(0, HashCode.Combine);

    public override string ToString() => string.Concat(conditions.Select(condition => $"{condition} "));
}
