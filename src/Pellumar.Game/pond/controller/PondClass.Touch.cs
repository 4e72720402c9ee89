namespace Pellumar.Game.Pond;

// The tap marker is the koi's destination. It stays where the player pressed, or on the prey that was pressed.
public sealed partial class PondClass
{
    readonly Point _lastMousePosition = new();
    readonly Vec2 _destination = new();
    PreyBaseClass? _preyTouched;
    bool _mouseButtonState;

    Vec2? Destination => ClickTap.Node.Active ? _destination.Set(ClickTap.x, ClickTap.y) : null;

    public void SetFishDestination(EasyBehaviour inTarget)
    {
        TryShowClickTapElseHide(inTarget.x, inTarget.y);
        _preyTouched = null;
    }

    public void ResetFishDestinationIfOnPrey(PreyBaseClass inPrey)
    {
        if (inPrey == _preyTouched)
        {
            ClickTap.Hide();
            _preyTouched = null;
        }
    }

    public void TryShowClickTapElseHide(float inX, float inY)
    {
        bool alertIsOpen = GameController.Obj.AlertCanvas.Node.Children.Count > 0;
        if (Navigator.activeScreen is ScreenPondClass && Fish is not null && !IsMating && !alertIsOpen)
        {
            ClickTap.Show(inX, inY);
        }
        else
        {
            ClickTap.Hide();
        }
    }

    // A press that begins on a button never steers; one that begins on the water steers for as long as it is held.
    void FollowPointer()
    {
        _mouseButtonState = Input.PointerHeld && (_mouseButtonState || (Input.PointerPressed && UiEvents.PressedControl is null));
        if (!_mouseButtonState)
        {
            return;
        }

        var point = PondCamera.ScreenToWorld(Input.PointerPosition);
        _lastMousePosition.setTo(point.X, point.Y);
        _preyTouched = PreyManager.IsTapOnPrey(_lastMousePosition);
        StepPreyHint();
        TryShowClickTapElseHide(_preyTouched?.x ?? point.X, _preyTouched?.y ?? point.Y);
    }

    void KeepMarkerOnTouchedPrey()
    {
        // A dead prey goes back to its pool, and its next life is not the one that the player asked for.
        if (_preyTouched is { IsDead: true })
        {
            _preyTouched = null;
        }
        else if (_preyTouched is { } prey)
        {
            ClickTap.SetXY(prey.x, prey.y);
        }
    }
}
