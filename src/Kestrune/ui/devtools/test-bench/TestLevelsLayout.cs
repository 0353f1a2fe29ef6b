/*
 * Lays out a scene of five framed bays, each with one behaviour to try by hand. Build makes the
 * canvas and hands each bay to the method that fills it; the bays share nothing but the canvas.
 */
namespace Kestrune.Ui;

/// <summary>The scene "TestLevels": the banner test, the gestures and the on-screen controls, to be tried by hand.</summary>
static class TestLevelsLayout
{
    [Scene((int)SceneName.TestLevels, nameof(SceneName.TestLevels))]
    static void Build(Node scene)
    {
        var canvas = scene.DevScene(SceneName.TestLevels, "Test behaviours");
        // Two bays above and three below line up at the outer edges: 250 + 480 / 2 and 335 + 310 /
        // 2 both give 490. A change to one size means moving its neighbours.
        BannerTest(Bay(canvas, "Native banner", at: (-250, 66), size: (480, 256)));
        Gestures(Bay(canvas, "Gestures: tap, swipe or hold anywhere", at: (250, 66), size: (480, 256)));
        Joystick(Bay(canvas, "Joystick", at: (-335, -156), size: (310, 168)));
        Steering(Bay(canvas, "Steering", at: (0, -156), size: (310, 168)));
        FireButton(Bay(canvas, "Button", at: (335, -156), size: (310, 168)));
    }

    static Node Bay(Node canvas, string title, Xy at, Xy size)
    {
        var bay = canvas.Picture("ui/plate", at, size).Node;
        // The title sits 24 below the upper edge, so at y 104 in a bay 256 high, and is 44
        // narrower than the bay to leave a margin of 22 on each side.
        bay.DevText(title, at: (0, (size.Y / 2) - 24), size: (size.X - 44, 24), Anchor.Left).Color = Palette.Saffron;
        return bay;
    }

    static void BannerTest(Node bay)
    {
        // Both buttons call the same test object, which holds the image made here for the banner.
        var test = bay.Add(new _Test._Test { banner = bay.Child("Banner", at: (0, 14)).Add(new Image()) });
        bay.DevButton("Show a banner", at: (-100, -92), width: 186, test.MyAdRequest, ButtonStyle.Primary);
        bay.DevButton("Ask and log", at: (100, -92), width: 186, test.RequestPlainly);
    }

    static void Gestures(Node bay)
    {
        // The manager and the three gestures sit on the same node, and the manager gets the text
        // in the middle of the bay.
        bay.Add(new GestureManager { debugText = bay.DevText("", default, size: (420, 120), Anchor.Center, fontSize: 22) });
        bay.Add(new Gesture_Tap());
        bay.Add(new Gesture_Swipe());
        bay.Add(new Gesture_Hold());
    }

    static void Joystick(Node bay)
    {
        // Base and stick are placed at the same point, so the stick rests in the centre; the base
        // is made first and the smaller stick after it.
        var area = bay.Blocker("Joystick");
        area.Add(new InputScreenJoystick
        {
            JoystickBase = area.Icon("ui/slot", at: (0, -8), 112),
            Stick = area.Icon("ui/round-gold", at: (0, -8), 52),
        });
    }

    static void Steering(Node bay)
    {
        // The hit area is 130 wide and the wheel 120, which leaves 5 on each side for a touch just
        // off the rim.
        var area = bay.Child("Steering", at: (0, -8), size: (130, 130)).Add(new HitArea()).Node;
        area.Add(new InputScreenSteering { steeringTransform = area.Icon("icons/wheel", default, 120).Node, steeringSpeed = 180 });
    }

    static void FireButton(Node bay)
    {
        var normal = bay.Icon("ui/round-red", at: (0, -8), 96).Named("Fire");
        // Makes the icon itself the target for touches.
        normal.Hittable = true;
        // The pressed picture is a child of the normal one with the same size and no offset, so it
        // covers it exactly and moves along with it.
        normal.Node.Add(new InputScreenButton
        {
            type = InputScreenButton.Type.Fire,
            normalImage = normal,
            pressImage = normal.Node.Icon("ui/round-gold", default, 96),
        });
    }
}
