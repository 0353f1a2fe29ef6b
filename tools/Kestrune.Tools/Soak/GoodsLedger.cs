namespace Kestrune.Tools;

/// <summary>
/// Keeps account of the player's goods: every change of a stock, a rise as much as a fall, must be explained by a price, a prize,
/// a purchase, a grant or a use that the game reported, within a second of it. A report that gives no amount explains any change
/// of its kind in its direction; one with an amount explains that amount and no other, so that a price charged in part is seen as
/// well as one charged twice. Coins that fly to the counter before they are paid, as a streak's and the free coins' do, may land
/// a few seconds from their report.
/// </summary>
/// <remarks>
/// The game reports nothing when the booster shop sells a pack, a lesson lends an undo, the update's reward is claimed, a board
/// prize is picked up, a pyramid's row is paid or the chosen boosters are spent as a match starts; for these the ledger reads the
/// screen or the match: the booster shop sells the pack that it shows at its price, a roll on the board the prizes that it takes
/// off the board or off the building level it completes, a pyramid's row the coins that its message shows; the others let the
/// kinds that they may grant rise, or one of each chosen booster go. A double credit spent on a
/// match's reward, and the coins of a won match beyond the credits paid in play, show only in what the match booked, a tornado
/// only as a draw or an undo, and a video's good only by its amount.
/// </remarks>
sealed class GoodsLedger
{
    /// <summary>How long a change may wait for the report that explains it, and a report for its change.</summary>
    const double Wait = 1;

    /// <summary>How long coins may fly to the counter after their report, or the report come after the coins have landed.</summary>
    const double Flight = 5;

    const int Plenty = int.MaxValue;

    public static readonly ConsumableType[] Goods =
    [
        new ConsumableUndo(), new ConsumableWildCard(), new ConsumableMoreCards(), new ConsumableLevelEntry(), new ConsumableTornado(),
        new ConsumableWildBooster(), new ConsumableSafshecan(), new ConsumableDoubleCredit(), new ConsumableDoubleHarvest(),
    ];

    static readonly ConsumableCoin Coin = new();

    static readonly ConsumableType[] UpdateGifts =
        [new ConsumableCoin(), new ConsumableUndo(), new ConsumableLevelEntry(), new ConsumableMoreCards(), new ConsumableWildCard()];

    /// <summary>The goods that a rewarded video may bring; its report gives the amount, not the kind.</summary>
    static readonly ConsumableType[] AdGoods =
        [new ConsumableCoin(), new ConsumableLevelEntry(), new ConsumableMoreCards(), new ConsumableDoubleHarvest()];

    /// <summary>The names by which the reports call the goods.</summary>
    static readonly Dictionary<string, ConsumableType> Named = new()
    {
        ["undo_move"] = new ConsumableUndo(),
        ["tumo_card"] = new ConsumableWildCard(),
        ["more_card"] = new ConsumableMoreCards(),
        ["more_cards"] = new ConsumableMoreCards(),
        ["free_entry"] = new ConsumableLevelEntry(),
        ["double_credit"] = new ConsumableDoubleCredit(),
    };

    readonly List<Reason> reasons = [];
    readonly Dictionary<ConsumableType, Unexplained> unexplained = [];
    readonly List<int> streakCoins = [];
    Dictionary<ConsumableType, int>? stocks;
    GameController? matchRules;
    GamePresenter? match;
    bool isDoublePaid;
    bool isWinPaid;
    LiveOpsBoardController? boardRules;
    HashSet<LiveOpsBoardPrize> boardTiles = [];
    List<LiveOpsLapPrize> boardLevels = [];

    /// <summary>The coins that the streaks of the match on the table reported as they set off, the newest last.</summary>
    public IReadOnlyList<int> StreakCoins => streakCoins;

