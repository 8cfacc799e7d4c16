/*
 * Turns SDL events into calls on the engine's input queue, with mouse positions converted to the
 * game's canvas. Handle takes one event at a time, notes the time if it came from the player, then
 * passes it on by its type. An exposed window goes to GameWindow instead, and events that match no
 * case are dropped.
 */
using Halvix.Engine;
using Halvix.Engine.Hosting;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Tessarine.Desktop.Windowing;

/// <summary>Hands the window's mouse and keyboard events to the engine. Touches arrive as the mouse.</summary>
internal sealed class WindowInput(GameWindow window, InputQueue queue, TimeProvider clock)
{
    /// <summary>When the player last moved, pressed or typed anything, on the clock's timestamps.</summary>
    public long LastTouched { get; private set; } = clock.GetTimestamp();

    public void Handle(in SDL_Event next)
    {
        // This counts input that the switch drops as well, such as a right click or an unmapped
        // key.
        if (next.Type is SDL_EVENT_MOUSE_MOTION or SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP
            or SDL_EVENT_MOUSE_WHEEL or SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP or SDL_EVENT_TEXT_INPUT)
        {
            LastTouched = clock.GetTimestamp();
        }

        switch (next.Type)
        {
            case SDL_EVENT_WINDOW_EXPOSED:
                window.Expose();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                queue.MovePointer(window.ToCanvas(next.motion.x, next.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // The pointer moves first, so that the press lands where the click was made. The
                // second press of a double click has clicks at 2 and so counts as a repeat.
                queue.MovePointer(window.ToCanvas(next.button.x, next.button.y));
                queue.PressPointer(isRepeat: next.button.clicks > 1);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                queue.MovePointer(window.ToCanvas(next.button.x, next.button.y));
                queue.ReleasePointer();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                queue.TurnWheel(next.wheel.y);
                break;
            // A key held down presses once, except Backspace, which goes on deleting. Unmapped
            // keys give null and fail the pattern.
            case SDL_EVENT_KEY_DOWN when ToKey(next.key.key) is { } key && (!next.key.repeat || key == Key.Backspace):
                queue.PressKey(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                queue.Type(next.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// Digits go by offset, so SDLK_3 gives Digit0 + 3, which needs Key to list its digits in
    /// order.
    /// </summary>
    private static Key? ToKey(SDL_Keycode code) => code switch
    {
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
        SDLK_F1 => Key.F1,
        SDLK_F2 => Key.F2,
        SDLK_F12 => Key.F12,
        SDLK_K => Key.K,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        _ => null,
    };
}
