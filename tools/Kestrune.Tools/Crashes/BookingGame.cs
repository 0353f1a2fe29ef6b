using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrune.Desktop;

namespace Kestrune.Tools;

/// <summary>What the crash check has the game book again and again, one kind to a process.</summary>
enum Booking
{
    /// <summary>A coin from the purse to the piggy bank, saved at once.</summary>
    Move,

    /// <summary>A win of a won level, played again.</summary>
    Win,

    /// <summary>A roll on the board event's board.</summary>
    Roll,

    /// <summary>The coin shop's bundle with dice, paid.</summary>
    Purchase,
}

/// <summary>
/// What a booking grants and what it records, as the crash check reads them from a game: the coins and all other goods of the purse
/// together, the piggy bank, the board's dice and juice, the pin's place and the tile prizes claimed, the wins and the best stars of
/// every level, as the game holds them, and the moment of the last purchase as the save records it: a start takes a moment ahead of
/// its clock for now, which is no purchase lost.
/// </summary>
sealed record Booked(int Coins, int Goods, int Piggy, int Dice, int Juice, int Pin, int Prizes, int Wins, int Stars, string Bought)
{
    static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    static LiveOpsBoardManager Board => ServiceLocator.Find<LiveOpsBoardManager>();

    public static int CoinsNow() => ServiceLocator.Find<ConsumableInventory>().GetStockNumber(new ConsumableCoin());

    public static int WinsNow() => Levels.GetAllLevelData().Sum(level => level.roundWon);

    public static Booked Now(IReadOnlyDictionary<string, object> disk) => new(
        CoinsNow(),
        ServiceLocator.Find<ConsumableInventory>().GetInventoryItems().Where(stock => stock.Key is not ConsumableCoin).Sum(stock => stock.Value),
        ServiceLocator.Find<PiggyBankManager>().TotalPiggyBankCoins(),
        Board.DiceCount,
        Board.DiceJuiceCount,
        Board.CurrentPinIndex,
        Board.ClaimedTilePrizes.Count,
        WinsNow(),
        Levels.GetAllLevelData().Sum(level => level.maxStar),
        disk.GetValueOrDefault("ShopManager") is string shop && JsonNode.Parse(shop)?["lastPurchaseTime"] is { } bought
            ? bought.ToJsonString()
            : "");

    public string Line() => JsonSerializer.Serialize(this);

    public static Booked Parse(string line) => JsonSerializer.Deserialize<Booked>(line)!;

    /// <summary>
    /// Whether <paramref name="after"/> holds the whole of one booking of the kind after <paramref name="before"/>: all that it
    /// grants and all that it records, and nothing that another kind would change.
    /// </summary>
    /// <remarks>
    /// A win records its round and its stars, which never fall below the level's best, and grants coins, the piggy bank's share
    /// wherever the bank has room, and the juice that the board event gives a win where it counts wins: that juice, or a die and the
    /// juice left over where it fills the meter; it may spend a double credit. A roll spends a die and moves the pin by one to six
    /// tiles, and a six grants a die back; only a tile prize claimed, or a lap of the board completed, grants more. A purchase records
    /// its moment and pays its coins, its dice and its other goods.
    /// </remarks>
    public bool IsWhole(Booking kind, Booked after, Terms terms) => kind switch
    {
        Booking.Move => after == this with { Coins = Coins - 1, Piggy = Piggy + 1 },
        Booking.Win => after.Wins == Wins + 1 && after.Stars >= Stars && after.Coins > Coins && after.Goods - Goods is 0 or -1
            && (terms.PiggyRoom > 0 ? after.Piggy > Piggy && after.Piggy <= Piggy + terms.PiggyRoom : after.Piggy == Piggy)
            && (after.Dice, after.Juice) is var (dice, juice)
            && (terms.WinJuice == 0 ? (dice, juice) == (Dice, Juice)
                : (dice == Dice && juice == Juice + terms.WinJuice) || (dice == Dice + 1 && juice >= 0 && juice < terms.WinJuice))
            && (after.Pin, after.Prizes, after.Bought) == (Pin, Prizes, Bought),
        Booking.Roll => IsRoll(after),
        Booking.Purchase => after.Bought != Bought && after.Coins > Coins && after.Dice > Dice && after.Goods > Goods
            && (after.Piggy, after.Juice, after.Pin, after.Prizes, after.Wins, after.Stars) == (Piggy, Juice, Pin, Prizes, Wins, Stars),
        _ => false,
    };

