namespace Kestrune.Gameplay.AI.Logic;

/// <summary>Plays one deal greedily to a win, and again for every choice that it could not decide, reporting each route.</summary>
public sealed class AiPlayerController(
    LevelConfig levelConfig,
    AiPlayerController.PlayStyle playStyle,
    int seedNumber,
    int drawPileNumber,
    NewCardConfigsController cardConfigsController,
    AiStatsController aiStatsController,
    string dealingControllerType)
{
    const int MoreCardsCount = 5;

    static readonly Func<Sequence, int>[] MaxOpenSelectors = [s => s.Open, s => s.Streak, s => s.DuplicateValue, s => s.Related];
    static readonly Func<Sequence, int>[] MaxStreakSelectors = [s => s.Streak, s => s.Open, s => s.DuplicateValue, s => s.Related];

    readonly Func<Sequence, int>[] selectors = InitializeBotPlayStyle(playStyle);
    readonly CheckpointSystem checkpointSystem = new();

    /// <summary>By card id. These scores follow from the layout alone, so they hold for every game of the deal.</summary>
    readonly Dictionary<int, (int Open, int Beneath)> layoutScores = [];

    /// <summary>The playable cards with their scores for the current move.</summary>
    readonly List<AiCard> facedUpAiCards = [];
    int numberOfUsedMoreCards;

    /// <summary>Minus the tableau cards that were left when the draw pile first ran out.</summary>
    int remainingCards;

    /// <summary>What counts first in a chain: the cards that it uncovers, or its length.</summary>
    public enum PlayStyle { MaxOpen, MaxStreak }

    AiGameController Game
    {
        get => field ?? throw new InvalidOperationException("No game has been dealt.");
        set;
    }

    /// <summary>Plays every route; the latest tie is explored first, on a fresh deal of the same seed.</summary>
    public void Start()
    {
        aiStatsController.StartANewLevelPlayTest();
        checkpointSystem.AddDummyCheckpoint();
        while (checkpointSystem.IsThereAnyCheckpoint())
        {
            (numberOfUsedMoreCards, remainingCards) = (0, 0);
            Game = new(levelConfig, seedNumber, drawPileNumber, cardConfigsController);
            Game.Initialize(dealingControllerType);
            Game.Start(Completion.None);
            PickNextOptionInTheLastCheckpoint();
            Play();
        }
    }

    static Func<Sequence, int>[] InitializeBotPlayStyle(PlayStyle style) =>
        style == PlayStyle.MaxStreak ? MaxStreakSelectors : MaxOpenSelectors;

    void PickNextOptionInTheLastCheckpoint()
    {
        var point = checkpointSystem.GetLastCheckpoint();
        ResetGameUpToTheDecisionPoint(point.Path());
        if (point.IsAnyOptionAvailable())
        {
            DiscardFromTableau(point.RetrieveNextOption());
        }

        if (point.IsOutOfOptions())
        {
            checkpointSystem.RemoveTheCurrentCheckPoint();
        }
    }

    void ResetGameUpToTheDecisionPoint(IReadOnlyList<AiPlayAction> path)
    {
        foreach (var action in path)
        {
            switch (action)
            {
                case DiscardFromTableauAction discard:
                    DiscardFromTableau(discard);
                    break;
                case DrawFromDeckAction:
                    DrawFromDeck();
                    break;
                case MoreCardsAction:
                    MoreCards();
                    break;
            }
        }
    }

    void Play()
    {
        while (!Game.IsGameWon())
        {
            if (Game.IsMatchAvailable())
            {
                InitializeAiPlayerControllerDataStructures();
                ChooseAndDiscardACardFromTableau(AiHelpers.CalculateAndGetAvailableSequences(new(), facedUpAiCards, Game.TargetCard()));
            }
            else
            {
                DrawANewCardFromDeck();
            }
        }

        OnGameWon();
    }

    /// <summary>Plays the first card of the best chain. Chains that start with the same face are no tie.</summary>
    void ChooseAndDiscardACardFromTableau(List<Sequence> sequences)
    {
        foreach (var selector in selectors)
        {
            sequences = AiHelpers.SequencesWithMaxValue(sequences, selector);
            if (AiHelpers.AllAreMaskSequences(sequences))
            {
                DiscardFromTableau(DiscardFromTableauAction.Of(sequences[0].FirstCard().card));
                return;
            }
        }

        checkpointSystem.CreateCheckpoint(sequences);
        DiscardFromTableau(checkpointSystem.GetLastCheckpoint().RetrieveNextOption());
    }

    void DrawANewCardFromDeck()
    {
        if (Game.GetFacedUpCards().Count == 0)
        {
            throw new ContentException($"The simulator cannot clear level {levelConfig.Name}: {WhyNothingCanBePlayed()}.");
        }

        if (Game.IsDeckEmpty())
        {
            MoreCards();
        }

        DrawFromDeck();
    }

    string WhyNothingCanBePlayed() => Game.aiTableauController.AvailableCardsInTableau().Find(card => card is BirdCard) is { } bird
        ? $"card {bird.id} is a bird that lies open at the start, and birds do not fly here"
        : $"none of the cards {string.Join(", ", Game.TableauCards().Select(card => card.id))} can be played";

    /// <summary>The card is looked up by its id, because the action may have been recorded in an earlier game.</summary>
    void DiscardFromTableau(DiscardFromTableauAction action)
    {
        Game.TryMoveToDiscardPile(Game.aiTableauController.GetCardById(action.card.id));
        checkpointSystem.AddDiscardFromTableauActionToRoute(action);
    }

    void DrawFromDeck()
    {
        Game.DiscardTheTopCardFromDeck();
        checkpointSystem.AddDrawFromDeckActionToRoute();
    }

    void MoreCards()
    {
        if (numberOfUsedMoreCards++ == 0)
        {
            remainingCards = -Game.GerRemainingCardInTableau();
        }

        Game.AddMoreCardsToDeck(MoreCardsCount);
        checkpointSystem.AddMoreCardsActionToRoute();
    }

    void OnGameWon()
    {
        var score = numberOfUsedMoreCards == 0 ? Game.CurrentDeckCardsNumber() : remainingCards;
        aiStatsController.AddRouteEndResult(checkpointSystem.CurrentRoute(), score, numberOfUsedMoreCards);
        checkpointSystem.AddCurrentRouteToPlayTree();
    }

    void InitializeAiPlayerControllerDataStructures()
    {
        facedUpAiCards.Clear();
        foreach (var card in Game.GetFacedUpCards())
        {
            facedUpAiCards.Add(new(card, OpenOf(card), RelatedOf(card), DuplicateValueOf(card)));
        }
    }

    int OpenOf(Card card) => LayoutScoresOf(card).Open;

    int RelatedOf(Card card) => LayoutScoresOf(card).Beneath - OpenOf(card);

    int DuplicateValueOf(Card card) => Game.GetFacedUpCards().Count(other => other.rank == card.rank) - 1;

    /// <summary>Covers that have left the table still count against a card's being opened.</summary>
    (int Open, int Beneath) LayoutScoresOf(Card card)
    {
        if (!layoutScores.TryGetValue(card.id, out var scores))
        {
            var tableau = Game.aiTableauController;
            scores = layoutScores[card.id] = (
                Open: tableau.Hides(card).Count(hidden => tableau.HiddenBy(hidden).Count() == 1),
                Beneath: tableau.Hides(card).Sum(hidden => 1 + LayoutScoresOf(hidden).Beneath));
        }

        return scores;
    }
}
