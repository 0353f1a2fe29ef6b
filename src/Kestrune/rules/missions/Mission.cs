namespace Kestrune.Rules;

/// <summary>A challenge level's series of steps, each to be met by the next card discarded from the tableau.</summary>
public sealed class Mission
{
    readonly List<Step> sequence = [];

    public void AddStep(Step step) => sequence.Add(step);

    public IReadOnlyList<Step> GetSteps() => sequence;

    public Step Step(int index) => sequence[index];

    public int Length() => sequence.Count;
}
