/*
 * Turns touches and drags into the tap marker that StepCameraMode reads, listening from
 * DisperseEssences until the last essence is gathered or the run ends.
 */
namespace Pellumar.Game.Dragons;

// The tap marker is the dragon's destination. A press on a button never moves it.
public sealed partial class DragonPondClass
{
    public ClickTapClass DragonClickTap { get; } = ClickTapClass.Make();

    public void TryShowClickTapElseHide(float inX, float inY)
    {
        if (Paused)
            return;

        var controller = GameController.Obj;
        if (controller.screenNavigator.activeScreen is ScreenDragonPondClass && controller.AlertCanvas.Node.Children.Count == 0)
            DragonClickTap.Show(inX, inY);
        else
            DragonClickTap.Hide();
    }

    void FollowTouch()
    {
        // Removing the handlers first keeps each subscribed just once, however often this is
        // called; removing an absent handler does nothing.
        IgnoreTouch();
        InputEventHandlersClass.OnTouchEvent += OnTouchHandler;
        InputEventHandlersClass.OnDragEvent += OnDragHandler;
    }

    void IgnoreTouch()
    {
        InputEventHandlersClass.OnTouchEvent -= OnTouchHandler;
        InputEventHandlersClass.OnDragEvent -= OnDragHandler;
    }

    void OnTouchHandler()
    {
        if (UiEvents.PressedControl is not null)
            return;
        // The marker is placed in world space, so it keeps its spot in the realm while the camera
        // moves.
        var point = InputEventHandlersClass.CurrentMousePositionInWorldSpace(_dragonPondCamera);
        TryShowClickTapElseHide(point.X, point.Y);
    }

    void OnDragHandler(float inElapsedSeconds) => OnTouchHandler();
}
