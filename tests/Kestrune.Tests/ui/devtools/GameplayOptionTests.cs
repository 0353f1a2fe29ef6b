/*
 * Tests the options of the developer panel by tapping them in a running game and reading the
 * result from the live managers, inventory and scenes. Run does the tapping: it opens the panel,
 * picks an option, answers a prompt if one shows and closes the panel again, so calls can be
 * chained. The later tests work the panel and console by hand to check where Escape and typed keys
 * end up.
 */
namespace Kestrune.Tests;

public sealed class GameplayOptionTests : IDisposable
{
    readonly GameDriver game = GameDriver.Start(Saves.AfterTutorial, options: new() { Dev = true }).Wait(1);

    static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    static ChunkManager Chunks => ServiceLocator.Find<ChunkManager>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Without_the_flag_there_are_no_tools()
    {
        using var plain = GameDriver.Start(Saves.AfterTutorial);
        // Inactive nodes are searched as well, so tools that are merely hidden would fail the
        // test.
        Assert.Empty(plain.Stage.Tree.AllBelow<Component>(includeInactive: true).FindAll(part => part is DevelopmentToolManager or Logger));
    }

    [Fact]
    public void Coins_boosters_and_dice_are_granted()
    {
        ConsumableType[] kinds = [new ConsumableCoin(), new ConsumableTornado(), new ConsumableSafshecan(), new ConsumableWildBooster()];
        var before = kinds.Select(Inventory.GetStockNumber).ToList();
        var events = EventRecord.Start();

        // The second "Coin" sends an empty amount, which counts as zero, so the total stays at
        // 250.
        Run("Coin", 250).Run("Coin").Run("add tornado").Run("add safshecan").Run("add wild booster").Run("add dice juice").Run("add dice");
        // The A key is a shortcut for a dice grant and accounts for the second "Streak Dice"
        // below.
        game.PressKey(Key.A);

        Assert.Equal([250, 1, 1, 1], kinds.Select((kind, i) => Inventory.GetStockNumber(kind) - before[i]));
        Assert.Equal(
            ["Streak DiceJuice", "Streak Dice", "Streak Dice"],
            events.OfType<LiveOpsDiceAdded>().Select(dice => $"{dice.eventType} {dice.currencyType}"));
    }

    [Fact]
    public void Chunks_and_levels_lock_and_unlock_and_a_wrong_id_changes_nothing()
    {
        var second = Levels.GetChunkLevelsSortedByIndex(2);
        // The order matters: unlocking the chunk opens all its levels, so the one locked
        // afterwards is the only one left locked.
        Run("Unlock Chunk", 2).Run("Lock Level", second[1].id);
        Assert.True(Chunks.GetChunkDataById(2).isUnlocked);
        Assert.Equal([second[1]], second.FindAll(level => !level.isUnlocked));

        Run("Lock Chunk", 2).Run("Unlock Level", second[2].id);
        game.AllowError("There is no");
        Run("Unlock Chunk", 99).Run("Lock Level", -1);
        // Unlocking a single level does not unlock its chunk, and neither 99 nor -1 has altered
        // anything.
        Assert.False(Chunks.GetChunkDataById(2).isUnlocked);
        Assert.Equal([second[2]], second.FindAll(level => level.isUnlocked));

        Run("Unlock All Levels").Run("Lock Chunk", 1);
        Assert.Equal(Levels.GetChunkLevelsSortedByIndex(1), Levels.GetAllLevelData().FindAll(level => !level.isUnlocked));
    }

    [Fact]
    public void Any_level_opens_free_of_charge_and_a_face_style_restarts_it()
    {
        var (level, coins) = (Levels.GetChunkLevelsSortedByIndex(2)[0], Stock<ConsumableCoin>());
        // 9999 is tried first and must not keep the next call from opening its level. The option
        // takes the level's global number, not its place in the chunk.
        Run("Open Level", 9999).Run("Open Level", Levels.GlobalNumberOf(level));
        game.WaitForScene("Game").Wait(5);
        Assert.Equal(
            (level, 2, 1, coins), (Levels.Current, Chunks.Current.id, level.roundPlayed, Stock<ConsumableCoin>()));

        Run("Key");

        game.WaitForScene("MapSaga");
        // The configs are read through a new controller after the map is back, to see the chosen
        // style in use.
        Assert.StartsWith("cards/key#", new CardConfigsController().Find(0).image!.Name);
    }

    [Theory]
    [InlineData("Prologue", false)]
    [InlineData("Epilogue", true)]
    public void A_chunks_story_is_told(string option, bool isClosing)
    {
        Run(option, 3);

        var config = Chunks.GetChunkDataById(3).config;
        Assert.Contains((isClosing ? config.epilogueStoryConfig : config.prologueStoryConfig).dialogues[0].text, game.ShownTexts);
        game.Tap("story.skip").Wait(1);
    }

    [Fact]
    public void The_map_scrolls_to_its_end_the_wheel_opens_and_time_slows()
    {
        Run("GoToTheEnd").Run("Lucky Wheel").Run("Slow motion");

        Assert.Equal(1, game.Find<MapSagaPresenter>().scrollRect.NormalizedPosition.X, 0.001f);
        Assert.Equal((-1, 0.25f), (game.WaitForPopup<Popup_LuckyWheel>().LevelId, Time.Scale));
    }

    [Fact]
    public void Escape_closes_one_tool_at_a_time_before_it_reaches_the_game()
    {
        game.Tap("Dev").Tap("Coin").Escape();
        // The first Escape leaves the prompt up, with OK still in reach; the second closes it and
        // uncovers the panel.
        Assert.True(game.CanTap("OK"));
        Assert.True(game.Escape().CanTap("Coin"));
        Assert.True(game.Tap("Log").Escape().CanTap("Coin"));
        Assert.False(game.Escape().CanTap("Coin"));
        Assert.Null(UIManager.Instance.CurrentPopup);

        // With the tools all closed, Escape reaches the game and brings up its confirmation popup.
        game.Escape().WaitForPopup<Popup_Confirmation>();
    }

    [Fact]
    public void Keys_typed_into_the_console_do_not_reach_the_match()
    {
        game.OpenLevel(4).Settle();
        // The log is cleared last, so whatever is in it afterwards comes from the keys pressed
        // below.
        game.Tap("Log").Tap("Command").Logged.Clear();

        game.PressKey(Key.Space).PressKey(Key.S).Escape();

        Assert.Empty(game.Lines());
        Assert.Null(UIManager.Instance.CurrentPopup);
    }

    GameplayOptionTests Run(string option, int? argument = null)
    {
        game.Tap("Dev").Tap(option);
        // Options without parameters run at once and show no OK button, so an argument given to
        // one is ignored. A null argument is typed as empty text.
        if (game.CanTap("OK"))
        {
            game.Type($"{argument}").PressKey(Key.Enter);
        }

        game.Tap("Close panel");
        return this;
    }
}
