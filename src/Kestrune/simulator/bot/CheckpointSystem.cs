namespace Kestrune.Gameplay.AI.Logic;

/// <summary>The route being played, and the ties along it whose other options are still to be tried.</summary>
public sealed class CheckpointSystem
{
    static readonly DrawFromDeckAction Draw = new();
    static readonly MoreCardsAction More = new();

    readonly Stack<DecisionPoint> decisionPoints = [];
    List<AiPlayAction> currentRoute = [];

    /// <summary>A point with no path and no option, which stands for the first game.</summary>
    public void AddDummyCheckpoint() => decisionPoints.Push(new([], []));

    /// <summary>The options are the different first cards of the chains.</summary>
    public void CreateCheckpoint(List<Sequence> sequencesOptions) => decisionPoints.Push(
        new([.. currentRoute], sequencesOptions.Select(chain => chain.FirstCard().card).Distinct().Select(DiscardFromTableauAction.Of)));

    public DecisionPoint GetLastCheckpoint() => decisionPoints.Peek();

    public void RemoveTheCurrentCheckPoint() => decisionPoints.Pop();

    public bool IsThereAnyCheckpoint() => decisionPoints.Count > 0;

    public void AddDiscardFromTableauActionToRoute(DiscardFromTableauAction action) => currentRoute.Add(action);

    public void AddDrawFromDeckActionToRoute() => currentRoute.Add(Draw);

    public void AddMoreCardsActionToRoute() => currentRoute.Add(More);

    public List<AiPlayAction> CurrentRoute() => currentRoute;

    /// <summary>Starts an empty route, leaving the finished one to whoever holds it.</summary>
    public void AddCurrentRouteToPlayTree() => currentRoute = [];

    /// <summary>The route up to a tie, and the cards not yet tried there.</summary>
    public sealed class DecisionPoint(IReadOnlyList<AiPlayAction> pathSequence, IEnumerable<DiscardFromTableauAction> firstCards)
    {
        readonly Queue<DiscardFromTableauAction> options = new(firstCards);

        public IReadOnlyList<AiPlayAction> Path() => pathSequence;

        public DiscardFromTableauAction RetrieveNextOption() => options.Dequeue();

        public bool IsAnyOptionAvailable() => options.Count > 0;

        public bool IsOutOfOptions() => options.Count == 0;
    }
}
