using System.Reflection;
using System.Text.RegularExpressions;

namespace Kestrune.Tools;

/// <summary>
/// All the buttons that may do nothing when pressed, by their exact names, in which # stands for a whole number, with why and when.
/// </summary>
static class IdleButtons
{
    /// <summary>Stands for the name of a tile of the coin shop, which is its product's.</summary>
    const string Product = "(product)";

    /// <summary>Stands for the name of a dealer's button on the simulator's bench.</summary>
    const string Dealer = "(dealer)";

    const string Pending = "A purchase takes no second press before the store has answered the first.";
    const string Unready = "The daily chest takes no press before it is ready, nor while it opens.";
    const string OpenTile = "A harvest tile that is open has nothing to tell; only a locked one explains itself.";
    const string Decided = "The match's menu and its coin shop open nothing once the match is decided, as its end takes over.";
    const string PagesEnd = "A pyramid's arrow has nowhere to turn the hub's pages once they head for that end; it hides there.";
    const string Chosen = "Choosing on the simulator's bench what is chosen already changes nothing.";
    const string ShelfEnd = "A harvest shelf's arrow has nowhere to move it at that end, nor where all of it shows.";

    static readonly Idle[] MayDoNothing =
    [
        new("Level #", "A level of the map that is still locked only shows dimmed.",
            (node, _) => node.Get<LevelNodeIcon>() != null && LevelOf(node.Name) is { IsLuckyWheel: false, isUnlocked: false }),
        new("Challenge #-#", "A challenge that is locked takes no tap. It shows its lock, or its stars where a lost document of the "
            + "pyramids has locked its row again after it was won.",
            (node, _) => node.Get<ChallengeLevelNodeIcon>() is { levelId: var id } && !Levels.GetLevelDataById(id).isUnlocked),
        new("Star #", "Choosing the score that is chosen already changes nothing.", (node, _) => IsChosenStar(node)),
        new("Draw Pile Fan", "A tap on the draw pile while cards are in flight is dropped, as the rules want, and none follows the "
            + "end of the match.",
            (_, _) => ServiceLocator.Find<GameController>() is { IsMoving: true } or { IsPlaying: false }),
        new("Menu", Decided, (node, _) => IsOnDecidedTable(node)),
        new("Plus", Decided, (node, _) => IsOnDecidedTable(node)),
        new("Wild Card", "A wild card is refused, as the rules want, while a card is on its way to the discard pile, and none follows "
            + "the end of the match.",
            (_, _) => ServiceLocator.Find<GameController>() is { } match && (!match.IsPlaying || IsDiscardPileBusy(match))),
        new("Next pyramid", PagesEnd, (node, _) => IsHubAtEnd(node)),
        new("Previous pyramid", PagesEnd, (node, _) => IsHubAtEnd(node)),
        new("To yard", "The board stays while its die rolls or its lesson shows.",
            (_, _) => Scenes.Find<LiveOpsBoardPresenter>() is { } board && !board.CanChangeState()),
        new("Character", OpenTile, (node, _) => IsOpenTile(node)),
        new("Building", OpenTile, (node, _) => IsOpenTile(node)),
        new("Left characters", ShelfEnd, (node, _) => IsShelfAtEnd(node)),
        new("Right characters", ShelfEnd, (node, _) => IsShelfAtEnd(node)),
        new("Left buildings", ShelfEnd, (node, _) => IsShelfAtEnd(node)),
        new("Right buildings", ShelfEnd, (node, _) => IsShelfAtEnd(node)),
        new("common.buy", Pending, (_, game) => game.Device.Store.IsHolding),
        new(Product, Pending, (_, game) => game.Device.Store.IsHolding),
        new(Product, "The shop test's tiles answer in a text of the scene behind the shop, which may say the same again: the refusal "
            + "of this tile while a purchase is under way.",
            (node, _) => ShowsRefusalAlready(node)),
        new("Chest", Unready, (node, _) => IsChestUnready(node)),
        new("dailyReward.open", Unready, (node, _) => IsChestUnready(node)),
        new("common.collect", Unready, (node, _) => IsChestUnready(node)),
        new("freeCoin.survey", "The survey pays once; after that its tile only says that it is done.",
            (_, _) => ServiceLocator.Find<CreditManager>().IsClaimedRateReward()),
        new("Event timer", "The board's clock only shows the time left, but for one warning a run in the event's last days.",
            (_, _) => Scenes.Find<LiveOpsBoardPresenter>() is { WarnsOfTheEnd: false }),
        new("MaxOpen", Chosen, (node, _) => IsChosenOnBench(node)),
        new("MaxStreak", Chosen, (node, _) => IsChosenOnBench(node)),
        new(Dealer, Chosen, (node, _) => IsChosenOnBench(node)),
        new("Door", "A locked house of the two maps takes no tap.", (node, _) => IsLockedHouse(node)),
        new("Show a banner", "The banner test shows the picture that the network answers with, which may be the one it shows already, "
            + "and nothing where the network has none. Its answer comes in a later frame, which may come after the next press "
            + $"({nameof(IsAnswerOwed)}).",
            (_, game) => HasNoNewBanner(game)),
        new("Banner", "The house banner of a desktop, which has no ad network, only writes its click to the log.",
            (_, game) => Scenes.CurrentName == "ShopTest" && game.Device.UsesDesktopStandIns),
        new("Ask and log", "The banner test's other button only writes the network's answer to the log.",
            (_, _) => Scenes.CurrentName == nameof(SceneName.TestLevels)),
    ];

    /// <summary>Whether the button may do nothing now.</summary>
    public static bool Cover(Node button, GameDriver game) => MayDoNothing.Any(idle => idle.Covers(button, game));

