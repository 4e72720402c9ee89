/*
 * Carries out what a touch does to the gizmo round the selected decoration. FitGizmoTo places it
 * at selection and notes the starting angles; TryTakeHandle turns a touch into a layer change or
 * an _editState, DragHandle follows that state on each drag step, and LetGoOfHandle returns it to
 * IDLE. Knob distance and decoration scale express one value, so FitGizmoTo and RotateAndScale
 * must stay inverse to each other.
 */
namespace Pellumar.Game.MyPond;

// Working the gizmo: its centre moves the decoration, its knob turns and scales it, and its two buttons re-layer it.
public sealed partial class VaelPondTouchHandlerClass
{
    const float SELECTION_RADIUS = 30f;
    const float Z_BUTTON_SELECTION_RADIUS = 22f;
    const float MIN_DECO_SCALE = 0.7f;
    const float MAX_DECO_SCALE = 1f;
    const float MIN_UI_SCALE = 1.5f;
    const float MAX_UI_SCALE = 2.1f;
    const float EdgeScrollFrom = 0.75f;
    const float EdgeScrollSpeed = 456f;

    static readonly Color ERROR_COLOR = new(0.8f, 0.8f, 0.8f);

    /// <summary>
    /// From the grabbed point to the pointer; DragHandle subtracts it so that the handle does not
    /// jump under the finger.
    /// </summary>
    Vector2 _touchOffset;
    float _selectedRotationDegrees;
    float _initDecoRotationDegrees;

    Vector2 GizmoCentre => inEditingTool.Node.WorldXY;

    /// <summary>
    /// Scale 0.85 lies halfway and gives 1.8, so at size factor 1 the knob stands 111.6 from the
    /// centre. The position must be set before the handle is pointed, since the angle is measured
    /// from the gizmo's own place.
    /// </summary>
    void FitGizmoTo(VaelPondDecorationClass target)
    {
        float knobFactor = Maths.Lerp(MIN_UI_SCALE, MAX_UI_SCALE, Maths.InverseLerp(MIN_DECO_SCALE, MAX_DECO_SCALE, target.Data.scale));
        inEditingTool.UiZoomScale = Zoom;
        inEditingTool.SetPositionToDecoration(target);
        inEditingTool.UpdateZButtons(target);
        inEditingTool.PointHandleToCenterOfScreen();
        inEditingTool.ScaleUI(knobFactor * DecorationEditingToolClass.SizeFactor(target));
        (_selectedRotationDegrees, _initDecoRotationDegrees) = (inEditingTool.AngleInDegrees, target.Data.rotationInDegrees);
    }

    /// <summary>
    /// The buttons are tried first, and only while active. They leave _editState alone, so dragging
    /// on from one in IDLE moves nothing. False means that no handle was hit.
    /// </summary>
    bool TryTakeHandle(VaelPondDecorationClass target)
    {
        if (inEditingTool.UpButtonActive && IsOn(inEditingTool.UpButtonPosition, Z_BUTTON_SELECTION_RADIUS))
        {
            VaelPondDecorationManagerClass.MoveDecorationUp(target);
        }
        else if (inEditingTool.DownButtonActive && IsOn(inEditingTool.DownButtonPosition, Z_BUTTON_SELECTION_RADIUS))
        {
            VaelPondDecorationManagerClass.MoveDecorationDown(target);
        }
        else if (IsOn(GizmoCentre, SELECTION_RADIUS))
        {
            (_editState, _touchOffset) = (EditState.MOVE, Pointer - GizmoCentre);
            inEditingTool.DimRotationArrows();
            target.TriggerPickUpEffect();
        }
        else if (IsOn(inEditingTool.RotationKnobPosition, SELECTION_RADIUS))
        {
            (_editState, _touchOffset) = (EditState.ROTATE_AND_SCALE, Pointer - inEditingTool.RotationKnobPosition);
            inEditingTool.DimTranslationArrows();
        }
        else
        {
            return false;
        }

        inEditingTool.UpdateZButtons(target);
        return true;
    }

    /// <summary>
    /// The radius grows with the gizmo, so the touch area keeps its size on the screen.
    /// </summary>
    bool IsOn(Vector2 handle, float radius) => Vector2.Distance(Pointer, handle) < radius * inEditingTool.UiZoomScale;

    void DragHandle(VaelPondDecorationClass target, float seconds)
    {
        if (_editState == EditState.MOVE)
            Move(target, Pointer - _touchOffset, seconds);
        else if (_editState == EditState.ROTATE_AND_SCALE)
            RotateAndScale(target, Pointer - _touchOffset);
        inEditingTool.UpdateZButtons(target);
    }

    void Move(VaelPondDecorationClass target, Vector2 place, float seconds)
    {
        place = place.NoLongerThan(VaelPondClass.CurrentWorldRadius);
        (target.x, target.y) = (place.X, place.Y);
        inEditingTool.SetPositionToDecoration(target);

        var offset = GizmoCentre - MainCamera.Node.XY;
        // The distance from the camera as a share of the screen size, per axis. Past 0.75 the
        // offset cannot be zero, so Normalize is defined; at 0.8 on X alone the push is 0.8 * 456,
        // about 365 per second.
        var towardEdge = Vector2.Abs(offset / DeviceDetailsClass.ScreenSizeInWorldUnits);
        if (towardEdge.X > EdgeScrollFrom || towardEdge.Y > EdgeScrollFrom)
            inPond.MoveCamera(-towardEdge * Vector2.Normalize(offset) * EdgeScrollSpeed * seconds);
    }

    void RotateAndScale(VaelPondDecorationClass target, Vector2 knob)
    {
        float size = DecorationEditingToolClass.SizeFactor(target);
        // Undoes the multiplication in ScaleUI and the zoom: 111.6 away at size 1 and zoom 1 is
        // 1.8, hence scale 0.85. Past 2.1 the knob stops and takes ERROR_COLOR, while the angle
        // still follows.
        float wanted = Vector2.Distance(knob, GizmoCentre) / (DecorationEditingToolClass.DecoToolWidth * size * inEditingTool.UiZoomScale);
        float knobFactor = Math.Clamp(wanted, MIN_UI_SCALE, MAX_UI_SCALE);
        inEditingTool.ScaleUI(knobFactor * size);
        inEditingTool.SetRotationHandleColor(knobFactor == wanted ? Color.White : ERROR_COLOR);
        inEditingTool.PointHandleAt(knob);

        target.scaleXY = Maths.Lerp(MIN_DECO_SCALE, MAX_DECO_SCALE, Maths.InverseLerp(MIN_UI_SCALE, MAX_UI_SCALE, knobFactor));
        // The knob starts out pointing at the screen's centre whatever the decoration's rotation,
        // so only its change counts: going from 40 to 70 degrees turns a decoration from 10 to 40.
        target.rotationDegrees = inEditingTool.AngleInDegrees - _selectedRotationDegrees + _initDecoRotationDegrees;
    }

    void LetGoOfHandle()
    {
        if (CurrentDecoration is not { } target)
            return;

        if (_editState == EditState.MOVE)
            target.TriggerDropEffect();
        _editState = EditState.IDLE;
        RelaxGizmo();
    }

    void RelaxGizmo()
    {
        inEditingTool.SetRotationHandleColor(Color.White);
        inEditingTool.UnDimAllArrows();
    }
}
