using System.Text.RegularExpressions;

namespace Kestrune.Engine;

/// <summary>Preferences held in memory; a subclass gives <see cref="Flush"/> somewhere to write.</summary>
public partial class MemoryPreferences : IPreferences
{
    /// <summary>How many spoilt texts are kept of one value; a further one pushes out the oldest.</summary>
    public const int KeptTexts = 4;

    /// <summary>How many characters all kept texts may take together, so that they never make a save too large to be read; the
    /// largest document the game writes is some 13 kB. Past it the oldest texts of the value that keeps the most go first.</summary>
    public const long KeptLength = 4 << 20;

    /// <summary>How many copies each value has stood in for it so far: 1 for the earlier copy, and so on.</summary>
    readonly Dictionary<string, int> standIns = [];
    readonly List<string> lost = [];

    /// <summary>The values that the game has read or written since the start, so that what they hold is its own.</summary>
    readonly HashSet<string> vetted = [];

    /// <summary>Every value, each a <see cref="string"/> or an <see cref="int"/>.</summary>
    public Dictionary<string, object> Values { get; } = [];

    /// <summary>The values of the earlier copy of the save, of the same kinds; each stands in for a value that cannot be read.</summary>
    public Dictionary<string, object> Earlier { get; } = [];

    /// <summary>Where the first spoilt text of a value is kept, since the next save replaces it; see <see cref="AsideKey(string, int)"/>.
    /// </summary>
    public static string AsideKey(string key) => AsideKey(key, 1);

    /// <summary>Where the <paramref name="number"/>th of the spoilt texts kept of a value lies, the oldest first.</summary>
    public static string AsideKey(string key, int number) => number == 1 ? $"{key}.unreadable" : $"{key}.unreadable-{number}";

    /// <summary>Whether a key is one under which a spoilt text is kept.</summary>
    public static bool IsAsideKey(string key) => AsideName().IsMatch(key);

    /// <summary>The spoilt texts kept of a value among <paramref name="values"/>, the oldest first.</summary>
    public static List<object> AsideTexts(IReadOnlyDictionary<string, object> values, string key) =>
        [.. Enumerable.Range(1, KeptTexts).Select(number => values.GetValueOrDefault(AsideKey(key, number))).OfType<object>()];

    [GeneratedRegex(@"\.unreadable(-\d+)?$")]
    private static partial Regex AsideName();

    /// <summary>Whether a value has been found unreadable since the last flush that reached the disk. Every file written before
    /// holds that value, so none of them may become the earlier copy.</summary>
    protected bool HasFoundDamage { get; set; }

    /// <summary>Whether the save read at the start was damaged with no whole copy behind it. What lay past the damage may have been
    /// anything, so a value missing when the game first reads it counts as lost, as a spoilt one does.</summary>
    protected bool IsPastDamageLost { get; set; }

    /// <summary>Whether the values read at the start have all been read; see <see cref="IPreferences.HaveBeenRead"/>.</summary>
    protected bool IsRead { get; private set; }

    public void HaveBeenRead() => IsRead = true;

    public IReadOnlyList<string> Lost => lost;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => Vetted(key, Values.GetValueOrDefault(key)) switch
    {
        null => fallback,
        string text => text,
        _ => SetAside(key, "it is a number where a text belongs") ? GetString(key, fallback) : fallback,
    };

    public int GetInt(string key, int fallback = 0) => Vetted(key, Values.GetValueOrDefault(key)) switch
    {
        null => fallback,
        int number => number,
        _ => SetAside(key, "it is a text where a number belongs") ? GetInt(key, fallback) : fallback,
    };

    public void SetString(string key, string value) => Values[Vetted(key)] = value;

    public void SetInt(string key, int value) => Values[Vetted(key)] = value;

    public void Delete(string key) => Values.Remove(Vetted(key));

    public FlushFailure? FlushFailure { get; protected set; }

    public virtual void Flush()
    {
    }

    /// <summary>Whether the game has read or written a value since the start; one it has not may still hold damage unfound.</summary>
    protected bool IsVetted(string key) => vetted.Contains(key) || IsAsideKey(key);

    string Vetted(string key)
    {
        vetted.Add(key);
        return key;
    }

    object? Vetted(string key, object? value)
    {
        if (vetted.Add(key) && value == null && IsPastDamageLost && !IsAsideKey(key))
        {
            MarkLost(key);
        }

        return value;
    }

