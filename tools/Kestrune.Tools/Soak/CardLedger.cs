namespace Kestrune.Tools;

/// <summary>
/// Keeps account of the cards of one match, each time it settles: every card lies in one place only, none comes from nothing, and
/// an undo leads back to the state before the move that it takes back, its streak and its mission's count as well as its cards.
/// </summary>
sealed class CardLedger
{
    readonly GameController game;
    readonly MatchRules? rules;
    readonly Coverage coverage;
    readonly HashSet<int> slotIds;
    readonly HashSet<Card> placed = new(ReferenceEqualityComparer.Instance);

    /// <summary>Every card that has lain on the tableau, which may be discarded or leave for good, but not go into the draw pile.</summary>
    readonly HashSet<Card> dealt = new(ReferenceEqualityComparer.Instance);

    /// <summary>Every card that has lain in the draw pile, which may be drawn or taken out again, but never lie on the tableau.</summary>
    readonly HashSet<Card> drawable = new(ReferenceEqualityComparer.Instance);

    /// <summary>The undo records in the order first seen, each with the settled state before the move that made it.</summary>
    readonly Dictionary<UndoObject, (long Order, string? Before)> records = new(ReferenceEqualityComparer.Instance);
    List<Card> stageCards;
    LevelConfig stage;
    string? settled;
    long recordsSeen;
    int boughtWildCards;
    (int Moves, int Undos, bool IsForgotten) sinceSettled;
    bool isDue = true;
    bool isClosed;

    public CardLedger(GameController game, Coverage coverage, MatchRules? rules = null)
    {
        (this.game, this.coverage, this.rules) = (game, coverage, rules?.Game == game ? rules : null);
        slotIds = [.. game.levelConfig.stages.Append(game.levelConfig).SelectMany(level => level.cardPriorities).Select(slot => slot.id)];
        (stage, stageCards) = (game.tableauController.CurrentConfig(), game.TableauCards());
        dealt.UnionWith(stageCards);
        game.undoController.AddOnResetListener(() => sinceSettled.IsForgotten = true);
    }

    public GameController Game => game;

    /// <summary>Hears the game's events; bought cards are the only ones that come from outside the match.</summary>
    public void Note(GameEvent evt)
    {
        isDue = true;
        sinceSettled.Moves += evt is MatchCardGameEvent or DiscardFromDeckGameEvent ? 1 : 0;
        sinceSettled.Undos += evt is UndoUsed ? 1 : 0;

        // A streak's wild card is reported as a power-up too, but it joins the draw pile, which counts it.
        if (evt is PowerUpEvent { itemName: var item, itemType: var source } && source != Item.Type.InGameAi.Text)
        {
            boughtWildCards += item == Item.Name.WildCard.Text ? 1 : 0;

            // More cards cannot be taken back, so no earlier state can be reached again.
            sinceSettled.IsForgotten |= item == Item.Name.MoreCard.Text;
        }
    }

    /// <summary>Looks at the match after a frame, and answers what is wrong with its cards.</summary>
    public string? Check()
    {
        if (game.tableauController.CurrentConfig() != stage)
        {
            (stage, stageCards) = (game.tableauController.CurrentConfig(), game.TableauCards());
            dealt.UnionWith(stageCards);
        }

        if (!game.IsSettled)
        {
            isDue = true;
            return null;
        }

        if (!isDue || isClosed || !game.HasStarted)
        {
            return null;
        }

        // The last look is at the settled table that decided the match.
        (isDue, isClosed) = (false, game.Outcome != MatchOutcome.Undecided);
        return CheckPlaces() ?? CheckUndo();
    }

