/*
 * Decides at each touch what it holds and routes the drag and the release accordingly. OnTouch
 * tries the gizmo's handles first, then the nearest decoration, then the camera; _grip stays
 * Nothing for a handle, which sends drags to DragHandle and the release to LetGoOfHandle. A held
 * decoration is selected after a short hold, or gives way to a pan if the pointer slips too far.
 * Initialise sets up saving once, whereas Activate and Deactivate switch the input on and off.
 */
namespace Pellumar.Game.MyPond;

/// <summary>Turns touches on the personal pond into pans, flings and zooms and, in the player's own, into edits of a decoration.</summary>
public sealed partial class VaelPondTouchHandlerClass(VaelPondClass inPond, DecorationEditingToolClass inEditingTool) : Component
{
    const float DISTANCE_THRESHOLD = 1.2f;
    const float SELECTION_ACTIVATION_TIME = 0.08f;
    const float SlipBeforePan = 8f;
    const float OrthoZoomSpeed = 0.5f;
    const float ZoomPerWheelNotch = 0.92f;

    Grip _grip;
    VaelPondDecorationClass? _heldDecoration;
    /// <summary>
    /// Where the pointer last stood still; pans, slips and flings are measured from it.
    /// </summary>
    Vector2 _lastStationaryTouchPosition;
    float _timePassedSinceLinearDrag;
    float _currentTimeHeldDown;
    bool _activated;
    bool _hasInit;

    /// <summary>What a touch holds when it isn't working the gizmo.</summary>
    enum Grip { Nothing, Camera, Decoration }

    static Camera MainCamera => Camera.Main!;
    static Vector2 Pointer => InputEventHandlersClass.CurrentMousePositionInWorldSpace();
    /// <summary>
    /// 1 when the camera is at CAMERA_MIN_ORTHO_SIZE, 2 at twice that size.
    /// </summary>
    static float Zoom => MainCamera.Size / VaelPondClass.CAMERA_MIN_ORTHO_SIZE;

    /// <summary>This frame's length in the frames that the thresholds were tuned for.</summary>
    static float FrameShare => Math.Clamp(Time.Delta / VaelPondClass.TunedFrameSeconds, 0.1f, 1f);

    // Input is also off for the length of a button's ripple, and a second click must not fall through the button.
    static bool IsInterfaceInTheWay => !UiEvents.Enabled || InputEventHandlersClass.AnyFingersOnUiObject();

    public void Initialise()
    {
        // A second run would subscribe again and count each removal twice.
        if (_hasInit)
            return;

        _hasInit = true;
        ScreenVaelPondClass.RemovedPlacedDecorationEditEvent += AddInteractionCountAndTrySave;

        var app = Stage.Service<AppLifecycle>();
        app.Quitting += PondLayoutSaver.SaveIfChanged;
        app.PauseChanged += _ => PondLayoutSaver.SaveIfChanged();
    }

    public void Activate()
    {
        // A second subscription would run each handler twice per event.
        if (_activated)
            return;

        _activated = true;
        RestartDrag();
        InputEventHandlersClass.OnMultiTouchMoveEvent += OnZoom;
        InputEventHandlersClass.OnTouchEvent += OnTouch;
        InputEventHandlersClass.OnDragEvent += OnDragging;
        InputEventHandlersClass.OnTouchReleaseEvent += OnDragEnd;
    }

    /// <summary>
    /// May be called while inactive, since removing an absent handler does nothing. The selection
    /// stays as it is.
    /// </summary>
    public void Deactivate()
    {
        (_activated, _grip) = (false, Grip.Nothing);
        InputEventHandlersClass.OnMultiTouchMoveEvent -= OnZoom;
        InputEventHandlersClass.OnTouchEvent -= OnTouch;
        InputEventHandlersClass.OnDragEvent -= OnDragging;
        InputEventHandlersClass.OnTouchReleaseEvent -= OnDragEnd;
    }

