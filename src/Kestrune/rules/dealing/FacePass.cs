namespace Kestrune.Rules;

/// <summary>The faces still to come in the current pass through a set of faces, in shuffled order.</summary>
sealed class FacePass(IReadOnlyList<CardConfig> allFaces)
{
    /// <summary>In id order.</summary>
    public IReadOnlyList<CardConfig> AllFaces => allFaces;

    public List<CardConfig> Candidates { get; } = new(allFaces.Count);

    /// <summary>Starts a new pass. It picks until every face has come up; the number of picks is part of what a seed deals.</summary>
    public void Shuffle()
    {
        var generator = DealRandom.Generator;
        Span<bool> isListed = stackalloc bool[allFaces.Count];
        Candidates.Clear();
        while (Candidates.Count < isListed.Length)
        {
            var index = generator.Range(0, isListed.Length);
            if (!isListed[index])
            {
                isListed[index] = true;
                Candidates.Add(allFaces[index]);
            }
        }
    }

    /// <summary>Takes a face out of the pass, which may leave it empty.</summary>
    public CardConfig Take(CardConfig face)
    {
        Candidates.Remove(face);
        return face;
    }

    /// <summary>Takes a face out of the pass, and starts a new pass when it was the last.</summary>
    public CardConfig UseUp(CardConfig face)
    {
        Take(face);
        if (Candidates.Count == 0)
        {
            Shuffle();
        }

        return face;
    }

    /// <summary>The candidates that pass a test, in id order; when there is none, those of a new pass.</summary>
    public List<CardConfig> Matching(Func<CardConfig, bool> test)
    {
        if (!Candidates.Any(test))
        {
            Shuffle();
        }

        return [.. allFaces.Where(face => test(face) && Candidates.Contains(face))];
    }
}
