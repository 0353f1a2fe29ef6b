/*
 * Keeps the chosen boosters until a match is finished or left, when OnEvent empties the set; the
 * shop packages arrive through Setup and outlast that.
 */
namespace Kestrune.Rules;

/// <summary>Remembers the boosters chosen for the next match and holds the booster shop's packages.</summary>
public sealed class BoosterManager : Service, EventListener
{
    public readonly List<BoosterShopConfig> boostersPackages = [];

    /// <summary>
    /// Equal boosters count once, so a single removal takes back a choice made twice.
    /// </summary>
    readonly HashSet<ConsumableBooster> chosenBoosters = [];

    public BoosterManager()
    {
        ServiceLocator.Find<ConfigurationManager>().Configure(this);
        this.ListenToEvents();
    }

    /// <summary>
    /// Replaces the former packages, so a repeated call leaves no duplicates; configs must not be
    /// boostersPackages itself, which is emptied before configs is read.
    /// </summary>
    public void Setup(IEnumerable<BoosterShopConfig> configs)
    {
        boostersPackages.Clear();
        boostersPackages.AddRange(configs);
    }

    public List<BoosterShopConfig> GetBoosterPackages() => boostersPackages;

    public void AddBoosterToChosenList(ConsumableBooster booster) => chosenBoosters.Add(booster);

    public void RemoveBoosterFromChosenList(ConsumableBooster booster) => chosenBoosters.Remove(booster);

    public bool DoeListContainsBooster(ConsumableBooster booster) => chosenBoosters.Contains(booster);

    public void ClearChosenPowerups() => chosenBoosters.Clear();

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is LevelFinishGameEvent or InMatchBackEvent)
        {
            ClearChosenPowerups();
        }
    }
}
