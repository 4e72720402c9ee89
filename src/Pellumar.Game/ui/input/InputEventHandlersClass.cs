namespace Pellumar.Game.Ui;

/// <summary>
/// Turns fingers and the mouse into the events that steer the worlds. Presses on the interface are not filtered out:
/// listeners ask <see cref="AnyFingersOnUiObject"/> themselves.
/// </summary>
public static class InputEventHandlersClass
{
    const int TOUCH_LIMIT = 2;

    static float _previousTime;
    static Vector2 _currentTouchPosition;
    static int _touchesOnScreen;

    static InputEventHandlersClass() => GameStatics.OnReset(() =>
    {
        (OnTouchEvent, OnDragEvent, OnTouchReleaseEvent, OnMultiTouchMoveEvent) = (null, null, null, null);
        (_previousTime, _touchesOnScreen) = (0f, 0);
    });

    public delegate void OnTouchEventHandler();

    public delegate void OnDragEventHandler(float inElapsedSeconds);

    public delegate void OnTouchReleaseEventHandler();

    public delegate void OnMultiTouchMoveEventHandler();

    public static event OnTouchEventHandler? OnTouchEvent;

    /// <summary>Every frame while a finger is held, moving or not.</summary>
    public static event OnDragEventHandler? OnDragEvent;

    public static event OnTouchReleaseEventHandler? OnTouchReleaseEvent;

    /// <summary>Two fingers are held, or the wheel turned.</summary>
    public static event OnMultiTouchMoveEventHandler? OnMultiTouchMoveEvent;

    public static bool IsInputHeldDown => Input.PointerHeld;

    public static int TouchesOnScreen => Input.TouchCount > 0 ? _touchesOnScreen : Input.PointerHeld ? 1 : 0;

    /// <summary>The mouse, or the point between the fingers, through a camera; the main one by default.</summary>
    public static Vector2 CurrentMousePositionInWorldSpace(Camera? inCamera = null)
    {
        var pixels = Input.TouchCount > 0 ? _currentTouchPosition : Input.PointerPosition;
        return (inCamera ?? Camera.Main)?.ScreenToWorld(pixels) ?? Input.ToCanvas(pixels);
    }

    /// <summary>The mouse counts with its button up too, because a release and a turn of the wheel both happen that way.</summary>
    public static bool AnyFingersOnUiObject()
    {
        if (!UiEvents.Enabled)
            return false;
        for (int i = 0; i < Input.TouchCount; i++)
        {
            if (UiEvents.IsOverUi(Input.GetTouch(i).Position))
                return true;
        }
        return Input.TouchCount == 0 && UiEvents.IsPointerOverUi;
    }

    public static void FrameUpdate_ProcessTouch()
    {
        float now = Common.getTimer() / 1000f;
        float elapsed = now - _previousTime;
        _previousTime = now;

        if (Input.TouchCount > 0)
            ProcessFingers(elapsed);
        else
            ProcessMouse(elapsed);
    }

    static void ProcessFingers(float elapsed)
    {
        int began = 0, moving = 0, ended = 0;
        var sum = Vector2.Zero;
        for (int i = 0; i < Input.TouchCount && began + moving < TOUCH_LIMIT; i++)
        {
            var touch = Input.GetTouch(i);
            began += touch.Phase == TouchPhase.Began ? 1 : 0;
            moving += touch.Phase is TouchPhase.Moved or TouchPhase.Stationary ? 1 : 0;
            ended += touch.Phase == TouchPhase.Ended ? 1 : 0;
            sum += touch.IsOver ? Vector2.Zero : touch.Position;
        }

        _touchesOnScreen = began + moving;
        _currentTouchPosition = _touchesOnScreen > 0 ? sum / _touchesOnScreen : Input.PointerPosition;
        if (began > 0)
            OnTouchEvent?.Invoke();
        else if (moving > 0)
        {
            if (moving == TOUCH_LIMIT)
                OnMultiTouchMoveEvent?.Invoke();

            // The finger that stays starts afresh.
            if (ended == 1)
                OnTouchEvent?.Invoke();
            OnDragEvent?.Invoke(elapsed);
        }
        else if (ended == Input.TouchCount)
            OnTouchReleaseEvent?.Invoke();
    }

    static void ProcessMouse(float elapsed)
    {
        if (Input.PointerPressed)
            OnTouchEvent?.Invoke();
        else if (Input.PointerHeld)
            OnDragEvent?.Invoke(elapsed);
        else if (Input.PointerReleased)
            OnTouchReleaseEvent?.Invoke();

        if (Input.Wheel != 0f)
            OnMultiTouchMoveEvent?.Invoke();
        _currentTouchPosition = Input.PointerPosition;
    }
}
