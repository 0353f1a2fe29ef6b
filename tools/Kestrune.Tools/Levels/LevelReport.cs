namespace Kestrune.Tools;

/// <summary>What checking and playing one level has shown.</summary>
/// <param name="Lines">For each attempt with a listed seed, a winning line that was replayed, or none.</param>
sealed record LevelReport(LevelConfig Level, List<string> Faults, List<List<Move>?> Lines, double WinRate)
{
    static readonly (string Name, Func<LevelConfig, bool> IsIn)[] Mechanics =
    [
        ("big", Holds<BigCard>),
        ("changer", Holds<ValueChangerCard>),
        ("bomb", Holds<BombCard>),
        ("purple", Holds<PurpleXCard>),
        ("rope", level => level.isRope || level.stages.Exists(stage => stage.isRope)),
        ("bird", Holds<BirdCard>),
        ("butterfly", level => level.isButterflyLevel),
        ("cloud", level => level.isLockCloud),
        ("ladder", level => level.isLadder),
        ("scroll", level => level.isHorizontalScrollingLevel),
    ];

    public bool IsInvalid => Faults.Count > 0;

    public bool IsUnwinnable => Lines is [null, ..];

    /// <summary>Its faults, or else what its play has shown to be amiss.</summary>
    public List<string> Complaints =>
        IsInvalid ? Faults
        : IsUnwinnable ? ["no line wins its first deal"]
        : WinRate < LowestWinRate ? [$"warning: the bot wins {WinRate:P0}, under {LowestWinRate:P0}"]
        : [];

    double LowestWinRate => Level.isChallengeLevel ? 0.1 : 0.25;

    public int Cards => SlotsOf(Level).Count();

    public IEnumerable<string> MechanicNames => Mechanics.Where(mechanic => mechanic.IsIn(Level)).Select(mechanic => mechanic.Name);

    /// <summary>An invalid level is not played, as its deal might never end.</summary>
    public static LevelReport Of(HeadlessTable table, LevelConfig level, int seeds)
    {
        List<string> faults = [.. LevelSet.PlaceFaultsOf(level), .. LevelCheck.FaultsOf(level)];
        return faults.Count > 0
            ? new(level, faults, [], 0)
            : new(level, faults, [.. LevelSet.Seeds.Select(ProvenLine)], FairBot.WinRate(table, LevelSet.DealOf(level, 0), seeds));

        List<Move>? ProvenLine(int seed)
        {
            var deal = LevelSet.DealOf(level, seed);
            return Solver.FindWinningLine(table, deal) is { } line && Solver.Wins(table, deal, line) ? line : null;
        }
    }

    static IEnumerable<LevelConfig.CardEditorData> SlotsOf(LevelConfig level) =>
        level.isLadder ? level.stages.SelectMany(stage => stage.cardPriorities) : level.cardPriorities;

    static bool Holds<T>(LevelConfig level) => SlotsOf(level).Any(slot => slot.GetCardType() == typeof(T));
}
