using Kestrune.Tools;

namespace Kestrune.Tests;

/// <summary>
/// The button watch over a press whose own slide is held back by an earlier one on the same shelf, and that another press follows in
/// the next frame: the harvest's left arrow, pressed while its right arrow's slide still pushes at the shelf's end.
/// </summary>
public sealed class PressTweenTests : IDisposable
{
    readonly GameDriver game = GameDriver.Start(Saves.AfterTutorial);
    readonly Popup_Harvest popup;

    public PressTweenTests()
    {
        Referee referee = new(game, new());
        game.Stepped += _ => referee.Look();
        game.Step();
        popup = UIManager.Instance.OpenPopup<Popup_Harvest>().Setup(() => { });
        game.Wait(1);
        for (var at = float.NaN; popup.scrollContent.Position.X != at;)
        {
            at = popup.scrollContent.Position.X;
            Tap(Arrow("Right"), 1 / 60f).game.Wait(0.4f);
        }
    }

    public void Dispose() => game.Dispose();

    /// <summary>The left arrow's slide shows once the right arrow's has ended, unless what comes next closes the popup first.</summary>
    [Theory]
    [InlineData("slides", "common.collect", false)]
    [InlineData("slides", "Right buildings", false)]
    [InlineData("is wired to nothing", "common.collect", true)]
    [InlineData("is wired to nothing", "Right buildings", true)]
    [InlineData("slides to where the shelf stands", "common.collect", true)]
    [InlineData("slides to where the shelf stands", "Right buildings", true)]
    public void A_press_whose_slide_waits_on_an_earlier_one_answers_for_it_after_the_next_press(string left, string next, bool isDead)
    {
        var (shelf, arrow) = (popup.scrollContent, Arrow("Left").Get<Button>()!);
        arrow.Bound = left switch
        {
            "is wired to nothing" => Nothing,
            "slides to where the shelf stands" => () => shelf.MoveXTo(shelf.Position.X, 0.2f),
            _ => arrow.Bound,
        };

        static void Nothing()
        {
        }

        // The right arrow at the end of the shelf holds it there for its 0.2 s; the next press comes 2 ms after the left arrow's. In
        // these frames the shelf comes back exactly where it stood, so that the left arrow's own frame shows nothing; in others it
        // comes back a rounding away, which is no press's doing.
        Tap(Arrow("Right"), 1 / 60f);
        game.Step(3);
        var pressing = () => Tap(Arrow("Left"), 0.002f).Tap(popup.Node.Find(next)!, 0.002f).game.Wait(2.5f);
        if (isDead)
        {
            var fault = Assert.Throws<DriverException>(pressing);
            Assert.Matches("^A press of /.*/Popup_Harvest/Body/Left characters at [0-9.]+ s changed nothing within 2 s.$", fault.Message);
        }
        else
        {
            pressing();
        }
    }

    /// <summary>Of two slides of one shelf, what shows is the later one's, as tweens run in the order in which they were made.</summary>
    [Fact]
    public void A_press_that_turns_a_slide_back_answers_for_it_while_the_earlier_slide_runs()
    {
        Tap(Arrow("Left"), 1 / 60f).game.Wait(0.5f);
        Tap(Arrow("Left"), 1 / 60f).game.Step(3);

        Tap(Arrow("Right"), 1 / 60f).Tap(Arrow("Left"), 1 / 60f).game.Wait(2.5f);
    }

    Node Arrow(string side) => popup.Node.Find($"{side} characters")!;

    PressTweenTests Tap(Node node, float frame)
    {
        var point = game.PointOn(node)!.Value;
        game.Press(point).Release(point).Step(1, frame);
        return this;
    }
}