    /// <summary>
    /// At Zoom 2 and a FrameShare of 0.5 the threshold is 2 * 1.2 * 0.5 = 1.2 world units.
    /// </summary>
    static bool ExceedsMinMovementThreshold(Vector2 inEndPos, Vector2 inStartPos) =>
        Vector2.Distance(inEndPos, inStartPos) > Zoom * DISTANCE_THRESHOLD * FrameShare;

    void OnTouch()
    {
        if (IsInterfaceInTheWay)
            return;

        _grip = Grip.Nothing;
        bool isOneFinger = InputEventHandlersClass.TouchesOnScreen == 1;
        if (isOneFinger && CurrentDecoration is { } target && TryTakeHandle(target))
            return;

        if (IsEditing)
            _editState = EditState.IDLE;
        RestartDrag();
        inPond.StopVelocity();

        bool canSelect = isOneFinger && ScreenVaelPondClass.IsInUserPond && !inPond.IsPopulating;
        _heldDecoration = canSelect ? VaelPondDecorationManagerClass.GetNearestDecorationFromPosition(Pointer) : null;
        _grip = _heldDecoration is null ? Grip.Camera : Grip.Decoration;
        _currentTimeHeldDown = 0f;
    }

    void OnDragging(float inElapsedSeconds)
    {
        if (_grip != Grip.Nothing)
            DragGrip(inElapsedSeconds);
        else if (CurrentDecoration is { } target)
            DragHandle(target, inElapsedSeconds);
    }

    // The pointer is measured in the world, so a pan puts the point where it last stood still back under it.
    void DragGrip(float seconds)
    {
        // A step within the threshold counts as standing still and moves the reference point, so
        // slow drift does not add up. A held decoration gives way to a pan only past 8 units.
        var slip = Pointer - _lastStationaryTouchPosition;
        bool moved = ExceedsMinMovementThreshold(Pointer, _lastStationaryTouchPosition);
        if (!moved)
            RestartDrag();
        else if (slip.Length() > SlipBeforePan)
            _grip = Grip.Camera;

        if (_grip == Grip.Camera)
        {
            _timePassedSinceLinearDrag += seconds;
            if (moved)
                inPond.MoveCamera(slip);
            return;
        }

        // Time also counts while the pointer slips by 8 at most; steps of 0.03 seconds select at
        // the third, at 0.09. The grip is Decoration only when OnTouch found one, so
        // _heldDecoration is not null here.
        _currentTimeHeldDown += seconds;
        if (_currentTimeHeldDown > SELECTION_ACTIVATION_TIME)
            SelectDecorationAndActivateEditMode(_heldDecoration!, Pointer);
    }

    void OnDragEnd()
    {
        if (_grip == Grip.Nothing)
        {
            LetGoOfHandle();
            return;
        }

        _grip = Grip.Nothing;
        // A pointer at rest gives no fling, and the time check avoids dividing by zero. A slip of
        // 10 in 0.1 seconds at full FrameShare gives 10 / 0.1 * 2 = 200.
        if (_timePassedSinceLinearDrag > 0f && ExceedsMinMovementThreshold(Pointer, _lastStationaryTouchPosition))
            inPond.SetVelocity((Pointer - _lastStationaryTouchPosition) / FrameShare / _timePassedSinceLinearDrag * 2f);
    }

    void OnZoom()
    {
        if (IsInterfaceInTheWay)
            return;

        // Without wheel movement the power is 1 and the size stays; one notch of 1 turns 100 into
        // 92. Fingers parting from 200 to 220 take off another 10.
        float size = MainCamera.Size * MathF.Pow(ZoomPerWheelNotch, Input.Wheel);
        if (Input.TouchCount == 2)
        {
            var (first, second) = (Input.GetTouch(0), Input.GetTouch(1));
            float before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
            size += (before - Vector2.Distance(first.Position, second.Position)) * OrthoZoomSpeed;
        }
        inPond.SetCameraSize(size);
        inEditingTool.UiZoomScale = Zoom;
    }

    void RestartDrag() => (_lastStationaryTouchPosition, _timePassedSinceLinearDrag) = (Pointer, 0f);
}