    /// <summary>Hears a report, which may explain a change of a stock.</summary>
    public void Note(GameEvent evt)
    {
        switch (evt)
        {
            case PowerUpEvent { itemType: var type, itemName: var name } when type == Item.Type.Inventory.Text && Named.ContainsKey(name):
                Expect(Named[name], -1, -1, $"a use of {name} from stock");
                break;
            case PowerUpEvent { itemType: var type, itemName: var name, amount: > 0 and var price }
                when type == Item.Type.InGamePurchase.Text:
                Expect(Coin, -price, -price, $"the price of {name}");
                break;
            case LoadMatchEvent { activityStep: 2 }:
                Expect(new ConsumableLevelEntry(), -1, -1, "a free entry");
                break;
            case LoadMatchEvent { activityStep: 1, amount: > 0 and var price }:
                Expect(Coin, -price, -price, "the price of an entry");
                break;
            case PurchaseSuccessEvent bought:
                Expect(Coin, bought.coinAmount, $"the purchase of {bought.skuName}");
                Expect(new ConsumableWildCard(), bought.tumoCardAmount, $"the purchase of {bought.skuName}");
                Expect(new ConsumableMoreCards(), bought.moreCardAmount, $"the purchase of {bought.skuName}");
                Expect(new ConsumableLevelEntry(), bought.freeEntryAmount, $"the purchase of {bought.skuName}");
                Expect(new ConsumableUndo(), bought.undoMoveAmount, $"the purchase of {bought.skuName}");
                break;
            case AdCompleteEvent { amount: var amount }:
                Array.ForEach(AdGoods, kind => Expect(kind, 0, amount, $"a video that earned {amount}"));
                break;
            case BonusEvent { activitySource: "lucky_wheel", itemName: { } name } when Named.ContainsKey(name):
                Expect(Named[name], 0, Plenty, $"the wheel's {name}");
                break;
            case BonusEvent { activitySource: "lucky_wheel", amount: > 0 and var coins }:
                Expect(Coin, coins, "the wheel's coins");
                break;
            case BonusEvent { activitySource: "daily_reward", amount: var coins }:
                Expect(new ConsumableLevelEntry(), 0, Plenty, "the daily chest");
                Expect(Coin, coins, "the daily chest");
                break;
            case BonusEvent { activitySource: "initial_coin", amount: var coins }:
                Expect(Coin, coins, "the first start's gift");
                Expect(new ConsumableUndo(), 0, Plenty, "the first start's gift");
                Expect(new ConsumableWildCard(), 0, Plenty, "the first start's gift");
                break;
            case MapHarvestEvent:
                Expect(new ConsumableDoubleHarvest(), -1, 0, "a harvest");
                Expect(Coin, 1, Plenty, "a harvest");
                break;
            case CardMatchScoreAppliedEvent { tableauCredit: > 0 and var credit }:
                Expect(Coin, credit, "a card's credit");
                break;
            case StreakDoneEvent { amount: > 0 and var coins }:
                streakCoins.Add(coins);
                Expect(Coin, coins, coins, "a streak's coins");
                break;
            case ResultLoseEvent { amount: var reward } when matchRules != null:
                Expect(Coin, Math.Max(reward - matchRules.statsController.TableauCredits(), 0), "the reward of the lost match");
                break;
            case PollEvent { amount: var coins }:
                Expect(Coin, coins, "the rating's reward");
                break;
            case InvitationEvent { amount: var coins }:
                Expect(Coin, coins, "an invitation's reward");
                break;
            case DiscardFromDeckGameEvent:
                Expect(new ConsumableTornado(), -1, 0, "a draw");
                break;
            case UndoGameEvent:
                Expect(new ConsumableTornado(), 0, 1, "an undo");
                break;
        }
    }

    /// <summary>Looks at the stocks after a frame, and answers a change that nothing has explained in time.</summary>
    public string? Check()
    {
        if (!ServiceLocator.Has<LevelManager>() || Scenes.CurrentIndex == 0)
        {
            return null;
        }

        var inventory = ServiceLocator.Find<ConsumableInventory>();
        var now = Goods.Append(Coin).ToDictionary(kind => kind, inventory.GetStockNumber);
        NoteWhatIsShown();
        foreach (var kind in stocks == null ? [] : now.Keys.ToList())
        {
            if (now[kind] != stocks![kind])
            {
                var waiting = unexplained.GetValueOrDefault(kind) ?? new(stocks[kind], Time.Now);
                unexplained[kind] = waiting with
                {
                    Change = waiting.Change + now[kind] - stocks[kind],
                    HasRisen = waiting.HasRisen || now[kind] > stocks[kind],
                };
            }
        }

        stocks = now;
        foreach (var (kind, waiting) in unexplained.ToList())
        {
            if (waiting.Change == 0 || Explain(kind, waiting.Change))
            {
                unexplained.Remove(kind);
            }
            else if (++unexplained[kind].Looks > 2
                && Time.Now - waiting.Since >= (kind.Equals(Coin) && waiting.HasRisen ? Flight : Wait))
            {
                var heard = reasons.Where(reason => reason.Kind.Equals(kind)).Select(reason => reason.ToString()).ToList();
                return $"The stock of {kind.GetType().Name} went from {waiting.From} to {waiting.From + waiting.Change} at"
                    + $" {waiting.Since:F2} s, which no reported price, prize or use explains"
                    + $" (heard: {(heard.Count > 0 ? string.Join("; ", heard) : "nothing")}).";
            }
        }

        reasons.RemoveAll(reason => ++reason.Looks > 2 && Time.Now > reason.Until);
        return null;
    }

