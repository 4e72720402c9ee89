/*
 * Turns SDL's events into input and lifecycle calls on the stage's host. Pump empties the queue
 * and offers each event to the pointer, keyboard and lifecycle feeders in turn; each picks out its
 * own types and ignores the rest. Positions are converted to stage coordinates on the way, and the
 * cursor is set once at the end, from the shape that the input then asks for.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Pellumar.Desktop;

public sealed unsafe partial class GameWindow
{
    /// <summary>
    /// Indexed by the number of the PointerShape, so the order here must follow that enum.
    /// </summary>
    static readonly SDL_SystemCursor[] CursorOfShape =
        [SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT, SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER, SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT];

    /// <summary>
    /// Filled on demand by ShowCursor; null means not made yet.
    /// </summary>
    readonly SDL_Cursor*[] _cursors = new SDL_Cursor*[CursorOfShape.Length];
    PointerShape _shape;

    /// <summary>Sleeps until something happens to the window, or for this long at most.</summary>
    public static void WaitForEvent(TimeSpan longest) => SDL_WaitEventTimeout(null, (int)longest.TotalMilliseconds);

    /// <summary>Hands the host all that happened since the last frame.</summary>
    public void Pump(StageHost host)
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            FeedPointer(happened, host.Stage.Input);
            FeedKeyboard(happened, host.Stage.Input);
            FeedLifecycle(happened, host);
        }
        ShowCursor(host.Stage.Input.PointerShape);
    }

    static void FeedLifecycle(in SDL_Event happened, StageHost host)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                host.App.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // The release of a held key or button may go to another window, so everything is
                // let go here. Losing focus alone doesn't pause the game.
                host.Stage.Input.ReleaseAll();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                host.Stage.Input.ReleaseAll();
                host.App.SetPaused(true);
                break;
            // Maximizing counts too, since a minimized window may come back that way.
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                host.App.SetPaused(false);
                break;
        }
    }

    void FeedPointer(in SDL_Event happened, InputState input)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.MovePointer(Area.ToStage(happened.motion.x, happened.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // The "is var" pattern matches whatever the position and only names it. Moves and
                // releases are not tested like this, so a drag that began on the stage may end
                // beside it.
                if (Area.ToStage(happened.button.x, happened.button.y) is var pressed && IsOnStage(pressed))
                    input.PressPointer(pressed);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.ReleasePointer(Area.ToStage(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(happened.wheel.y);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.LeavePointer();
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                FeedFinger(happened.tfinger, input);
                break;
        }
    }

    void FeedFinger(in SDL_TouchFingerEvent touch, InputState input)
    {
        // A trackpad reports fingers too, but it already moves the mouse.
        if (SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;

        var area = Area;
        // SDL gives fingers as fractions of the window, while ToStage takes window units. At 0.5
        // across 1800 pixels with a density of 2, that is 450.
        var position = area.ToStage(touch.x * area.Window.Width / area.Density, touch.y * area.Window.Height / area.Density);
        long finger = (long)touch.fingerID;
        if (touch.type == SDL_EVENT_FINGER_MOTION)
            input.TouchMove(finger, position);
        else if (touch.type == SDL_EVENT_FINGER_UP)
            input.TouchUp(finger, position);
        else if (touch.type == SDL_EVENT_FINGER_CANCELED)
            input.TouchCancel(finger, position);
        else if (IsOnStage(position))
            input.TouchDown(finger, position);
    }

    void FeedKeyboard(SDL_Event happened, InputState input)
    {
        switch (happened.Type)
        {
            // Repeats don't toggle, or holding F11 would flip the mode again and again.
            case SDL_EVENT_KEY_DOWN when happened.key is { key: SDL_Keycode.SDLK_F11 } && !happened.key.repeat:
                ToggleFullScreen();
                break;
            // A key that the map doesn't know is dropped here; characters arrive separately as
            // text input.
            case SDL_EVENT_KEY_DOWN when KeyMap.Find(happened.key.key, happened.key.mod) is { } key:
                input.PressKey(key, (happened.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0, happened.key.repeat);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.TypeText(happened.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                input.Compose(happened.edit.GetText() ?? "");
                break;
        }
    }

    // Screens that have slid out of sight wait beside the stage, and must not be pressed there.
    static bool IsOnStage(Vector2 position) => new Rect(0f, 0f, Stage.Width, Stage.Height).Contains(position);

    void ShowCursor(PointerShape shape)
    {
        // Runs at every pump, so an unchanged shape returns before any SDL call.
        if (shape == _shape)
            return;
        _shape = shape;
        // Each cursor is made at its first use and kept for later.
        if (_cursors[(int)shape] is null)
            _cursors[(int)shape] = SDL_CreateSystemCursor(CursorOfShape[(int)shape]);
        SDL_SetCursor(_cursors[(int)shape]);
    }
}