    /// <summary>
    /// Whether a press that another one follows has asked for an answer that has not come yet: the banner that the banner test's
    /// network owes. What comes with it may be the next press's doing as well, so the press is let off.
    /// </summary>
    public static bool IsAnswerOwed(Press press, GameDriver game) => press.Path.EndsWith("/Show a banner", StringComparison.Ordinal)
        && Scenes.CurrentName == nameof(SceneName.TestLevels) && Scenes.Find<_Test._Test>() is { } test
        && game.Device.Banners.AreOwedTo(test);

    /// <summary>Whether the lit stars show the score of this star already.</summary>
    static bool IsChosenStar(Node star) =>
        PressEffect.PanelOf(star).Get<Popup_RateUs>() is { starsObject: var lit }
        && int.TryParse(star.Name["Star ".Length..], out var score) && lit.Index().All(shown => shown.Item.Active == shown.Index <= score);

    /// <summary>
    /// Whether the shop test's text already says what a press of this tile writes: a purchase under way refuses it in the same words,
    /// which are the shop test's own. The store's item in question is the one under way, whatever its sku.
    /// </summary>
    static bool ShowsRefusalAlready(Node tile) => Scenes.CurrentName == "ShopTest"
        && ServiceLocator.Find<ShopManager>().GetConfigWithSku(tile.Name) != null
        && Scenes.Find<ShopMockManager>()?.response.Text == $"Failed\n{tile.Name}\nAnother purchase is under way.";

    /// <summary>
    /// Whether the banner test's network has no banner to give, or it shows the banner's picture already. Both the scripted network
    /// and the desktop's house ads answer with the house banner.
    /// </summary>
    static bool HasNoNewBanner(GameDriver game)
    {
        if (Scenes.CurrentName != nameof(SceneName.TestLevels) || Scenes.Find<_Test._Test>() is not { banner: var shown })
        {
            return false;
        }

        var (ads, zone) = (game.Device.Ads, Content.Load<_Test._Test.Settings>("config/ui/ad-test").zoneId);
        return (!game.Device.UsesDesktopStandIns && ads.FillOfZone.GetValueOrDefault(zone, ads.Fill) != AdFill.Filled)
            || shown.Sprite == HouseAds.Banner(() => { }).Landscape;
    }

    static bool IsChestUnready(Node button) => PressEffect.PanelOf(button).Get<Popup_DailyReward>() is { TakesPress: false };

    /// <summary>The rules' own reason to refuse a wild card, which they keep to themselves.</summary>
    static bool IsDiscardPileBusy(GameController match) =>
        typeof(GameController).GetProperty("IsDiscardPileBusy", BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(match) is true;

    /// <summary>Whether the hub's pages show, or are on their way to, the end that the arrow points to.</summary>
    static bool IsHubAtEnd(Node arrow) => Scenes.Find<HubPresenter>() is { horizontalScrollSnap: var pages }
        && (arrow.Name == "Next pyramid" ? pages.Page >= pages.Content.Children.Count - 1 : pages.Page <= 0);

    static bool IsOnDecidedTable(Node button) =>
        button.IsWithin(Scenes.Root) && Scenes.Find<GamePresenter>() is { IsDecided: true };

    static bool IsOpenTile(Node tile) => tile.Get<HarvestItem>() is { IsOpen: true };

    /// <summary>Whether the shelf of the arrow shows its end on the arrow's side; the right arrow moves the shelf left.</summary>
    static bool IsShelfAtEnd(Node arrow)
    {
        if (PressEffect.PanelOf(arrow).Get<Popup_Harvest>() is not { } popup)
        {
            return false;
        }

        var shelf = arrow.Name.EndsWith("buildings", StringComparison.Ordinal) ? popup.buildingScrollContent : popup.scrollContent;
        var (view, rect, scale, at) = (shelf.Parent!.Rect, shelf.Rect, shelf.LocalScale.X, shelf.LocalPosition.X);
        return arrow.Name.StartsWith("Right", StringComparison.Ordinal)
            ? at + (rect.Max.X * scale) <= view.Max.X + 0.5f
            : at + (rect.Min.X * scale) >= view.Min.X - 0.5f;
    }

    /// <summary>Whether the button is a choice of the simulator's bench, shown gold as it is chosen.</summary>
    static bool IsChosenOnBench(Node button) => Scenes.Find<AiScenePresenter>() is { } bench
        && bench.dealerButtons.Values.Concat(bench.styleButtons.Values).Any(choice => choice.Node == button)
        && button.Get<Image>()?.Sprite?.Name == "ui/button-gold";

    static bool IsLockedHouse(Node door) => Scenes.CurrentName == "TwoMaps"
        && door.Parent?.Get<ChunkIcon>() is { chunkId: var id } && !ServiceLocator.Find<ChunkManager>().GetChunkDataById(id).isUnlocked;

    static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    static LevelManager.LevelData? LevelOf(string levelNode) =>
        int.TryParse(levelNode["Level ".Length..], out var id) ? Levels.GetLevelDataById(id) : null;

    /// <summary>A button that may do nothing, by its name, where # stands for a whole number, and when.</summary>
    sealed record Idle(string Name, string Reason, Func<Node, GameDriver, bool> When)
    {
        readonly Regex pattern = new($"^{Regex.Escape(Name).Replace("\\#", "[0-9]+", StringComparison.Ordinal)}$");

        public bool Covers(Node button, GameDriver game) => Fits(button) && When(button, game);

        bool Fits(Node button) => Name switch
        {
            Product => button.Get<ShopItem>() != null,
            Dealer => Scenes.Find<AiScenePresenter>()?.dealerButtons.Values.Any(choice => choice.Node == button) == true,
            _ => pattern.IsMatch(button.Name),
        };
    }
}