    /// <summary>
    /// Takes the reasons of one kind that add up to the change: as many reports with an amount as will fit, and then as few of those
    /// without one as cover the rest.
    /// </summary>
    bool Explain(ConsumableType kind, int change)
    {
        var mine = reasons.Where(reason => reason.Kind.Equals(kind)).ToList();
        var exact = mine.Where(reason => reason.Least == reason.Most).Take(12).ToList();
        var loose = mine.Where(reason => reason.Least != reason.Most).ToList();
        var (least, most) = (loose.Sum(reason => (long)reason.Least), loose.Sum(reason => (long)reason.Most));
        var choice = Enumerable.Range(0, 1 << exact.Count)
            .Select(mask => exact.Where((_, index) => (mask >> index & 1) == 1).ToList())
            .OrderByDescending(taken => taken.Count)
            .FirstOrDefault(taken => change - taken.Sum(reason => (long)reason.Least) is var rest && rest >= least && rest <= most);
        if (choice == null)
        {
            return false;
        }

        var left = change - choice.Sum(reason => reason.Least);
        foreach (var reason in loose)
        {
            var share = Math.Clamp(left, reason.Least, reason.Most);
            (left, choice) = share == 0 ? (left, choice) : (left - share, [.. choice, reason]);
        }

        // What the screen shows goes on explaining changes for as long as it shows, and a moment after.
        reasons.RemoveAll(reason => choice.Contains(reason) && !reason.IsShown);
        return true;
    }

    /// <summary>What the game grants or takes without a report, read from the screen and the match.</summary>
    void NoteWhatIsShown()
    {
        var top = UIManager.Instance.CurrentPopup;
        (ConsumableType[] Kinds, string Why) shown = (top, Scenes.CurrentName) switch
        {
            (Popup_UpdateReward, _) => (UpdateGifts, "the update's reward"),
            (TutorialSuite { currentPage: ShowUndoTutorialPage }, _) => ([new ConsumableUndo()], "the lesson's undo"),
            _ => ([], ""),
        };
        foreach (var kind in shown.Kinds)
        {
            reasons.RemoveAll(reason => reason.Kind.Equals(kind) && reason.Why == shown.Why);
            Shown(kind, 0, Plenty, shown.Why);
        }

        NoteBoardPrizes();

        // A pyramid's row, or the pyramid, pays the coins that its message shows as the message is dismissed.
        if (top is Popup_Message { messageText.Text: var message } && Scenes.CurrentName == nameof(SceneName.Hub)
            && RewardShown(message) is { } reward)
        {
            var why = "the pyramid's reward that its message shows";
            reasons.RemoveAll(reason => reason.Why == why && reason.Most == reward);
            Expect(Coin, reward, reward, why);
        }

        // The booster shop sells the one pack that it shows, at the price that it shows.
        if (top is Popup_BoosterShop shop && PackOf(shop) is { } pack)
        {
            var why = $"the booster shop's {pack.type}";
            reasons.RemoveAll(reason => reason.IsShown && reason.Why == why);
            Shown(Coin, -pack.coinPrice, -pack.coinPrice, why);
            Shown(ConsumableKind.Named(pack.type), pack.number, pack.number, why);
        }

        var rules = Scenes.CurrentName == nameof(SceneName.Game) && ServiceLocator.Has<GameController>()
            ? ServiceLocator.Find<GameController>()
            : null;
        if (rules != matchRules)
        {
            // The chosen boosters are spent as the match starts, one of each at most.
            (matchRules, match, isDoublePaid, isWinPaid) = (rules, null, false, false);
            streakCoins.Clear();
            reasons.RemoveAll(reason => reason.Until == double.MaxValue);
            if (rules != null)
            {
                reasons.Add(new(new ConsumableSafshecan(), -1, 0, double.MaxValue, "the chosen Safshecan"));
                reasons.Add(new(new ConsumableWildBooster(), -1, 0, double.MaxValue, "the chosen wild booster"));
            }
        }

        match ??= rules != null ? Scenes.Find<GamePresenter>() : null;
        if (match is { Win: { Total: var total } } && rules != null && !isWinPaid)
        {
            // The credits were paid as play earned them; the win pays what its total comes to beyond them.
            isWinPaid = true;
            Expect(Coin, total - rules.statsController.TableauCredits(), "the reward of the won match");
        }

        if (match is { Win: { IsDoubled: true } } or { WasLossDoubled: true } && !isDoublePaid)
        {
            isDoublePaid = true;
            Expect(new ConsumableDoubleCredit(), -1, -1, "the doubled reward of the match");
        }
    }

