/*
 * Checks what undo, wild cards and more cards cost, when they are refused and how their buttons
 * behave. A test first sets the stocks and coins, since a stocked power-up is used before any
 * coins are, then opens a level and compares Coins, DeckCount and the recorded events before and
 * after. Some prices are set on the shared chunk or pyramid config after the level is opened and
 * before the first purchase. DrawAllButOne brings a match to the point where one more draw empties
 * the pile.
 */
namespace Kestrune.Tests;

public sealed class PowerUpTests : MatchTest
{
    /// <summary>
    /// The first undo comes from stock and costs 0. On the plain sample the price then climbs by 50
    /// up to 200, while the mission sample gives one more undo free and climbs by 100 up to 300.
    /// </summary>
    [Theory]
    [InlineData("plain", new[] { 0, 50, 100, 150, 200, 200 })]
    [InlineData("mission", new[] { 0, 0, 100, 200, 300, 300 })]
    public void Undo_is_taken_from_stock_and_then_grows_dearer_up_to_the_cap(string sample, int[] prices)
    {
        SetStock<ConsumableUndo>(1);
        SetStock<ConsumableCoin>(5000);
        var match = Game.OpenSample(sample);
        (Chunk.undoPrice, Chunk.chunkCapNumber) = (100, 3);
        // Without a current pyramid the assignment is skipped, so the same line serves both
        // samples.
        ServiceLocator.Find<PyramidManager>().CurrentPyramid()?.config.undoBasePrice = 100;

        foreach (var price in prices)
        {
            // Settles before counting, so that the opening deal has finished and the deck size is
            // the one the undo must restore.
            var before = (Coins: Coins, Deck: match.Settle().Rules.Game.DeckCount);
            match.Draw().Undo();
            Assert.Equal((before.Coins - price, before.Deck), (Coins, match.Rules.Game.DeckCount));
        }

        // The label shows the price of the next undo. It equals the last price paid only because
        // the cap has been reached, so the price lists must end in two equal values.
        Assert.Equal($"{prices[^1]}", match.Presenter.hudPresenter.undoLabels.Price.Text);
        Assert.Equal(new PowerUpEvent(9, "inventory", 1, "undo_move", 9, 0), Raised<PowerUpEvent>()[0]);
        Assert.Equal(new PowerUpEvent(9, "ingame_purchase", 6, "undo_move", 9, prices[^1]), Raised<PowerUpEvent>()[^1]);
        // After a restart the coins come from the save. The plain prices add up to 700, which
        // leaves 4300.
        Game.Restart();
        Assert.Equal(5000 - prices.Sum(), Coins);
    }

    // A challenge's first more cards and first undo bought with coins cost nothing.
    [Fact]
    public void A_power_up_that_costs_nothing_says_that_it_is_free_and_then_shows_its_price()
    {
        SetStock<ConsumableMoreCards>(0);
        SetStock<ConsumableUndo>(0);
        SetStock<ConsumableCoin>(5000);
        var match = Game.OpenSample("mission").DrawAll();
        var (more, undo) = (match.Presenter.hudPresenter.moreCardLabels, match.Presenter.hudPresenter.undoLabels);
        Assert.Equal((Texts.Get("match.free"), false), (more.Price.Text, more.Coin.Active));
        Assert.Equal((Texts.Get("match.free"), false), (undo.Price.Text, undo.Coin.Active));

        var coins = Coins;
        match.BuyMoreCards();

        // The five cards have arrived and the coins have not moved, so the offer really was free.
        // Only then does the label turn to a price.
        Assert.Equal((coins, 5), (Coins, match.Rules.Game.DeckCount));
        Assert.Equal((Money.Grouped(match.Presenter.GetMoreCardsPrice()), true), (more.Price.Text, more.Coin.Active));
        // Keeps the comparison above from passing with a price of zero.
        Assert.True(match.Presenter.GetMoreCardsPrice() > 0);
    }

    [Theory]
    [InlineData("bird", 3, new[] { 1, 2 })]
    [InlineData("purple-x", 5, new[] { 1, 2, 3, 4 })]
    public void Undo_does_and_costs_nothing_until_all_that_a_move_set_off_has_ended(string sample, int last, int[] before)
    {
        // The last card is tapped rather than played to rest, so what it sets off is still running
        // when the undo is tried a second later.
        var match = Game.OpenSample(sample).Play(before).TapCard(last);
        var undos = Stock<ConsumableUndo>();

        Game.Wait(1);
        TapWhereItIs(match.Presenter.hudPresenter.undoObject);
        // Calls the presenter directly as well, so the refusal cannot rest on the button alone.
        match.Presenter.Undo();

        Assert.Equal((undos, last), (Stock<ConsumableUndo>(), match.Rules.Game.TargetCard.id));
    }

    [Fact]
    public void A_wild_card_is_paid_once_ends_the_undo_history_and_takes_any_card()
    {
        SetStock<ConsumableWildCard>(0);
        var match = Game.OpenSample("plain").Play(1);
        var coins = Coins;

        // The second purchase and the draw are both refused while the wild card is the target.
        // That accounts for the two events and the single price below.
        match.BuyWildCard().BuyWildCard().Draw();

        Assert.Equal(coins - Chunk.wildCardPrice, Coins);
        Assert.Equal(2, Raised<DontDrawFromPileAfterWildCard>().Count);
        Assert.False(Game.CanTap("Undo"));
        // Playing a card onto the wild card begins a new history, which is why Undo can be tapped
        // again.
        Assert.Equal(8, match.Play(8).Rules.Game.TargetCard.id);
        Assert.True(Game.CanTap("Undo"));
    }