    // Damage is told, and its text kept where no save writes over it. The copies that can stand in are tried newest first; a value
    // that none of them holds readable counts as missing.
    public bool SetAside(string key, string problem)
    {
        (HasFoundDamage, problem) = (true, problem.TrimEnd('.'));
        var isFirst = !standIns.ContainsKey(key);
        var where = "";
        if (Values.Remove(key, out var damaged))
        {
            Keep(key, damaged);
            var number = AsideTexts(Values, key).IndexOf(damaged) + 1;
            where = number > 0 ? $" as \"{AsideKey(key, number)}\"" : "";
        }

        var tried = standIns.GetValueOrDefault(key);
        var copies = OtherCopies().Skip(tried).Select((copy, index) => (copy, index)).Where(each => each.copy.ContainsKey(key));
        if (copies.FirstOrDefault() is ({ } standIn, var skipped))
        {
            (Values[key], standIns[key]) = (standIn[key], tried + skipped + 1);
            var which = tried + skipped == 0 ? "the earlier copy's is used" : "an older copy's is used";
            Log.Error(isFirst
                ? $"The saved value \"{key}\" cannot be read and is kept aside{where}; {which}: {problem}."
                : $"The copy that stood in for the saved value \"{key}\" cannot be read either and is kept aside{where}; {which}: {problem}.");
            return true;
        }

        standIns[key] = int.MaxValue;
        MarkLost(key);
        Log.Error(isFirst
            ? $"The saved value \"{key}\" cannot be read and is kept aside{where}; it counts as missing: {problem}."
            : $"The copy that stood in for the saved value \"{key}\" cannot be read either, and counts as missing: {problem}.");
        return false;
    }

    /// <summary>Keeps a spoilt text of a value under a name of its own, unless the same text is kept already; see
    /// <see cref="KeptTexts"/> and <see cref="KeptLength"/> for how many stay.</summary>
    public void KeepAside(string key, string text) => Keep(key, text);

    void Keep(string key, object text)
    {
        var kept = AsideTexts(Values, key);
        if (kept.Contains(text))
        {
            return;
        }

        kept.Add(text);
        Rewrite(key, kept.Count > KeptTexts ? kept[^KeptTexts..] : kept);
        while (Length(Values.Where(entry => IsAsideKey(entry.Key))) > KeptLength)
        {
            // The value that keeps the most gives up its oldest text; the one just kept stays, however long.
            var (largest, texts) = Values.Keys.Where(IsAsideKey).Select(aside => AsideName().Replace(aside, "")).Distinct()
                .Select(other => (other, texts: AsideTexts(Values, other)))
                .Where(each => each.other != key || each.texts.Count > 1)
                .MaxBy(each => Length(each.texts.Select(text => KeyValuePair.Create("", text))));
            if (texts == null)
            {
                break;
            }

            Rewrite(largest, texts[1..]);
        }

        static long Length(IEnumerable<KeyValuePair<string, object>> entries) => entries.Sum(entry => $"{entry.Value}".Length);
    }

    void Rewrite(string key, List<object> texts)
    {
        for (var number = 1; number <= KeptTexts; number++)
        {
            if (number <= texts.Count)
            {
                Values[AsideKey(key, number)] = texts[number - 1];
            }
            else
            {
                Values.Remove(AsideKey(key, number));
            }
        }
    }

    /// <summary>The copies of the save that may stand in for a value that can't be read, newest first: the earlier copy, then any
    /// other that a subclass keeps.</summary>
    protected virtual IEnumerable<IReadOnlyDictionary<string, object>> OtherCopies() => [Earlier];

    /// <summary>For a value that was taken from a copy because the newer one was not there: that copy has stood in already.</summary>
    protected void HasStoodIn(string key, int copies) => standIns[key] = copies;

    /// <summary>Takes over what another store found as it opened the same values: those it could read in no copy, and whether its
    /// file was damaged with no whole copy behind it.</summary>
    protected void TakeFindings(MemoryPreferences from)
    {
        from.lost.ForEach(MarkLost);
        IsPastDamageLost = from.IsPastDamageLost;
    }

    void MarkLost(string key)
    {
        if (!lost.Contains(key))
        {
            lost.Add(key);
        }
    }

    /// <summary>Forgets every value and every finding, as a new start does.</summary>
    protected void Clear()
    {
        Values.Clear();
        Earlier.Clear();
        standIns.Clear();
        lost.Clear();
        vetted.Clear();
        (HasFoundDamage, IsRead, IsPastDamageLost) = (false, false, false);
    }
}