    /// <summary>
    /// A roll pays the prize of the tile that the pin stops on and the end prizes of the building level that it completes, all in
    /// the frame that spends the die: a tile prize that leaves the board, or a level that is claimed, explains that prize's good.
    /// </summary>
    void NoteBoardPrizes()
    {
        var rules = Scenes.CurrentName == nameof(SceneName.LiveOpsBoard) && Scenes.Find<LiveOpsBoardPresenter>() is { } presenter
            ? Private<LiveOpsBoardController>(presenter, "board")
            : null;
        var tiles = rules?.GetTilePrizeList().ToHashSet() ?? [];
        var levels = rules == null ? [] : Private<List<LiveOpsLapPrize>>(rules, "lapsPrizeList").Where(level => !level.IsClaimed).ToList();
        if (rules == boardRules)
        {
            foreach (var prize in boardTiles.Where(prize => !tiles.Contains(prize)))
            {
                ExpectPrize(prize, "the prize of the tile that the roll reaches");
            }

            foreach (var prize in boardLevels.Where(level => level.IsClaimed).SelectMany(level => level.EndPrizes))
            {
                ExpectPrize(prize, "an end prize of the building level");
            }
        }

        (boardRules, boardTiles, boardLevels) = (rules, tiles, levels);
    }

    void ExpectPrize(LiveOpsBoardPrize prize, string why)
    {
        var type = prize.GetType().BaseType;
        if (type is { IsGenericType: true } && type.GetGenericTypeDefinition() == typeof(InventoryPrize<>))
        {
            Expect((ConsumableType)Activator.CreateInstance(type.GetGenericArguments()[0])!, prize.amount, prize.amount, why);
        }
    }

    /// <summary>The coins that a message of a pyramid's reward shows, if it is one.</summary>
    static int? RewardShown(string message) => System.Text.RegularExpressions.Regex.Matches(message, "[0-9][0-9,]*")
        .Select(number => int.TryParse(number.Value, System.Globalization.NumberStyles.AllowThousands,
            System.Globalization.CultureInfo.InvariantCulture, out var coins) ? coins : (int?)null)
        .FirstOrDefault(coins => coins is > 0 and var amount
            && ((string[])["hub.rowPaid", "hub.pyramidPaid"]).Any(key => Texts.Format(key, Money.Grouped(amount)) == message));

    static T Private<T>(object owner, string name) => (T)owner.GetType()
        .GetField(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(owner)!;

    static BoosterShopConfig? PackOf(Popup_BoosterShop shop) => (BoosterShopConfig?)typeof(Popup_BoosterShop)
        .GetField("currentConfig", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(shop);

    void Expect(ConsumableType kind, object? amount, string why)
    {
        if (amount is int number and not 0)
        {
            Expect(kind, number, number, why);
        }
    }

    // A report of coins may come as they set off to the counter or after they land, and one frame's coins may be told in parts.
    void Expect(ConsumableType kind, int least, int most, string why) =>
        reasons.Add(new(kind, least, most, Time.Now + (kind.Equals(Coin) ? Flight : Wait), why));

    void Shown(ConsumableType kind, int least, int most, string why) =>
        reasons.Add(new(kind, least, most, Time.Now + (kind.Equals(Coin) ? Flight : Wait), why) { IsShown = true });

    sealed record Reason(ConsumableType Kind, int Least, int Most, double Until, string Why)
    {
        /// <summary>Whether the screen shows it, rather than a report telling it once.</summary>
        public bool IsShown { get; init; }

        public int Looks { get; set; }

        public override string ToString() =>
            $"{Why}, {(Least == Most ? $"{Least:+0;-0}" : $"{Least} to {(Most == Plenty ? "any" : Most)}")}";
    }

    sealed record Unexplained(int From, double Since)
    {
        public int Change { get; init; }

        public bool HasRisen { get; init; }

        public int Looks { get; set; }
    }
}
