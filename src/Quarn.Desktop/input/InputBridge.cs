/*
 * Translates SDL events into calls on the engine's Input, with positions converted from window to
 * screen points. The frame loop subscribes Handle to the window's events, and Handle sends each
 * event down one of three paths: mouse events go to Input almost directly, keys pass through ToKey
 * and ToModifiers, and fingers go to the TouchScreen, which tracks them by id. The constructor's
 * hints keep SDL from also reporting touches as mouse events, which would count them twice.
 */
using SDL;
using static SDL.SDL3;

namespace Quarn.Desktop;

/// <summary>Hands the window's mouse, touch and keyboard events to the engine.</summary>
internal sealed class InputBridge
{
    /// <summary>
    /// 25 milliseconds, in the nanoseconds of SDL's timestamps.
    /// </summary>
    private const ulong EchoNanoseconds = 25_000_000;

    private readonly GameWindow _window;
    private readonly TouchScreen _touchScreen = new();
    private SDL_MouseButtonEvent _lastPress;
    /// <summary>
    /// The last mouse position in screen points, kept because a pinch event brings no position of
    /// its own. Fingers do not change it.
    /// </summary>
    private Vector2 _pointer;

    public InputBridge(GameWindow window)
    {
        _window = window;

        // Fingers are followed here. The mouse stays captured while pressed, so a release outside the window arrives too.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_AUTO_CAPTURE, "1");
    }

    public void Handle(SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.PointerMove(PointAt(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                HandlePress(happened.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.PointerUp(PointAt(happened.button.x, happened.button.y));
                break;
            // Sideways scrolling alone has a y of zero and is ignored.
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when happened.wheel.y != 0:
                Input.Wheel(PointAt(happened.wheel.mouse_x, happened.wheel.mouse_y), happened.wheel.y);
                break;
            // Skipped while fingers are on the touch screen, so that one gesture is not handled
            // both here and by the finger events.
            case SDL_EventType.SDL_EVENT_PINCH_UPDATE when happened.pinch.scale > 0 && !_touchScreen.IsTouched:
                Input.Pinch(_pointer, happened.pinch.scale);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                HandleFinger(happened.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                HandleKey(happened.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when happened.text.GetText() is { } text:
                Input.Type(text);
                break;
        }
    }

    /// <summary>
    /// Null means that the key does nothing here. Ordinary characters arrive as text input events
    /// instead, so only editing, navigation and shortcut keys are listed.
    /// </summary>
    private static Key? ToKey(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };

    /// <summary>
    /// On macOS the Command key is reported as Control, so the engine can test one modifier for
    /// shortcuts on every system.
    /// </summary>
    private static KeyModifiers ToModifiers(SDL_Keymod held)
    {
        SDL_Keymod shortcutKey = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | ((held & shortcutKey) != 0 ? KeyModifiers.Control : KeyModifiers.None);
    }

    /// <summary>
    /// Also records the point, so every mouse event that passes through here moves the place where
    /// a pinch will act.
    /// </summary>
    private Vector2 PointAt(float x, float y) => _pointer = _window.ToScreenPoint(new Vector2(x, y));

    // Under an X11 window manager that grabs and replays presses, a very quick click such as a tap arrives twice.
    private void HandlePress(SDL_MouseButtonEvent press)
    {
        // Both tests must hold. Presses at 100 ms and 110 ms on the same spot are 10,000,000 ns
        // apart, so the second is an echo; at 130 ms, or one pixel away, it would count as a new
        // click.
        bool isEcho = press.timestamp - _lastPress.timestamp < EchoNanoseconds
            && (press.x, press.y) == (_lastPress.x, _lastPress.y);
        // Stored for an echo too, so a third press is measured from the second and not from the
        // first.
        _lastPress = press;
        if (!isEcho)
            Input.PointerDown(PointAt(press.x, press.y));
    }

    private void HandleKey(SDL_KeyboardEvent pressed)
    {
        // Holding F11 toggles only once: its repeats fall through to ToKey, which has no entry for
        // it. Other keys do repeat, as held arrows and Backspace should.
        if (pressed.key == SDL_Keycode.SDLK_F11 && !pressed.repeat)
            _window.ToggleFullScreen();
        else if (ToKey(pressed.key) is { } key)
            Input.KeyDown(key, ToModifiers(pressed.mod));
    }

    private void HandleFinger(SDL_TouchFingerEvent touch)
    {
        // A trackpad reports its fingers too, but they are not over the window.
        if (SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;

        // The id tells the fingers apart from touch down to release.
        ulong finger = (ulong)touch.fingerID;
        // SDL gives finger positions as fractions of the window, unlike the mouse. On a window of
        // 800 by 600, (0.5, 0.25) becomes (400, 150) before the conversion to screen points.
        Vector2 point = _window.ToScreenPoint(new Vector2(touch.x, touch.y) * _window.SizeOnDesktop);
        if (touch.type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
            _touchScreen.Down(finger, point);
        else if (touch.type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
            _touchScreen.Move(finger, point);
        else
            _touchScreen.Up(finger, point, cancelled: touch.type == SDL_EventType.SDL_EVENT_FINGER_CANCELED);
    }
}
