/*
 * Builds the tips, each a layout that returns the root node of a finished suite. Every layout goes
 * through Tip, which makes the suite wait for a free screen, lets its pages cover popups and adds
 * GivesWay before the pages are laid out; Introduction narrows this to a single page whose texts
 * and picture follow from one topic key. GivesWay then checks on every late update which suite the
 * UI manager holds as the open one, and hides its own tip if it is another.
 */
using static Kestrune.Match.TutorMood;

namespace Kestrune.Match;

/// <summary>The storyteller's later visits, each a page or two on something that the player has just met.</summary>
static class TipSuites
{
    const string Understood = "tutorial.understood";

    [Layout("Tutorials/LevelStart")]
    static Node LevelStart() =>
        Tip("level_start", tip => tip.AskToTap(Element.Named("Play"), "entry", Instructing), over: typeof(Popup_LevelStart));

    [Layout("Tutorials/StarsAndWildCard")]
    static Node StarsAndWildCard() => Tip("match_hud", tip =>
    {
        tip.Tell("stars", Instructing).PointsAt(Element.Named("Star Bar"));
        tip.Tell("wildCard", Sly, TutorPlace.Left, Understood).PointsAt(Element.Named("Wild Card", isLow: true));
    });

    /// <summary>
    /// The suite passed in takes the place of the plain TutorialSuite that SuiteBuilder would make,
    /// and Tip sets the same waiting rules on it. The streak is only lifted, so it stays bright
    /// beside the card that the arrow marks.
    /// </summary>
    [Layout("Tutorials/WildCardForStreak")]
    static Node WildCardForStreak() => Tip(
        "wild_card_hint",
        tip => tip.Tell("wildForStreak", Sly, button: Understood)
            .PointsAt(Element.Named("Wild Card", isLow: true)).Lifts(Element.Named("Streak")),
        new TutorialSuiteWildCard());

    [Layout("Tutorials/WildTarget")]
    static Node WildTarget() =>
        Tip("wild_target", tip => tip.Tell("wildTarget", Instructing, button: Understood).PointsAt(Element.DiscardPile));

    [Layout("Tutorials/MoreCards")]
    static Node MoreCards() => Tip("more_cards", tip => tip.Tell("moreCards", Thoughtful, button: Understood)
        .PointsAt(Element.Named("More Cards", isLow: true)).Lifts(Element.Named("match.endGame")));

    [Layout("Tutorials/Harvest")]
    static Node Harvest() =>
        Tip("harvest", tip => tip.AskToTap(Element.Named("Harvest", isLow: true), "harvest", Pleased, TutorPlace.Right));

    [Layout("Tutorials/Challenges")]
    static Node Challenges() => Tip("challenges", tip =>
        tip.Tell("challenges", Sly, TutorPlace.Left, Understood).PointsAt(Element.Named("Challenges", isLow: true)));

    [Layout("Tutorials/Hub")]
    static Node Hub() => Tip("hub", tip =>
        tip.Tell("hub", Instructing, TutorPlace.Right, Understood, title: "tutorial.hubTitle", picture: art => art.Picture("hub/chest")));

    /// <summary>
    /// Without dimming the overlay is clear but still catches the pointer, so the mission popup
    /// stays fully visible while taps beside the speech do not reach it.
    /// </summary>
    [Layout("Tutorials/Mission")]
    static Node Mission() => Tip("mission", tip => tip.Tell("mission", Instructing, dimmed: false), over: typeof(Popup_ShowMission));

    [Layout("Tutorials/MissionTracker")]
    static Node MissionTracker() =>
        Tip("mission_tracker", tip => tip.Tell("missionTracker", Thoughtful, button: Understood).PointsAt(Element.Named("Mission")));

    /// <summary>
    /// The topic key feeds everything: "big" gives the speech tutorial.big, the title help.big, the
    /// picture of that topic and the suite's name in the analytics, so a new topic needs both texts
    /// and a picture.
    /// </summary>
    [Layout("Tutorials/BigCard")]
    static Node BigCard() => Introduction("big", Pleased);

    [Layout("Tutorials/ValueChanger")]
    static Node ValueChanger() => Introduction("changer", Sly);

    [Layout("Tutorials/Bomb")]
    static Node Bomb() => Introduction("bomb", Instructing);

    [Layout("Tutorials/PurpleX")]
    static Node PurpleX() => Introduction("purple", Pleased);

    [Layout("Tutorials/Rope")]
    static Node Rope() => Introduction("rope", Sly);

    [Layout("Tutorials/Bird")]
    static Node Bird() => Introduction("bird", Calm);

    [Layout("Tutorials/Butterfly")]
    static Node Butterfly() => Introduction("butterfly", Thoughtful);

    [Layout("Tutorials/LockCloud")]
    static Node LockCloud() => Introduction("cloud", Thoughtful);

    [Layout("Tutorials/Ladder")]
    static Node Ladder() => Introduction("ladder", Instructing);

    [Layout("Tutorials/Scrolling")]
    static Node Scrolling() => Tip("scrolling", tip =>
        tip.Tell("scrolling", Sly, TutorPlace.Right, Understood, title: "tutorial.scrollingTitle", picture: Caravan));

    [Layout("Tutorials/Safshecan")]
    static Node Safshecan() => Introduction("safshecan", Pleased);

    [Layout("Tutorials/WildBooster")]
    static Node WildBooster() => Introduction("wildBooster", Sly);

    [Layout("Tutorials/Tornado")]
    static Node Tornado() => Introduction("tornado", Pleased);

    /// <summary>A tip waits until no popup or match result takes the screen, except the popup that it explains.</summary>
    static Node Tip(string name, Action<SuiteBuilder> addPages, TutorialSuite? suite = null, Type? over = null)
    {
        var tip = new SuiteBuilder(name, suite) { StaysOnTop = true };
        (tip.Suite.waitsForFreeScreen, tip.Suite.opensOver) = (true, over);
        // The group sits on the root, above every page, so that GivesWay can hide the whole tip at
        // once.
        tip.Root.Add(new GivesWay { Suite = tip.Suite, Group = tip.Root.Add(new CanvasGroup()) });
        addPages(tip);
        return tip.Root;
    }

    /// <summary>One page on a topic of the help, under its title and beside its picture.</summary>
    static Node Introduction(string topic, TutorMood mood) => Tip(topic, tip =>
        tip.Tell(topic, mood, TutorPlace.Right, Understood, title: $"help.{topic}", picture: HelpLayout.PictureOf(topic)));

    static void Caravan(Node art)
    {
        art.Icon("ui/arrow-left", (-70, 0), 34);
        // Reverse comes after Index, so each face keeps its number: the backs go in first, at x =
        // 56, 30 and 4, and the open card last, at x = -22, where it lies over its neighbour.
        foreach (var (index, face) in new[] { "coloured#hearts-8", "back", "back", "back" }.Index().Reverse())
        {
            art.Picture($"cards/{face}", (-22 + (index * 26), 0)).Node.Scaled(0.75f);
        }
    }

    /// <summary>Hides a tip while a later one is open, as when one prize brings two new boosters.</summary>
    sealed class GivesWay : Component
    {
        public required TutorialSuite Suite { get; init; }

        public required CanvasGroup Group { get; init; }

        protected override void OnLateUpdate()
        {
            // Alpha alone would leave an invisible tip catching taps, so both follow the same
            // test. It is repeated each frame, which brings the earlier tip back once the later
            // one has closed.
            Group.BlocksPointer = UIManager.Instance.GetPopupInstance<TutorialSuite>() == Suite;
            Group.Alpha = Group.BlocksPointer ? 1 : 0;
        }
    }
}
