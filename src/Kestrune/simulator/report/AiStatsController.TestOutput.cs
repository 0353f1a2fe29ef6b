namespace Kestrune.Gameplay.AI.Data;

// The members' names and order are the keys of the report file.
public sealed partial class AiStatsController
{
    /// <summary>The report on one level.</summary>
    public sealed class TestOutput
    {
        public LevelInfo? Level_Info;
        public SimulationInfo? Simulation_Info;
        public List<TestResult> Test_Results = [];
    }

    public sealed record LevelInfo(string Level_Name, int Level_Id, int Chunk_Id, int Index);

    /// <summary>The run's settings, with the level's own pile size and its factors as its file has them.</summary>
    public sealed record SimulationInfo(
        string Base_Algorithm,
        string Bot_Play_Style,
        int Draw_Pile_Count,
        float Difficulty_Factor,
        float Unlinked_Factor,
        int Min_Linked_Cards,
        bool isFirstDraw_Linked,
        int Shuffle_Difficulty,
        List<int> Determined_Seeds);

    /// <summary>All the routes of one seed and pile size.</summary>
    public sealed record TestResult(
        int Seed_Number,
        int Draw_Pile_Count,
        int Total_Routes,
        int Min_Remaining,
        int Max_Remaining,
        int Median_Remaining,
        int Min_MoreCards,
        int Max_MoreCards,
        int Median_MoreCards,
        string Best_Route_Action_Sequence);
}