    bool IsRoll(Booked after)
    {
        var steps = (after.Pin - Pin + LiveOpsBoardController.MaxTileIndex) % LiveOpsBoardController.MaxTileIndex;
        var spent = Dice - 1 + (steps == LiveOpsBoardController.HighestFace ? 1 : 0);
        var isPaid = after.Prizes == Prizes + 1 || after.Pin < Pin;
        return steps is >= 1 and <= LiveOpsBoardController.HighestFace && after.Prizes - Prizes is 0 or 1
            && (isPaid
                ? after.Dice >= spent && after.Coins >= Coins && after.Goods >= Goods
                : (after.Dice, after.Coins, after.Goods) == (spent, Coins, Goods))
            && (after.Piggy, after.Juice, after.Wins, after.Stars, after.Bought) == (Piggy, Juice, Wins, Stars, Bought);
    }

    /// <summary>What differs between two holdings, for a fault's message.</summary>
    public string Against(Booked after) => string.Join(", ", new (string Name, object Before, object After)[]
        {
            ("coins", Coins, after.Coins), ("other goods", Goods, after.Goods), ("piggy bank", Piggy, after.Piggy), ("dice", Dice, after.Dice),
            ("juice", Juice, after.Juice), ("pin", Pin, after.Pin), ("tile prizes", Prizes, after.Prizes), ("wins", Wins, after.Wins),
            ("stars", Stars, after.Stars), ("last purchase", Bought, after.Bought),
        }
        .Select(held => held.Before.Equals(held.After) ? $"{held.Name} {held.Before}" : $"{held.Name} {held.Before}, then {held.After}"));
}

/// <summary>
/// What one booking may grant, as the game stands just before it: the coins that still fit in the piggy bank (none where it is not
/// open), and the juice that the board event gives a win (none where the event does not count wins).
/// </summary>
readonly record struct Terms(int PiggyRoom, int WinJuice)
{
    static LiveOpsBoardManager Board => ServiceLocator.Find<LiveOpsBoardManager>();

    public static Terms Now()
    {
        var piggy = ServiceLocator.Find<PiggyBankManager>();
        var win = LiveOpsDiceEventType.WinLevel;
        return new(
            piggy.IsPiggyBankAvailable() ? Math.Max(piggy.MaxCoinsLimit() - piggy.TotalPiggyBankCoins(), 0) : 0,
            Board.IsEventActive && Board.IsStartPopupDisplayed && Board.IsDiceEventActive(win) ? Board.GetDiceEventAmount(win) : 0);
    }

    public string Line() => JsonSerializer.Serialize(this);

    public static Terms Parse(string line) => JsonSerializer.Deserialize<Terms>(line);
}

/// <summary>
/// The game that the crash check kills, on the files of a data folder, with no window: it books one kind of thing again and again as
/// a player would make it happen, and writes on its output a line <c>rest</c> with its holdings, saved, before each booking, and a line
/// <c>begin</c> as it begins one; a line <c>whole</c> gives the holdings saved at a moment between bookings, as in a match, and a line
/// <c>start</c> those that its start found. Started gated, the write tearer counts its writes from its first booking of its kind on.
/// </summary>
static class BookingGame
{
    /// <summary>The sample level that takes the place of a won campaign level, won by playing its cards 1 to 9 in order.</summary>
    const string Level = "plain";

    static LiveOpsBoardManager Board => ServiceLocator.Find<LiveOpsBoardManager>();

    /// <summary>A save from which every kind can be booked: a hub open, the board's announcement, lesson and first prizes behind.</summary>
    public static SavedGame Save(int coins) => Saves.HubOpen.WithCoins(coins).With(() =>
    {
        Board.IsStartPopupDisplayed = Board.IsFirstBoardPrizeClaimed = Board.IsSecondBoardPrizeClaimed = true;
        Board.SetFirstOpenDone();
    });

    public static int Run(string folder, Booking kind)
    {
        ConsoleLog.Start(LogLevel.Error);
        var store = FilePreferences.Open(folder);
        using var game = Launch(null, device => device.OtherPreferences = store);

        // A purchase that finds its count of purchases spoilt says so, which the crash check judges itself.
        game.AllowError("saved value \"IsFirstPurchase\" cannot be read");
        game.WaitForScene(nameof(SceneName.MapSaga)).Wait(1);
        ClosePopups(game);

        Booked Saved()
        {
            ServiceLocator.Find<PersistentDataManager>().Save();
            return Booked.Now(store.Values);
        }

        Console.WriteLine($"start {Saved().Line()}");
        var first = true;
        while (true)
        {
            Book(game, kind, Saved, booking =>
            {
                Console.WriteLine($"rest {Saved().Line()}");
                if (first && booking == kind)
                {
                    OpenTheTearer();
                    first = false;
                }

                Console.WriteLine($"begin {booking} {Terms.Now().Line()}");
            });
            Console.WriteLine($"whole {Saved().Line()}");
        }
    }

