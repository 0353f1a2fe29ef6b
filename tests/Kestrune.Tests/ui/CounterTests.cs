/*
 * Runs three timed animations frame by frame under a bare GameDriver: a rolling number, a filling
 * bar and a flight of coins. Each test starts its animation on the shared canvas, advances the
 * game and checks both the picture on the way and the end state or callback.
 */
namespace Kestrune.Tests;

public sealed class CounterTests : IDisposable
{
    readonly GameDriver game = GameDriver.Bare();
    readonly Node canvas = Scenes.Root.Canvas().Node;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("0", 7, "7", 7, 7)]
    [InlineData("250", 0, "0", 35, 70)]
    [InlineData("1,000", 123456, "123,456", 55, 140)]
    public void A_counter_rolls_to_its_target_without_passing_it(string from, int target, string shown, int fewestFrames, int mostFrames)
    {
        var label = canvas.Label(from, TextStyle.Body);
        label.Node.Add(new IntCounter()).StartCounter(target, label);
        // Signed distance left to the target; the commas go because the label groups thousands.
        int Gap() => target - int.Parse(label.Text.Replace(",", ""));

        var frames = 0;
        for (var gap = Gap(); gap != 0; gap = Gap(), frames++)
        {
            game.Step();
            // The old gap's sign makes an overshoot negative, and the upper bound demands progress
            // in every frame. From 250 to 0, a gap of -250 must next lie between 0 and 249 once
            // multiplied by -1.
            Assert.InRange(Gap() * Math.Sign(gap), 0, Math.Abs(gap) - 1);
        }

        Assert.Equal(shown, game.Step(3).ShownTexts.Single());
        Assert.InRange(frames, fewestFrames, mostFrames);
    }

    [Fact]
    public void A_bar_waits_fills_and_waits_again_before_it_calls_back()
    {
        var (fill, calls) = (canvas.Bar(default, (200, 22)), 0);
        fill.Node.Add(new FillingBarIcon { fillingImage = fill }).SetCallback(() => calls++).StartFilling();

        game.Wait(1.5f);
        Assert.Equal(0.5f, fill.FillAmount, 0.02f);
        game.Wait(1.4f);
        // After 2.9 seconds the bar is full but the callback is still pending; it has run by 3.9.
        Assert.Equal((1f, 0), (fill.FillAmount, calls));
        game.Wait(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Fifteen_coins_fly_and_the_first_made_completes_the_flight_at_the_destination()
    {
        var flow = canvas.Child("Flow").Add(new CoinRewardFlow());
        var (source, destination, calls) = (new Vector3(-3, -2, 0), new Vector3(6, 4, 0), 0);
        flow.Setup(source, destination, () => calls++);
        // Copied because the flow's child list is empty by the end, while the coins' positions are
        // still checked.
        var coins = flow.Node.Children.ToList();
        Assert.Equal(15, coins.Count(coin => Vector3.Distance(coin.Position, source) <= 0.401f));

        game.WaitUntil(() => calls > 0);
        Assert.True(coins[0].IsDestroyed);
        Assert.InRange(Time.Now, 1.5, 2.15);

        game.Wait(1);
        Assert.Equal((1, 0), (calls, flow.Node.Children.Count));
        coins.ForEach(coin => UiFixture.Near(destination, coin.Position));
    }
}
