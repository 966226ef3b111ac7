/*
 * DesktopHost passes each polled SDL event to Translate, which returns the engine event to queue,
 * or null when there is nothing to pass on. Pointer positions go through the window's ToCanvas and
 * keys through ToKey. Whether the left button is down carries over from one call to the next, so
 * events must be translated in the order they arrive.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Quenbry.Desktop;

/// <summary>Turns the window's events into the engine's. A finger arrives as the mouse.</summary>
sealed class InputReader(GameWindow window)
{
    static readonly Vector2 OutOfSight = new(100_000);

    /// <summary>
    /// While this is set, the pointer leaving the window yields null, so a drag that crosses the
    /// edge is not sent out of sight.
    /// </summary>
    bool isButtonHeld;

    public InputEvent? Translate(in SDL_Event e)
    {
        switch (e.Type)
        {
            // The guard fails for the other mouse buttons, which fall to the default and yield
            // null.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                var position = window.ToCanvas(e.button.x, e.button.y);
                isButtonHeld = e.Type == SDL_EVENT_MOUSE_BUTTON_DOWN;
                return isButtonHeld ? new InputEvent.PointerPressed(position) : new InputEvent.PointerReleased(position);
            case SDL_EVENT_MOUSE_MOTION:
                return new InputEvent.PointerMoved(window.ToCanvas(e.motion.x, e.motion.y));
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !isButtonHeld:
                // Otherwise a button at the window's edge would stay lit.
                return new InputEvent.PointerMoved(OutOfSight);
            case SDL_EVENT_MOUSE_WHEEL:
                return new InputEvent.WheelTurned(e.wheel.y);
            case SDL_EVENT_KEY_DOWN:
                return new InputEvent.KeyPressed(ToKey(e.key.key));
            case SDL_EVENT_KEY_UP:
                return new InputEvent.KeyReleased(ToKey(e.key.key));
            case SDL_EVENT_TEXT_INPUT:
                return new InputEvent.TextTyped(e.text.GetText() ?? "");
            case SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                return new InputEvent.CloseRequested();
            // The button's release may never reach a window without focus, and a flag left set
            // would go on suppressing the leave event.
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                isButtonHeld = false;
                return new InputEvent.FocusLost();
            default:
                return null;
        }
    }

    /// <summary>
    /// Left and right variants merge into one key, and the Command key counts as Control on macOS
    /// only. An unlisted key still produces an event, as Key.Other.
    /// </summary>
    static Key ToKey(SDL_Keycode code) => code switch
    {
        SDLK_ESCAPE => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_F1 => Key.F1,
        SDLK_F2 => Key.F2,
        SDLK_LCTRL or SDLK_RCTRL => Key.Control,
        SDLK_LGUI or SDLK_RGUI when OperatingSystem.IsMacOS() => Key.Control,
        SDLK_A => Key.A,
        SDLK_C => Key.C,
        SDLK_V => Key.V,
        _ => Key.Other,
    };
}