    string? CheckPlaces()
    {
        placed.Clear();
        var (tableau, deck, discards) = (game.TableauCards(), game.DeckCards(), game.DiscardedCards);
        foreach (var card in tableau.Concat(deck).Concat(discards))
        {
            if (!placed.Add(card))
            {
                (string Name, IEnumerable<Card> Cards)[] places = [("tableau", tableau), ("draw pile", deck), ("discard pile", discards)];
                var where = places.SelectMany(place => place.Cards.Where(other => ReferenceEquals(other, card)).Select(_ => place.Name));
                return $"Card {card.id} lies in more than one place: {string.Join(", ", where)} ({Describe()}).";
            }
        }

        if (deck.Find(dealt.Contains) is { } dealtCard)
        {
            return $"Card {dealtCard.id} of the tableau lies in the draw pile ({Describe()}).";
        }

        if (tableau.Find(drawable.Contains) is { } drawnCard)
        {
            return $"Card {drawnCard.id} of the draw pile lies on the tableau ({Describe()}).";
        }

        drawable.UnionWith(deck);

        if (stageCards.Find(card => !placed.Contains(card) && !HasLeftForGood(card)) is { } lost)
        {
            return $"Card {lost.id} of the tableau is nowhere ({Describe()}).";
        }

        var fromPiles = placed.Count(card => card is not TornadoCard && !slotIds.Contains(card.id));
        var supplied = game.statsController.totalDrawPileCards.Value + boughtWildCards;
        return fromPiles == supplied ? null
            : $"The piles hold {fromPiles} cards, but {supplied} were dealt to them, bought or given ({Describe()}).";
    }

    /// <summary>
    /// Compares the table after an undo with the one before the newest move whose records it took back, so that an undo that takes
    /// back half a move, or more than one, is seen. A record is known by the settled state before it only when one move alone lay
    /// between two settled states; after quick moves, or a change of the draw pile that no undo takes back, the state before is not
    /// known and the undo is not judged.
    /// </summary>
    string? CheckUndo()
    {
        var (state, now) = (Describe(), game.undoController.Records.ToList());
        var (moves, undos, isForgotten) = sinceSettled;
        sinceSettled = default;
        string? fault = null;
        if (isForgotten)
        {
            records.Clear();
        }

        var undone = records.Keys.Where(record => !now.Contains(record, ReferenceEqualityComparer.Instance)).ToList();
        if (undone.Count > 0 && undos == 1 && moves == 0 && records[undone.MaxBy(record => records[record].Order)!].Before is { } before)
        {
            coverage.Count(Coverage.UndosChecked);
            fault = state == before ? null
                : $"An undo led to\n  {state}\nand not back to the table before the move that it took back\n  {before}";
        }

        undone.ForEach(record => records.Remove(record));
        var isOneMove = moves == 1 && undos == 0 && !isForgotten;
        foreach (var record in now.Where(record => !records.ContainsKey(record)).Reverse())
        {
            records[record] = (recordsSeen++, isOneMove ? settled : null);
        }

        settled = state;
        return fault;
    }

    /// <summary>A card that leaves the tableau without a discard: a purple X, a bird that flew, one that a Safshecan took.</summary>
    static bool HasLeftForGood(Card card) =>
        card is PurpleXCard { IsFacedUp: true } or BirdCard { IsSatisfied: true } or { isAffectedBySafShecanBooster: true };

    string Describe() =>
        $"tableau {string.Join(" ", game.TableauCards().Select(Describe))}; draw pile {IdsOf(game.DeckCards())};"
        + $" discard pile {IdsOf(game.DiscardedCards)}; drawn {game.statsController.totalUsedDrawPileCards.Value}"
        + $" of {game.statsController.totalDrawPileCards.Value}"
        + (rules == null ? "" : $"; streak {IdsOf(rules.Streak.Run)} toward goal {rules.Streak.GetCurrentState().nextStreakConfigIndex}")
        + (rules?.Mission is { } mission ? $"; mission at step {mission.CurrentStepIndex}" : "");

    static string IdsOf(IEnumerable<Card> cards) => string.Join(",", cards.Select(card => card.id));

    static string Describe(Card card) =>
        $"{card.id}:{card.rank}{(card.IsFacedUp ? "^" : "v")}{(card as BombCard)?.counter}{(card as BirdCard)?.collectedFlowers}";
}
