namespace Pellumar.Engine;

/// <summary>The pointer, measured from the middle of the stage with y up.</summary>
/// <param name="Delta">How far it moved since the last event of this press.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition)
{
    /// <summary>The axis along which it has travelled furthest since the press.</summary>
    public Axis MainAxis =>
        MathF.Abs(Position.X - PressPosition.X) > MathF.Abs(Position.Y - PressPosition.Y) ? Axis.Horizontal : Axis.Vertical;
}

/// <summary>A component that makes its node's rectangle stop presses, and hears of those on the graphics below it.</summary>
public interface IPointerHandler;

/// <summary>A press goes to the nearest node, on or above what was hit, that has any of these.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Follows every down, also when a drag takes the press away.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>After the up, when the pointer is still on the node.</summary>
    void OnClick(PointerEvent pointer) { }
}

/// <summary>A drag goes to the nearest of these that wants it.</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>A press began on or below the node.</summary>
    void OnDragPossible() { }

    bool WantsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    /// <summary>Every frame of the drag, also at rest.</summary>
    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IWheelHandler : IPointerHandler
{
    /// <summary>Returns false to pass the turn on to a handler further up.</summary>
    bool OnWheel(float notches);
}
