using Kestrune.Gameplay.AI.Logic;

namespace Kestrune.Gameplay.AI;

/// <summary>Lets the bot play every level with every pile size and seed, and writes one report for each level.</summary>
public sealed class AiExecutioner : Component
{
    public List<LevelConfig> levelConfigs = [];
    public AiPlayerController.PlayStyle playStyle;

    /// <summary>The full class name of an <see cref="AiDealingController"/>.</summary>
    public string dealingControllerType = "";
    public List<int> seeds = [];
    public List<int> drawPileNumbers = [];

    /// <summary>Put before a report's file name as it stands, so a folder needs its closing slash.</summary>
    public string outputAddress = "";

    NewCardConfigsController? cardConfigsController;

    /// <summary>Hears the level, the pile size and the seed that the bot takes up next.</summary>
    public event Action<LevelConfig, int, int>? DealStarted;

    /// <summary>All routes of one level, pile size and seed have been played.</summary>
    public event Action<LevelConfig, AiStatsController.TestResult>? DealFinished;

    /// <summary>Hears the full path of each report once it is written.</summary>
    public event Action<string>? ReportSaved;

    public int DealCount => levelConfigs.Count * drawPileNumbers.Count * seeds.Count;

    public static AiExecutioner Configured() => Content.LoadCopy<AiExecutioner>("config/simulator/executioner");

    /// <summary>Runs the whole simulation before it returns. An error ends it, and the reports written by then stay.</summary>
    public void StartPlaying()
    {
        try
        {
            var faces = cardConfigsController ?? throw new InvalidOperationException("The simulator's node has not started yet.");
            var aiStatsController = new AiStatsController();
            drawPileNumbers.ForEach(AiGameController.CheckDrawPileNumber);
            levelConfigs.ForEach(level => PlayLevel(level, faces, aiStatsController));
            Log.Info("AI execution is finished!");
        }
        catch (Exception error)
        {
            Log.Exception(error);
            throw;
        }
    }

    protected override void OnStart() => cardConfigsController = new();

    void PlayLevel(LevelConfig level, NewCardConfigsController faces, AiStatsController aiStatsController)
    {
        aiStatsController.Test_Output.Test_Results.Clear();
        foreach (var size in drawPileNumbers)
        {
            foreach (var seed in seeds)
            {
                DealStarted?.Invoke(level, size, seed);
                new AiPlayerController(level, playStyle, seed, size, faces, aiStatsController, dealingControllerType).Start();
                var result = aiStatsController.AddCurrentPlayTestToTestOutput(seed, size);
                DealFinished?.Invoke(level, result);
            }
        }

        var file = Path.GetFullPath($"{outputAddress}{level.Name}.json");
        aiStatsController.SetLevelInfo(level);
        aiStatsController.SetSimulationInfo(dealingControllerType, playStyle, level, seeds);
        aiStatsController.Save(file);
        Log.Info($"Level {level.Name} finished with all seeds");
        ReportSaved?.Invoke(file);
    }
}
