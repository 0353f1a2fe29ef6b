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

    readonly Func<Sequence, int>[] selectors = playStyle == PlayStyle.MaxStreak ? MaxStreakSelectors : MaxOpenSelectors;
    readonly CheckpointSystem checkpointSystem = new();

    /// <summary>By card id. These scores follow from the layout alone, so they hold for every game of the deal.</summary>
    readonly Dictionary<int, (int Open, int Beneath)> layoutScores = [];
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

    void PickNextOptionInTheLastCheckpoint()
    {
        var point = checkpointSystem.GetLastCheckpoint();
        point.Path().ForEach(Perform);
        if (point.IsAnyOptionAvailable())
        {
            Perform(point.RetrieveNextOption());
        }

        if (point.IsOutOfOptions())
        {
            checkpointSystem.RemoveTheCurrentCheckPoint();
        }
    }

    void Play()
    {
        while (!Game.IsGameWon())
        {
            if (Game.IsMatchAvailable())
            {
                Perform(ChooseACard(AiHelpers.CalculateAndGetAvailableSequences(new(), ScoreFacedUpCards(), Game.TargetCard())));
            }
            else
            {
                DrawANewCardFromDeck();
            }
        }

        OnGameWon();
    }

    /// <summary>The first card of the best chain. Chains that start with the same face are no tie.</summary>
    DiscardFromTableauAction ChooseACard(List<Sequence> sequences)
    {
        foreach (var selector in selectors)
        {
            sequences = AiHelpers.SequencesWithMaxValue(sequences, selector);
            if (AiHelpers.AllAreMaskSequences(sequences))
            {
                return DiscardFromTableauAction.Of(sequences[0].FirstCard().card);
            }
        }

        checkpointSystem.CreateCheckpoint(sequences);
        return checkpointSystem.GetLastCheckpoint().RetrieveNextOption();
    }

    void DrawANewCardFromDeck()
    {
        if (Game.GetFacedUpCards().Count == 0)
        {
            var left = string.Join(", ", Game.TableauCards().Select(card => card.id));
            throw new ContentException($"The simulator cannot clear level {levelConfig.Name}: none of the cards {left} can be played.");
        }

        if (Game.IsDeckEmpty())
        {
            Perform(new MoreCardsAction());
        }

        Perform(new DrawFromDeckAction());
    }

    void Perform(AiPlayAction action)
    {
        switch (action)
        {
            case DiscardFromTableauAction discard:
                // A replayed action was recorded in an earlier game.
                Game.TryMoveToDiscardPile(Game.aiTableauController.GetCardById(discard.card.id));
                break;
            case DrawFromDeckAction:
                Game.DiscardTheTopCardFromDeck();
                break;
            case MoreCardsAction:
                MoreCards();
                break;
        }

        checkpointSystem.AddToRoute(action);
    }

    void MoreCards()
    {
        if (numberOfUsedMoreCards++ == 0)
        {
            remainingCards = -Game.GerRemainingCardInTableau();
        }

        Game.AddMoreCardsToDeck(MoreCardsCount);
    }

    void OnGameWon()
    {
        var score = numberOfUsedMoreCards == 0 ? Game.CurrentDeckCardsNumber() : remainingCards;
        aiStatsController.AddRouteEndResult(checkpointSystem.CurrentRoute(), score, numberOfUsedMoreCards);
        checkpointSystem.AddCurrentRouteToPlayTree();
    }

    List<AiCard> ScoreFacedUpCards() => Game.GetFacedUpCards().ConvertAll(card =>
    {
        var (open, beneath) = LayoutScoresOf(card);
        return new AiCard(card, open, related: beneath - open, DuplicateValueOf(card));
    });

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
