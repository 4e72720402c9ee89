/*
 * Keeps track of the decoration under edit and decides when changes count towards a save.
 * Selecting records the pose and layer it starts with and fits the gizmo; leaving compares against
 * them and adds one to _interactionCount if they differ, and a count of ten makes PondLayoutSaver
 * save. CurrentDecoration and the count are static, while the starting values and _editState
 * belong to the handler. Deselect clears the selection, so the comparison has to run before it.
 */
using Manager = Pellumar.Game.MyPond.VaelPondDecorationManagerClass;

namespace Pellumar.Game.MyPond;

// Which decoration is being edited, and the count of edits that paces the saves.
public sealed partial class VaelPondTouchHandlerClass
{
    const int INTERACTIONS_IN_POND_TO_SAVE = 10;

    static int _interactionCount;

    EditState _editState;
    (short X, short Y, short Scale, short Rotation) _initPose;
    int _initIndex;

    static VaelPondTouchHandlerClass() => GameStatics.OnReset(() =>
    {
        (OnStartEditEvent, OnDecorationSelectedEvent, OnCancelEditEvent) = (null, null, null);
        (CurrentDecoration, _interactionCount) = (null, 0);
    });

    /// <summary>The gizmo has appeared.</summary>
    public static event Action? OnStartEditEvent;

    /// <summary>At every selection, also straight from another one.</summary>
    public static event Action? OnDecorationSelectedEvent;

    public delegate void OnStopEditEventHandler();

    /// <summary>Editing has ended, whether the changes were kept or not.</summary>
    public static event OnStopEditEventHandler? OnCancelEditEvent;

    enum EditState { NONE, IDLE, MOVE, ROTATE_AND_SCALE }

    public static VaelPondDecorationClass? CurrentDecoration { get; private set; }
    public static bool IsEditing => CurrentDecoration is not null;

    public static void AddInteractionCountAndTrySave()
    {
        _interactionCount++;
        TrySaveDecorationEditsToServer(INTERACTIONS_IN_POND_TO_SAVE);
    }

    /// <summary>
    /// With 0 it saves at once, with 1 only if the count is not zero.
    /// </summary>
    public static void TrySaveDecorationEditsToServer(int inTotalInteractionsToSave)
    {
        if (_interactionCount < inTotalInteractionsToSave)
            return;

        _interactionCount = 0;
        PondLayoutSaver.Save();
    }

    /// <summary>Does nothing while a preview is selected that cannot be kept.</summary>
    public void SelectDecorationAndActivateEditMode(VaelPondDecorationClass inNewSelection, Vector2 inPosition)
    {
        // Cleared even when the selection is then refused, so that the rest of this drag goes to
        // DragHandle instead of selecting again at each step.
        _grip = Grip.Nothing;
        if (CurrentDecoration is { } previous && previous != inNewSelection && !TryLeave(previous.Data, inNewSelection.Data))
            return;

        // Only now, since TryLeave still compares the previous decoration with its own starting
        // values.
        CurrentDecoration = inNewSelection;
        (_initPose, _initIndex) = (inNewSelection.Data.Pose, Manager.IndexOf(inNewSelection));
        FitGizmoTo(inNewSelection);
        _touchOffset = inPosition - GizmoCentre;
        // A finger still down goes on to drag the decoration it has just picked; otherwise the
        // gizmo waits in IDLE.
        _editState = InputEventHandlersClass.IsInputHeldDown && _activated ? EditState.MOVE : EditState.IDLE;
        if (_editState == EditState.MOVE)
            inNewSelection.TriggerPickUpEffect();

        if (!inEditingTool.Node.Active)
        {
            inEditingTool.Node.Active = true;
            OnStartEditEvent?.Invoke();
        }
        OnDecorationSelectedEvent?.Invoke();
    }

    public void StopEditing()
    {
        CheckDecorationWasEditedAndSave();
        Deselect();
    }

    public void StopEditAndDiscardChanges()
    {
        if (CurrentDecoration is not { } target)
            return;

        // Once pose and layer are back at their starting values, StopEditing finds no difference
        // and counts nothing.
        target.Data.Pose = _initPose;
        target.ResetAnimation();
        Manager.MoveDecorationTo(target, _initIndex);
        StopEditing();
    }

    /// <summary>For a record that is being dropped.</summary>
    public void AbandonEdits()
    {
        // Called directly to skip the comparison that could save. Forget then keeps a later pause
        // or quit from saving until Watch or Save sets a new baseline.
        Deselect();
        (_grip, _interactionCount) = (Grip.Nothing, 0);
        PondLayoutSaver.Forget();
    }

    public void CheckDecorationWasEditedAndSave()
    {
        if (CurrentDecoration is not { Node.Active: true, Data.Pose: var pose } target)
            return;

        // Positions are whole numbers, so a shift of (1, 0) is ignored and one of (1, 1), about
        // 1.41 long, counts.
        bool moved = new Vector2(pose.X - _initPose.X, pose.Y - _initPose.Y).Length() > 1f;
        if (moved || pose.Scale != _initPose.Scale || pose.Rotation != _initPose.Rotation || Manager.IndexOf(target) != _initIndex)
            AddInteractionCountAndTrySave();
    }

    /// <summary>
    /// A preview must be kept before it can be left. That is refused if it shares a unique group
    /// with the next decoration, or if the game data has no more of its type; a null group matches
    /// nothing.
    /// </summary>
    bool TryLeave(VaelPondDecorationDataClass previous, VaelPondDecorationDataClass next)
    {
        if (!Manager.IsKept(previous))
        {
            bool replacesNext = Manager.GetUniqueGroup(previous.tid) is { } group && group == Manager.GetUniqueGroup(next.tid);
            if (replacesNext || !GameClass.Obj.GameData.HasMoreDecorationOfType(previous.tid))
                return false;

            Manager.SavePlacedDecorationToGameData(previous);
            inPond.ConfirmPlacement(true);
        }
        CheckDecorationWasEditedAndSave();
        return true;
    }

    /// <summary>
    /// Does nothing without a selection, so OnCancelEditEvent is not raised twice for one edit. The
    /// state is cleared first, so its handlers already see IsEditing false.
    /// </summary>
    void Deselect()
    {
        if (!IsEditing)
            return;

        (_editState, CurrentDecoration) = (EditState.NONE, null);
        inEditingTool.Node.Active = false;
        RelaxGizmo();
        RestartDrag();
        OnCancelEditEvent?.Invoke();
    }
}