    [Fact]
    public void More_cards_are_offered_for_a_spent_pile_and_sold_once()
    {
        SetStock<ConsumableMoreCards>(0);
        var match = Game.OpenSample("plain").DrawAll();
        var coins = Coins;
        Assert.Equal(new EndMatchActivatedEvent(9), Raised<EndMatchActivatedEvent>().Single());

        Game.Tap("More Cards");
        // Asks again straight after the tap. A second sale would show as more than five cards or
        // as twice the price.
        match.Presenter.MoreCards();

        AssertTableShowsTheRules(match);
        Assert.Equal((5, coins - (Chunk.moreCardPrice / 2)), (match.Rules.Game.DeckCount, Coins));
        Assert.False(Game.CanTap("More Cards") || Game.CanTap("match.endGame"));
    }

    [Fact]
    public void Taps_meant_for_the_last_card_buy_nothing_and_a_risen_control_waits_a_moment_before_it_sells()
    {
        SetStock<ConsumableMoreCards>(0);
        var match = Game.OpenSample("plain");
        DrawAllButOne(match);

        var last = match.View(match.Rules.Game.DeckCards()[0].id).Node;
        // The points are taken while the last card is still on the pile, since its node moves away
        // once it is drawn.
        Vector2[] pile = [Game.PointOn(last)!.Value, GameDriver.PointIn(last, new(0.5f, 0.5f)), GameDriver.PointIn(last, new(0.9f, 0.1f))];
        var coins = Coins;
        match.TapDrawPile();

        // The taps go on until the last control to rise, the end of the game, takes taps too, and a while after.
        var lastUp = match.Presenter.hudPresenter.endGameButton.Require<CanvasGroup>();
        // Runs until the end button has accepted taps for 10 rounds, at least half a second. The
        // limit of 200 keeps the test from hanging if the button never rises, and the assertion
        // below then fails.
        for (int tap = 0, whileUp = 0; whileUp < 10 && tap < 200; tap++)
        {
            Game.TapAt(pile[tap % pile.Length]).Wait(0.05f);
            whileUp += lastUp.BlocksPointer ? 1 : 0;
        }

        Assert.Equal((coins, 0, false, true), (Coins, match.Rules.Game.DeckCount, match.IsDecided, lastUp.BlocksPointer));
        Assert.Null(Game.TopPopup);

        Game.Tap("More Cards").WaitUntil(() => match.Rules.Game.DeckCount == 5);
        // Also lowers the expected balance, because the later checks compare against the coins
        // left after this sale.
        Assert.Equal(coins -= Chunk.moreCardPrice / 2, Coins);
        DrawAllButOne(match);

        var more = match.TapDrawPile().Presenter.hudPresenter.moreCardsButton;
        // Waits for the button to reach its final height. Taps on arrival and 0.3 seconds later
        // must buy nothing, while the one after another 0.2 seconds must sell, so the pause ends
        // between roughly 0.3 and 0.5 seconds.
        Game.WaitUntil(() => more.AnchoredPosition.Y == 80);
        TapWhereItIs(more);
        Game.Wait(0.3f);
        TapWhereItIs(more);
        Assert.Equal((coins, 0), (Coins, match.Rules.Game.DeckCount));

        Game.Wait(0.2f);
        TapWhereItIs(more);
        Game.WaitUntil(() => match.Rules.Game.DeckCount == 5);
    }

    [Fact]
    public void A_poor_player_is_offered_one_video_for_more_cards()
    {
        SetStock<ConsumableMoreCards>(0);
        SetStock<ConsumableCoin>(0);
        var match = Game.OpenSample("plain").DrawAll();

        Game.Tap("Free More Cards").WaitUntil(() => match.Rules.Game.DeckCount == 5);
        // Leaves time for the controls to rise, so that the missing video offer is not merely
        // late.
        match.DrawAll().Game.Wait(1.5f);

        Assert.True(Game.CanTap("More Cards"));
        Assert.False(Game.CanTap("Free More Cards"));
    }

    [Theory]
    [InlineData("Undo", "undo_move", 1)]
    [InlineData("Wild Card", "tumo_card", -1)]
    [InlineData("More Cards", "more_cards", 1)]
    public void Too_few_coins_open_the_shop_and_change_nothing(string button, string itemName, int itemLevel)
    {
        // All three stocks are emptied so that each button has to ask for coins, and one coin pays
        // for none of them.
        SetStock<ConsumableUndo>(0);
        SetStock<ConsumableWildCard>(0);
        SetStock<ConsumableMoreCards>(0);
        SetStock<ConsumableCoin>(1);
        var match = Game.OpenSample("plain").DrawAll();
        var target = match.Rules.Game.TargetCard;

        Game.Tap(button).WaitForPopup<Popup_Shop>();

        Assert.Contains("سکه کافی ندارید.", Game.ShownTexts);
        // Single also fails if one tap reports the failure twice.
        var failure = Raised<InventoryFailedEvent>().Single();
        Assert.Equal(("power_up", itemName, itemLevel), (failure.itemType, failure.itemName, failure.itemLvl));
        Assert.Equal((1, 0, target), (Coins, match.Rules.Game.DeckCount, match.Rules.Game.TargetCard));
    }

    static void DrawAllButOne(MatchDriver match)
    {
        while (match.Settle().Rules.Game.DeckCount > 1)
        {
            // A draw is refused while a wild card is the target, so a possible move is played
            // first. Without that the deck count would stop falling and the loop would not end.
            _ = match.Rules.Game.TargetCard is WildCard && match.BestMove() is { } card ? match.Play(card.id) : match.Draw();
        }
    }
}
