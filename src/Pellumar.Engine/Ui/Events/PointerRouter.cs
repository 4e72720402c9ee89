/*
 * Follows one pointer from press to release, with Deliver called once for each round of input.
 * Press remembers what was hit, Drag waits for the threshold and then looks for a handler that
 * wants the movement, and Release ends both. A press is in _pressed until its up has been sent,
 * and a running drag is in _dragged; _origin is set only while a drag may still begin.
 */
namespace Pellumar.Engine;

/// <summary>Turns the raw pointer into hovers, presses, clicks and drags on the interface.</summary>
internal sealed class PointerRouter
{
    // What the press hit, for as long as it may still become a drag.
    Node? _origin;
    Node? _pressed;
    IDragHandler? _dragged;
    Selectable? _hovered;
    Vector2 _pressPosition;
    Vector2 _lastPosition;

    public bool Enabled { get; set; } = true;
    public float DragThreshold { get; set; } = 10f;
    public Selectable? PressedControl { get; private set; }

    public void Deliver(InputState input)
    {
        var position = Input.ToCanvas(input.Position);
        // Both positions restart here, so the press has a Delta of zero and its drag distance
        // counts from this point.
        if (input.Pressed)
            (_pressPosition, _lastPosition, PressedControl) = (position, position, null);
        var pointer = new PointerEvent(position, position - _lastPosition, _pressPosition);
        _lastPosition = position;

        bool looking = Enabled && (input.Hovers || input.Held || input.Released || input.Wheel != 0f);
        var hit = looking ? HitTester.Find(position, null) : null;
        var target = Nearest<IPressHandler>(hit)?.Node;
        // While a drag runs nothing is hovered, so controls passed on the way don't light up.
        Hover(input, (input.Hovers || input.Held) && _dragged is null ? target?.GetEnabled<Selectable>() : null);

        if (!Enabled || input.Cancelled)
            Release(pointer, click: false);
        else if (input.Pressed)
            Press(pointer, hit, target);
        else if (input.Held || input.Released)
        {
            // Comes before the release, so that a pointer which crosses the threshold in its last
            // frame ends as a drag and not as a click.
            Drag(pointer);
            if (input.Released)
                Release(pointer, click: target == _pressed);
        }

        if (input.Wheel != 0f)
            TurnWheel(hit, input.Wheel);
    }

    /// <summary>The nearest live handler on or above a node.</summary>
    static Component? Nearest<T>(Node? node) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.GetEnabled<T>() is Component { IsLive: true } handler)
                return handler;
        }
        return null;
    }

    static void TurnWheel(Node? hit, float notches)
    {
        var handler = Nearest<IWheelHandler>(hit);
        while (handler is not null && !((IWheelHandler)handler).OnWheel(notches))
            handler = Nearest<IWheelHandler>(handler.Node.Parent);
    }

    // A copy, since a handler may add or remove components.
    static IEnumerable<IPressHandler> PressHandlers(Node? node) =>
        node?.ComponentList.ToArray().Where(component => component.IsLive).OfType<IPressHandler>() ?? [];

    void Hover(InputState input, Selectable? control)
    {
        if (_hovered != control)
            _hovered?.SetHovered(false);
        _hovered = control;
        control?.SetHovered(true);
        input.PointerShape = control is not { IsInteractable: true } ? PointerShape.Arrow
            : control is TextField ? PointerShape.Text : PointerShape.Hand;
    }

    void Press(PointerEvent pointer, Node? hit, Node? target)
    {
        (_origin, _pressed, PressedControl) = (hit, target, target?.GetEnabled<Selectable>());
        // Done before the down is sent, so EditEnded is raised before the pressed control reacts.
        if (Stage.Current.FocusedField is { } field && field != PressedControl)
            field.Unfocus();

        for (var handler = Nearest<IDragHandler>(hit); handler is not null; handler = Nearest<IDragHandler>(handler.Node.Parent))
            ((IDragHandler)handler).OnDragPossible();
        foreach (var handler in PressHandlers(target))
            handler.OnPointerDown(pointer);
    }

    void Drag(PointerEvent pointer)
    {
        // If no handler wants the drag, _origin stays and the question is put again next time. A
        // move of (3, 12) is 12.4 long and passes a threshold of 10, but is vertical, so a
        // one-line text field declines and a handler above it is asked.
        if (_origin is not null && Vector2.Distance(pointer.Position, _pressPosition) >= DragThreshold)
            BeginDrag(pointer);
        if (_dragged is Component { IsLive: true })
            _dragged.OnDrag(pointer);
    }

    void BeginDrag(PointerEvent pointer)
    {
        var handler = Nearest<IDragHandler>(_origin);
        while (handler is not null && !((IDragHandler)handler).WantsDrag(pointer))
            handler = Nearest<IDragHandler>(handler.Node.Parent);
        if (handler is null)
            return;

        (_origin, _dragged) = (null, (IDragHandler)handler);
        // Another node takes over, so the pressed one gets its up now and no click. When the
        // handler sits on the pressed node itself, the up waits for the release.
        if (handler.Node != _pressed)
            Lift(pointer, click: false);
        _dragged.OnBeginDrag(pointer);
    }

    void Release(PointerEvent pointer, bool click)
    {
        var dragged = _dragged;
        (_origin, _dragged) = (null, null);
        // The up comes before OnEndDrag, and a press that became a drag never clicks.
        Lift(pointer, click && dragged is null);
        if (dragged is Component { IsLive: true })
            dragged.OnEndDrag(pointer);
    }

    void Lift(PointerEvent pointer, bool click)
    {
        if (_pressed is not { } pressed)
            return;
        // Cleared before the handlers run, so that a press gets its up only once.
        _pressed = null;
        foreach (var handler in PressHandlers(pressed))
            handler.OnPointerUp(pointer);
        // The handlers are gathered afresh, so one that an up has just disabled gets no click.
        foreach (var handler in PressHandlers(click ? pressed : null))
            handler.OnClick(pointer);
    }
}
