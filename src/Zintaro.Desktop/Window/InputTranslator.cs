/*
 * Sorts SDL events three ways: finger events go to Touch, a dropped file goes to the gallery, and
 * the rest become at most one input event through ToInput. Mouse and touch share one pointer, so
 * the finger being followed decides both which touches count and whether mouse motion is let
 * through. Positions are sent in world units, scaled by the window for the mouse and by the
 * world's size for fingers.
 */
using static SDL.SDL_EventType;

namespace Zintaro.Desktop;

/// <summary>Turns SDL's events into the stage's. SDL itself keeps a pressed mouse with us outside the window.</summary>
internal sealed class InputTranslator(DesktopWindow window, FileGallery gallery)
{
    /// <summary>
    /// The finger that acts as the pointer, null while there is none. Touch sets it on a press and
    /// clears it on release or cancel; in between, ToInput drops mouse motion, which would pull the
    /// pointer away from the finger.
    /// </summary>
    private SDL_FingerID? theFinger;

    public void Translate(in SDL_Event e)
    {
        if (e.Type is SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED)
            Touch(e.tfinger);
        else if (e.Type == SDL_EVENT_DROP_FILE && e.drop.GetData() is { } path)
            gallery.Offer(path);
        else if (ToInput(e) is { } input)
            Input.Send(input);
    }

    /// <summary>
    /// Null means that the event is ignored, as with buttons other than the left. The wheel's y
    /// changes its sign: a scroll of 1 away from the user is sent as -1.
    /// </summary>
    private InputEvent? ToInput(in SDL_Event e) => e.Type switch
    {
        SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new PointerDown(ToWorld(e.button.x, e.button.y), e.button.clicks, Keyboard.ModifiersOf(SDL_GetModState())),
        SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new PointerUp(ToWorld(e.button.x, e.button.y)),
        SDL_EVENT_MOUSE_MOTION when theFinger is null => new PointerMove(ToWorld(e.motion.x, e.motion.y)),
        SDL_EVENT_MOUSE_WHEEL => new Wheel(ToWorld(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, -e.wheel.y)),
        SDL_EVENT_WINDOW_MOUSE_LEAVE => new PointerLeave(),
        SDL_EVENT_WINDOW_FOCUS_LOST => new PointerCancel(),
        SDL_EVENT_KEY_DOWN => Keyboard.Translate(e.key),
        SDL_EVENT_TEXT_INPUT => new TextTyped(e.text.GetText() ?? ""),
        SDL_EVENT_TEXT_EDITING => Composition(e.edit.GetText() ?? "", e.edit.start),
        SDL_EVENT_DROP_TEXT => new TextDropped(e.drop.GetData() ?? ""),
        _ => null,
    };

    // SDL counts the caret's place in code points.
    private static TextComposed Composition(string text, int caret) =>
        new(text, caret < 0 ? text.Length : text.EnumerateRunes().Take(caret).Sum(rune => rune.Utf16SequenceLength));

    private void Touch(in SDL_TouchFingerEvent touch)
    {
        // A trackpad reports its fingers too, but they move the mouse.
        if (SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;
        // A second finger is ignored while the first is down. With multi-touch enabled the newest
        // finger takes over instead, and the older one's events stop at the next check.
        if (touch.type == SDL_EVENT_FINGER_DOWN && (theFinger is null || Input.MultiTouchEnabled))
            theFinger = touch.fingerID;
        if (touch.fingerID != theFinger)
            return;

        // SDL gives a finger's place as a fraction of the window, so 0.5 lands in the middle of
        // the world whatever the window's size.
        var point = new Vector2(touch.x, touch.y) * World.Size;
        Input.Send(touch.type switch
        {
            SDL_EVENT_FINGER_DOWN => new PointerDown(point),
            SDL_EVENT_FINGER_MOTION => new PointerMove(point),
            SDL_EVENT_FINGER_UP => new PointerUp(point),
            _ => new PointerCancel(),
        });
        if (touch.type is SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED)
        {
            theFinger = null;
            // A lifted finger hovers nowhere, unlike a mouse, so the pointer leaves after its
            // release or cancel.
            Input.Send(new PointerLeave());
        }
    }

    private Vector2 ToWorld(float x, float y) => new Vector2(x, y) * window.UnitsPerPoint;
}
