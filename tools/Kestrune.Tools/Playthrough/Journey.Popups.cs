using System.Globalization;

namespace Kestrune.Tools;

// How it answers each popup: it takes what is free and closes what costs money.
sealed partial class Journey
{
    static readonly string[] UsualAnswers =
    [
        "common.collect", "common.ok", "common.later", "dailyReward.open", "story.rebuild", "mission.start", "wheel.normalSpin",
        "board.start", "board.gotIt", "board.seeIt", "Close",
    ];

    Popup_Win? winBeforeAWheel;

    bool TryToAnswer(UIState popup) => popup switch
    {
        Popup_Win win when IsBeforeAWheel(win) && random.Chance(RestartChanceBeforeAWheel) => RestartOnce(isClosed: random.Chance(0.5)),
        WinPopup => TryToTap(random.Next(4) == 0 ? "Close" : "Next"),
        ResultPopup => TryToTap("common.ok", random.Next(4) == 0 ? "Close" : "Retry"),
        Popup_LevelStart when IsBoardDue || OpenPyramid != null => TryToTap("Close"),
        Popup_LevelStart start => TryToEnter(start.levelEntryCoin),
        Popup_ChallengeLevelStart start => TryToEnter(start.coinText),
        _ => TryToTap(UsualAnswers),
    };

    /// <summary>Whether this is the first look at the popup of a win that leads to a wheel.</summary>
    bool IsBeforeAWheel(Popup_Win win)
    {
        var isFirstLook = win != winBeforeAWheel;
        winBeforeAWheel = win;
        return isFirstLook && Standing.Levels.IsNextLevelAvailableLuckyWheel();
    }

    bool RestartOnce(bool isClosed)
    {
        Restart(isClosed: isClosed);
        return true;
    }

    /// <summary>Pays the entry and checks that it cost what the popup said, or else comes back later.</summary>
    bool TryToEnter(Label shownPrice)
    {
        if (!game.CanTap("Play"))
        {
            return false;
        }

        var (coins, entries, price) = (Standing.Coins, Standing.Stock<ConsumableLevelEntry>(), int.Parse(shownPrice.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture));
        var isShort = entries == 0 && coins < price;
        if (isShort || matchesInSitting >= MatchesPerSitting)
        {
            TimesShort += isShort ? 1 : 0;
            EndSitting();
            return true;
        }

        game.Tap("Play");
        var due = entries > 0 ? (coins, entries - 1) : (coins - price, 0);
        var left = (Standing.Coins, Standing.Stock<ConsumableLevelEntry>());
        Require(left == due, $"An entry left {left} coins and free entries in place of {due}.");
        return true;
    }
}
