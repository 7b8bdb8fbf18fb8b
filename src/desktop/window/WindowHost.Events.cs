/*
 * Empties SDL's event queue whenever Advance or Rest calls TakeEvents. Each event goes first to
 * TakeWindowEvent, which returns true for those it has used up; the others reach TakeInput, which
 * turns them into calls on the engine's input queue. The two halves of the class meet in two
 * flags: stopping ends the loop in Run, and pictureIsStale has Rest draw again while the engine is
 * paused.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Brindlepop.Desktop;

public sealed partial class WindowHost
{
    // SDL reports the first finger as the mouse, so fingers need only be counted.
    readonly HashSet<SDL_FingerID> fingers = [];

    /// <summary>
    /// The order of the arms matters: Backspace stands before the test for repeats, so holding it
    /// down keeps deleting, while any other held key counts once.
    /// </summary>
    static Key KeyOf(in SDL_KeyboardEvent press) => press.key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        _ when press.repeat => Key.None,
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        _ => Key.None,
    };

    unsafe void TakeEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            // Window events are handled even during a pause, or the window could then be neither
            // closed nor given the focus again.
            if (!TakeWindowEvent(next.Type) && !Engine.IsPaused)
                TakeInput(next, Engine.InputQueue);
        }
    }

    bool TakeWindowEvent(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                stopping = true;
                return true;

            // The engine starts with the focus, since a display with no window manager may never announce it.
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                Engine.SetFocus(true);
                return true;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                // Fingers lifted while another window has the focus may go unreported, and would
                // be counted for ever.
                fingers.Clear();
                Engine.SetFocus(false);
                return true;

            // Nor would it give the focus back, so a click on the window does.
            case SDL_EVENT_MOUSE_BUTTON_DOWN:
                Engine.SetFocus(true);
                // False lets the same click go on to TakeInput as a press.
                return false;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_RESTORED:
                pictureIsStale = true;
                return true;
            case SDL_EVENT_RENDER_DEVICE_RESET:
                window.ForgetTextures();
                return pictureIsStale = true;
            default:
                return false;
        }
    }

    void TakeInput(SDL_Event input, InputQueue queue)
    {
        switch (input.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                queue.Move(window.ToView(input.motion.x, input.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // A press on the bars is not on the game.
                if (window.ToView(input.button.x, input.button.y) is var point && Rect.Unit.Contains(point))
                    queue.Press(point);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Unlike a press, a release on the bars is passed on, so that a drag ending there
                // still ends.
                queue.Release(window.ToView(input.button.x, input.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                queue.Scroll(input.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                // With two fingers down there is one extra touch; lifting either makes it zero,
                // and lifting both would give -1 without the Max.
                fingers.Remove(input.tfinger.fingerID);
                if (input.Type == SDL_EVENT_FINGER_DOWN)
                    fingers.Add(input.tfinger.fingerID);
                queue.ExtraTouches = Math.Max(0, fingers.Count - 1);
                break;
            case SDL_EVENT_KEY_DOWN:
                queue.PressKey(KeyOf(input.key));
                break;
            case SDL_EVENT_TEXT_INPUT:
                queue.Type(input.text.GetText() ?? "");
                break;
        }
    }
}