    /// <summary>
    /// Launches the game headless as the desktop runs it: on the machine's clock, with the built-in answers in place of a server,
    /// from a save or from the preferences that <paramref name="arrange"/> gives it.
    /// </summary>
    public static GameDriver Launch(SavedGame? save, Action<ScriptedPlatform>? arrange = null)
    {
        var game = GameDriver.Launch(save, device =>
        {
            arrange?.Invoke(device);
            device.Clock.UtcNow = DateTime.UtcNow;
            device.Http.Server = new LocalInfoResponder(device.Clock, device.OtherPreferences ?? device.Preferences).Send;
        });

        // Frames without a window come faster than the machine's; a moment saved must not lie ahead of the machine's clock.
        game.Stepped += _ => game.Device.Clock.UtcNow = DateTime.UtcNow;
        return game;
    }

    /// <summary>Books once, calling <paramref name="begin"/> just before what books it, with the kind that it books.</summary>
    /// <param name="saved">Saves, and answers what the disk then holds.</param>
    static void Book(GameDriver game, Booking kind, Func<Booked> saved, Action<Booking> begin)
    {
        if (kind is not (Booking.Win or Booking.Purchase))
        {
            begin(kind);
        }

        switch (kind)
        {
            case Booking.Move:
                MoveACoin();
                ServiceLocator.Find<PersistentDataManager>().Save();
                break;
            case Booking.Win:
                // The coins of a streak are paid in play, each saved at once, and each such state is whole: the win is the last card's.
                var match = game.OpenSample(Level);
                foreach (var card in Enumerable.Range(1, 8))
                {
                    match.Play(card).Settle();
                    Console.WriteLine($"whole {saved().Line()}");
                }

                // The last card's own coins are paid, and saved, a moment before the win is booked.
                var before = saved();
                match.TapCard(9);
                game.WaitUntil(() => (Booked.CoinsNow(), Booked.WinsNow()) != (before.Coins, before.Wins));
                begin(kind);
                game.WaitUntil(() => game.TopPopup is Popup_Win);
                ClosePopups(game);
                game.WaitForScene(nameof(SceneName.MapSaga)).Wait(1);
                ClosePopups(game);
                break;
            case Booking.Roll:
                game.Tap("Board event").WaitForScene("LiveOpsBoard").WaitUntil(() => game.CanTap("Back"));
                var board = game.Find<LiveOpsBoardPresenter>();
                var from = Board.CurrentPinIndex;
                game.Tap("board.roll").WaitUntil(() => Board.CurrentPinIndex != from);
                game.WaitUntil(board.CanChangeState).Wait(2.5f);
                ClosePopups(game);
                game.Tap("Back").WaitForScene(nameof(SceneName.MapSaga)).Wait(1);
                ClosePopups(game);
                break;
            case Booking.Purchase:
                // A coin moved first makes a save after the start, which replaces the copy of the save before: a purchase that
                // finds damage then writes back the copy that the start read.
                begin(Booking.Move);
                MoveACoin();
                ServiceLocator.Find<PersistentDataManager>().Save();

                // The save keeps the moment of the last purchase to the second: a purchase in the second of the one before would
                // record it as it stood.
                var bought = ServiceLocator.Find<ShopManager>().LastPurchaseTime;
                var nextSecond = new DateTime(bought.Ticks - (bought.Ticks % TimeSpan.TicksPerSecond), DateTimeKind.Utc).AddSeconds(1);
                Thread.Sleep(Max(nextSecond - DateTime.UtcNow, TimeSpan.Zero));
                begin(kind);
                game.Tap("Plus").Wait(0.5f).Tap("shop.more").Wait(0.5f);
                for (var scrolls = 0; !game.CanTap("bundle_dice") && scrolls < 20; scrolls++)
                {
                    game.Wheel(-1).Wait(0.2f);
                }

                game.Tap("bundle_dice");
                game.WaitUntil(() => ServiceLocator.Find<ShopManager>().LastPurchaseTime != bought).Wait(1);
                ClosePopups(game);
                break;
        }
    }

    static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;

    static void MoveACoin()
    {
        ServiceLocator.Find<ConsumableInventory>().Consume(new ConsumableCoin(), 1);
        var piggy = ServiceLocator.Find<PiggyBankManager>();
        piggy.SetTotalPiggyBankCoins(piggy.TotalPiggyBankCoins() + 1);
    }

    static void ClosePopups(GameDriver game)
    {
        for (var popups = 0; game.TopPopup != null; popups++)
        {
            if (popups > 20)
            {
                throw new DriverException($"The popups do not close: {game.Whereabouts}.");
            }

            game.Escape().Wait(0.5f);
        }
    }

    // The write tearer, loaded into this process gated, counts its writes from now on.
    static void OpenTheTearer()
    {
        if (Environment.GetEnvironmentVariable(WriteTearer.Gate) != null
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "kestrune_tear_open", out var open))
        {
            Marshal.GetDelegateForFunctionPointer<Action>(open)();
        }
    }
}
