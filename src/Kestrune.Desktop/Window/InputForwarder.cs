/*
 * Translates SDL events into calls on the stage's input queue. Forward takes one event at a time
 * and drops those that no case matches. Mouse buttons and fingers share one set of pointer ids:
 * left and right are 0 and 1, and a finger has the index of its slot in the fingers array, from 0
 * to 9. A slot is taken when a finger lands and freed when it lifts or is cancelled, so the order
 * of events matters.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;

namespace Kestrune.Desktop;

/// <summary>Passes the window's mouse, touch, key and text events on to the engine.</summary>
sealed class InputForwarder
{
    // Keys go by their place on the keyboard, so that they work under a Persian layout too.
    static readonly Dictionary<SDL_Scancode, Key> Keys = new([.. Run(SDL_SCANCODE_A, Key.A, 26), .. Run(SDL_SCANCODE_1, Key.Digit1, 9)])
    {
        [SDL_SCANCODE_0] = Key.Digit0,
        [SDL_SCANCODE_ESCAPE] = Key.Escape,
        [SDL_SCANCODE_AC_BACK] = Key.Escape,
        [SDL_SCANCODE_RETURN] = Key.Enter,
        [SDL_SCANCODE_KP_ENTER] = Key.Enter,
        [SDL_SCANCODE_SPACE] = Key.Space,
        [SDL_SCANCODE_TAB] = Key.Tab,
        [SDL_SCANCODE_BACKSPACE] = Key.Backspace,
        [SDL_SCANCODE_DELETE] = Key.Delete,
        [SDL_SCANCODE_LEFT] = Key.Left,
        [SDL_SCANCODE_RIGHT] = Key.Right,
        [SDL_SCANCODE_UP] = Key.Up,
        [SDL_SCANCODE_DOWN] = Key.Down,
        [SDL_SCANCODE_HOME] = Key.Home,
        [SDL_SCANCODE_END] = Key.End,
        [SDL_SCANCODE_LSHIFT] = Key.Shift,
        [SDL_SCANCODE_RSHIFT] = Key.Shift,
        [SDL_SCANCODE_LCTRL] = Key.Control,
        [SDL_SCANCODE_RCTRL] = Key.Control,
        [SDL_SCANCODE_GRAVE] = Key.Backquote,
    };

    // A finger's index here is its pointer id.
    readonly SDL_FingerID?[] fingers = new SDL_FingerID?[10];

    /// <param name="density">The pixels in one unit of the window's coordinates.</param>
    public void Forward(in SDL_Event e, Stage stage, float density)
    {
        var input = stage.Input;
        switch (e.Type)
        {
            // Mouse positions come in window units and go on in pixels: at a density of 2, a click
            // at (100, 50) is sent as (200, 100).
            case SDL_EVENT_MOUSE_BUTTON_DOWN when PointerOf(e.button) is { } id:
                input.PointerDown(id, new Vector2(e.button.x, e.button.y) * density);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when PointerOf(e.button) is { } id:
                input.PointerUp(id, new Vector2(e.button.x, e.button.y) * density);
                break;
            // Fingers use ids 0 and 1 too, so the mouse must not move those pointers while a
            // finger is down. Otherwise both move, as either button may be dragging.
            case SDL_EVENT_MOUSE_MOTION when !Array.Exists(fingers, finger => finger != null):
                input.PointerMove(0, new Vector2(e.motion.x, e.motion.y) * density);
                input.PointerMove(1, new Vector2(e.motion.x, e.motion.y) * density);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(new Vector2(e.wheel.mouse_x, e.wheel.mouse_y) * density, new(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                ForwardFinger(e.tfinger, stage);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                CancelPointers(input);
                break;
            // A held key reports itself again and again; only the keys in Repeats pass that on, so
            // holding Enter counts as one press.
            case SDL_EVENT_KEY_DOWN when Keys.TryGetValue(e.key.scancode, out var key) && (!e.key.repeat || Repeats(key)):
                input.KeyDown(key);
                break;
            case SDL_EVENT_KEY_UP when Keys.TryGetValue(e.key.scancode, out var key):
                input.KeyUp(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// Pairs codes and keys by equal offsets, so both enums must run on without gaps: with A and
    /// 26, offset 25 pairs the last letter of each.
    /// </summary>
    static IEnumerable<KeyValuePair<SDL_Scancode, Key>> Run(SDL_Scancode firstCode, Key firstKey, int count) =>
        Enumerable.Range(0, count).Select(i => KeyValuePair.Create(firstCode + i, firstKey + i));

    static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right;

    /// <summary>
    /// Null for other buttons makes the case's pattern fail, and the event is dropped.
    /// </summary>
    static int? PointerOf(SDL_MouseButtonEvent e) => e.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => 0,
        SDLButton.SDL_BUTTON_RIGHT => 1,
        _ => null,
    };

    // The release of a button that is held now may go to another window.
    void CancelPointers(InputQueue input)
    {
        // Cancels each id, pressed or not. With the slots emptied, later movement or lifting of a
        // finger still on the screen finds no slot and is ignored.
        for (var id = 0; id < fingers.Length; id++)
        {
            fingers[id] = null;
            input.PointerCancel(id);
        }
    }

    void ForwardFinger(SDL_TouchFingerEvent e, Stage stage)
    {
        // A landing finger looks for null, the first free slot; others look for their own. If
        // fingers hold 0 and 1 and the first lifts, the next to land gets 0. The result is -1 for
        // an eleventh finger, or for one whose slot was cleared.
        var id = Array.IndexOf(fingers, e.type == SDL_EVENT_FINGER_DOWN ? null : e.fingerID);
        if (id < 0)
        {
            return;
        }

        // SDL gives touch positions as fractions of the window, so they are scaled by its size and
        // not by density: 0.5 across 1280 is 640.
        var at = new Vector2(e.x, e.y) * stage.WindowSize;
        switch (e.type)
        {
            case SDL_EVENT_FINGER_DOWN:
                fingers[id] = e.fingerID;
                stage.Input.PointerDown(id, at);
                break;
            case SDL_EVENT_FINGER_MOTION:
                stage.Input.PointerMove(id, at);
                break;
            case SDL_EVENT_FINGER_UP:
                fingers[id] = null;
                stage.Input.PointerUp(id, at);
                break;
            default:
                fingers[id] = null;
                stage.Input.PointerCancel(id);
                break;
        }
    }
}
