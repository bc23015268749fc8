/*
 * Empties SDL's event queue once per turn of the game loop. InputOf translates pointer, wheel,
 * key, gamepad and text events into input for the app, and whatever it has no translation for goes
 * to Notify. Notify handles the window's own matters: quitting, F11, redrawing, focus, pausing,
 * and gamepads that come and go. Keyboard and gamepad buttons share the same Key values, so the
 * game sees one kind of key event.
 */
using SDL;
using static SDL.SDL3;

namespace Bingo.Desktop;

/// <summary>Turns the window's events into the program's input and notifications.</summary>
internal sealed unsafe class WindowEvents(App app, GameWindow window)
{
    /// <summary>
    /// Starting this subsystem also reports the gamepads already connected as added, and Notify
    /// opens them.
    /// </summary>
    public static void ListenToGamepads() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            // An event goes to one side only. F11 reaches Notify because KeyOf has no Key for it;
            // giving it one would stop the full screen switch.
            if (InputOf(next) is { } input)
                app.Input.Send(input);
            else
                Notify(next);
        }
    }

    /// <summary>
    /// A null key gives a null event, which marks the press as not being input. Gamepad buttons use
    /// the defaults, without shift or repeat.
    /// </summary>
    private static InputEvent? KeyEvent(Key? key, bool isDown, bool shift = false, bool isRepeat = false) =>
        key is not { } known ? null : isDown ? new KeyPressed(known, shift, isRepeat) : new KeyReleased(known);

    /// <summary>
    /// Maps only keys that act. Letters count just as shortcuts, with Ctrl or the GUI key held;
    /// typed characters come separately as SDL_EVENT_TEXT_INPUT.
    /// </summary>
    private static Key? KeyOf(SDL_KeyboardEvent press)
    {
        // Alt with Ctrl is how some layouts type characters such as @.
        var isCommand = (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
            && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        return press.key switch
        {
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER or SDL_Keycode.SDLK_SELECT => Key.Return,
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_A when isCommand => Key.SelectAll,
            SDL_Keycode.SDLK_C when isCommand => Key.Copy,
            SDL_Keycode.SDLK_X when isCommand => Key.Cut,
            SDL_Keycode.SDLK_V when isCommand => Key.Paste,
            _ => null,
        };
    }

    /// <summary>
    /// East goes back, as Escape does on the keyboard. Buttons without a case give null and do
    /// nothing.
    /// </summary>
    private static Key? KeyOf(SDL_GamepadButton button) => button switch
    {
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => Key.JoystickButton0,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST => Key.Escape,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => Key.Left,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => Key.Right,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => Key.Up,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => Key.Down,
        _ => null,
    };

    /// <summary>
    /// Null means that the event is not input. Other mouse buttons than the left fail their guard
    /// and end there too. The wheel's two axes become one number: a turn down (y = -1) and a turn
    /// right (x = 1) both give 1.
    /// </summary>
    private InputEvent? InputOf(SDL_Event e) => e.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => new PointerMoved(Pixel(e.motion.x, e.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new PointerPressed(Pixel(e.button.x, e.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new PointerReleased(Pixel(e.button.x, e.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => new WheelTurned(e.wheel.x - e.wheel.y),
        SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP =>
            KeyEvent(KeyOf(e.key), e.key.down, (e.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0, e.key.repeat),
        SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP =>
            KeyEvent(KeyOf(e.gbutton.Button), e.gbutton.down),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new TextTyped(e.text.GetText() ?? ""),
        _ => null,
    };

    /// <summary>
    /// SDL reports the pointer in window coordinates, but the stage is sized in pixels. At a
    /// density of 2, (100, 50) becomes (200, 100).
    /// </summary>
    private Vector2 Pixel(float x, float y) => new Vector2(x, y) * window.PixelDensity;

    private void Notify(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                app.Quit();
                break;
            // Without the check for repeats, holding F11 down would keep switching back and forth.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_F11 && !e.key.repeat:
                window.ToggleFullscreen();
                break;
            // Present shows only changed areas, so pixels that are new or were uncovered need a
            // full redraw.
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                app.Stage.RedrawAll();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                app.SetFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // Only minimising pauses. Restoring and maximising both end the pause, since a
            // minimised window can return either way.
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                app.SetPaused(e.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                // SDL sends button events only for gamepads that have been opened.
                SDL_OpenGamepad(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                // The event carries an id, while closing needs the handle that was opened under
                // it.
                SDL_CloseGamepad(SDL_GetGamepadFromID(e.gdevice.which));
                break;
        }
    }
}
