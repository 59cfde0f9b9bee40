/*
 * Polling drains SDL's event queue and passes input on through world.Input. Poll first copies the
 * window's pixel size into world.Screen, because the mouse and touch positions worked out
 * afterwards depend on it. Handle then sorts the events by type: window events change
 * CloseRequested or the foreground flag or report lost focus, and input events become InputEvent
 * values. Positions come out in pixels, with y growing upwards.
 */
using SDL;
using static SDL.SDL3;

namespace Pelnor.Desktop;

/// <summary>Turns the window's events into the engine's. They are queued, so the shortest click still counts.</summary>
internal sealed unsafe class EventPump(GameWindow window, World world)
{
    /// <summary>The fingers on the screen; a finger's place here, plus 1, is its pointer number.</summary>
    private readonly List<SDL_FingerID?> fingers = [];

    /// <summary>
    /// Stays true once a quit event has come; nothing in this class clears it.
    /// </summary>
    public bool CloseRequested { get; private set; }

    public void Poll()
    {
        (world.Screen.Width, world.Screen.Height) = window.PixelSize;

        SDL_Event received;
        while (SDL_PollEvent(&received))
            Handle(received);
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                CloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                world.App.IsInForeground = e.Type == SDL_EventType.SDL_EVENT_WINDOW_RESTORED;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Post(new InputEvent(InputEventKind.FocusLost));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Post(new InputEvent(InputEventKind.PointerMove, FromMouse(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                PostButton(e.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var position = FromMouse(e.wheel.mouse_x, e.wheel.mouse_y);
                Post(new InputEvent(InputEventKind.Wheel, position, Wheel: new Vector2(e.wheel.x, e.wheel.y)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                PostFinger(InputEventKind.PointerDown, e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                PostFinger(InputEventKind.PointerMove, e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                PostFinger(InputEventKind.PointerUp, e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                PostKey(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Post(new InputEvent(InputEventKind.Text, Text: e.text.GetText() ?? ""));
                break;
        }
    }

    private void Post(InputEvent inputEvent) => world.Input.Post(inputEvent);

    /// <summary>
    /// SDL measures the mouse in window units from the top left, the engine in pixels from the
    /// bottom left. At density 2 on a screen 1440 pixels high, (100, 50) becomes (200, 1340).
    /// </summary>
    private Vector2 FromMouse(float x, float y) =>
        new(x * window.PixelDensity, world.Screen.Height - y * window.PixelDensity);

    private void PostButton(in SDL_MouseButtonEvent button)
    {
        var kind = button.down ? InputEventKind.PointerDown : InputEventKind.PointerUp;
        if (button.Button == SDLButton.SDL_BUTTON_LEFT)
            Post(new InputEvent(kind, FromMouse(button.x, button.y)));
    }

    private void PostFinger(InputEventKind kind, in SDL_TouchFingerEvent finger)
    {
        // Fingers on indirect devices such as trackpads are dropped, since their place is not a
        // place on the screen.
        if (SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;

        int slot = SlotOf(finger.fingerID);
        // A lifted finger leaves null instead of being removed, so the others keep their pointer
        // numbers. With A and B down as 1 and 2, lifting A and pressing C gives C number 1, while
        // B stays 2.
        fingers[slot] = kind == InputEventKind.PointerUp ? null : finger.fingerID;
        // Finger positions run from 0 to 1 with y downwards, so y is flipped before scaling to
        // pixels.
        Post(new InputEvent(kind, new Vector2(finger.x, 1 - finger.y) * world.Screen.Size, Pointer: slot + 1));
    }

    private int SlotOf(SDL_FingerID finger)
    {
        if (fingers.IndexOf(finger) is var known and >= 0)
            return known;
        // The list grows when no slot is free, so the search for null below finds one.
        if (!fingers.Contains(null))
            fingers.Add(null);

        return fingers.IndexOf(null);
    }

    private void PostKey(in SDL_KeyboardEvent keyboard)
    {
        var kind = !keyboard.down ? InputEventKind.KeyUp
            : keyboard.repeat ? InputEventKind.KeyRepeat
            : InputEventKind.KeyDown;
        if (KeyMap.From(keyboard.scancode) is var key and not Key.None)
            Post(new InputEvent(kind, Key: key));
    }
}
