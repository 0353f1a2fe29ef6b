using Kestrune.Gameplay.AI.Logic;

namespace Kestrune.Gameplay.Dealer;

/// <summary>A dealing algorithm tied to the simulator's headless match.</summary>
public abstract class AiDealingController(Func<DealContext, DealingAlgorithm> create) : DealerBinding(create)
{
    /// <summary>A new dealer of the class with this name, given with or without its namespace.</summary>
    public static AiDealingController Named(string className) =>
        Catalog.Current.FindClass(className, typeof(AiDealingController)) is { } found
            ? (AiDealingController)Activator.CreateInstance(found)!
            : throw new ContentException($"There is no simulation dealer '{className}'.");

    /// <summary>To be called once the cards exist and before any is turned.</summary>
    public void Initialize(
        LevelConfig levelConfig,
        AiGameController gameController,
        AiTableauController tableauController,
        NewCardConfigsController cardConfigsController,
        AiMissionController? missionController,
        RandomGenerator randomGenerator) =>
        Initialize(
            levelConfig, gameController, tableauController, cardConfigsController, missionController, randomGenerator, isSimulation: true);
}

public sealed class AiDeterministicDealingController() : AiDealingController(deal => new DeterministicDealing(deal));

public sealed class AiEasyPseudoRandomDealingController() : AiDealingController(deal => new EasyDealing(deal));

public sealed class AiMediumPseudoRandomDealingController() : AiDealingController(deal => new MediumDealing(deal));

public sealed class AiHardPseudoRandomDealingController() : AiDealingController(deal => new HardDealing(deal));

public sealed class AiFullyRandomDealingController() : AiDealingController(deal => new FullyRandomDealing(deal));
