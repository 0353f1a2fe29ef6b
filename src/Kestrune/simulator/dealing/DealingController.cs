namespace Kestrune.Gameplay.Dealer;

/// <summary>A dealing algorithm tied to a real match; the game itself uses <see cref="Dealer_DeterministicAlgorithm"/>.</summary>
public abstract class DealingController(Func<DealContext, DealingAlgorithm> create) : DealerBinding(create)
{
    /// <summary>To be called once the cards exist and before any is turned.</summary>
    public void Initialize(
        LevelConfig levelConfig,
        GameController gameController,
        TableauController tableauController,
        NewCardConfigsController cardConfigsController,
        MissionController? missionController,
        RandomGenerator randomGenerator) =>
        Initialize(
            levelConfig, gameController, tableauController, cardConfigsController, missionController, randomGenerator, isSimulation: false);
}

public sealed class DeterministicDealingController() : DealingController(deal => new DeterministicDealing(deal));

public sealed class EasyPseudoRandomDealingController() : DealingController(deal => new EasyDealing(deal));

public sealed class MediumPseudoRandomDealingController() : DealingController(deal => new MediumDealing(deal));

public sealed class HardPseudoRandomDealingController() : DealingController(deal => new HardDealing(deal));

public sealed class FullyRandomDealingController() : DealingController(deal => new FullyRandomDealing(deal));
