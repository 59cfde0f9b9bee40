/*
 * Physical key positions become the engine's keys through a fixed table, which EventPump.PostKey
 * consults for each key event.
 */
using SDL;
using static SDL.SDL_Scancode;

namespace Pelnor.Desktop;

/// <summary>
/// A position missing from the table gives Key.None, and PostKey then posts nothing, so a new key
/// needs a line here to reach the engine. On a French AZERTY keyboard the key marked Z lies where W
/// does on QWERTY, and gives Key.W.
/// </summary>
internal static class KeyMap
{
    /// <summary>By place, not by letter, so that the driving keys sit together on every layout.</summary>
    public static Key From(SDL_Scancode scancode) => scancode switch
    {
        SDL_SCANCODE_W => Key.W,
        SDL_SCANCODE_A => Key.A,
        SDL_SCANCODE_S => Key.S,
        SDL_SCANCODE_D => Key.D,
        SDL_SCANCODE_E => Key.E,
        SDL_SCANCODE_F => Key.F,
        SDL_SCANCODE_J => Key.J,
        SDL_SCANCODE_P => Key.P,
        SDL_SCANCODE_Q => Key.Q,
        SDL_SCANCODE_R => Key.R,
        SDL_SCANCODE_T => Key.T,
        SDL_SCANCODE_Z => Key.Z,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        _ => Key.None,
    };
}
