namespace Pellumar.Engine;

/// <summary>
/// Scrolls a content node behind its own node, which it masks. The content is pinned to the top (or left) edge and spans
/// the other way; its length is its own business, usually a layout that fits its children.
/// </summary>
public class ScrollView(Node content, Axis axis = Axis.Vertical) : Component, IDragHandler, IWheelHandler
{
    const float WheelRate = 16f;
    const float SpringRate = 14f;
    const float VelocityRate = 20f;
    const float OvershootBraking = 28f;
    const float RestSpeed = 4f;

    // How far the finger has pulled, before the ends resist.
    float _pulled;
    float _wheelLeft;

    public event Action? DragBegan;
    public event Action? DragEnded;
    public event Action<float>? WheelTurned;

    public Node Content => content;
    public Axis Axis => axis;

    /// <summary>While off, the player cannot scroll; code still can.</summary>
    public bool Scrollable { get; set; } = true;

    /// <summary>Switch it off when other code brings the content back from beyond its ends.</summary>
    public bool SpringsBack { get; set; } = true;

    /// <summary>How far one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 90f;

    /// <summary>The share of its speed that a flick keeps after a second.</summary>
    public float Deceleration { get; set; } = 0.1f;

    /// <summary>How fast <see cref="Offset"/> grows, in units a second.</summary>
    public float Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Moving under the finger, after a flick or after a turn of the wheel.</summary>
    public bool IsMoving => IsDragging || Velocity != 0f || _wheelLeft != 0f;

    public ScrollBar? Bar
    {
        get;
        set
        {
            field?.Changed -= FollowBar;
            field = value;
            field?.Changed += FollowBar;
        }
    }

    /// <summary>How far the content is scrolled from its start: 0 to <see cref="Range"/>, a little more while it bounces.</summary>
    public float Offset
    {
        get => content.Rect.AnchoredPosition[(int)axis] * Direction;
        set
        {
            var position = content.Rect.AnchoredPosition;
            position[(int)axis] = value * Direction;
            content.Rect.AnchoredPosition = position;
        }
    }

    public float Range => MathF.Max(content.Rect.Size[(int)axis] - ViewLength, 0f);

    /// <summary>As a scroll bar counts: 1 at the top of a vertical view and at the right of a horizontal one.</summary>
    public float Value
    {
        get => Flipped(Maths.InverseLerp(0f, Range, Offset));
        set
        {
            LayoutGroup.Rebuild(content);
            Stop();
            Offset = Flipped(Maths.Clamp01(value)) * Range;
            ShowOnBar();
        }
    }

    float Direction => axis == Axis.Vertical ? 1f : -1f;
    float ViewLength => Node.Rect.Size[(int)axis];
    bool PlayerCanScroll => Scrollable && Range > 0f && AlphaGroup.AllowsInteraction(Node);

    public void Stop() => Velocity = _wheelLeft = 0f;

    public void OnDragPossible() => Stop();

    public bool WantsDrag(PointerEvent pointer) => PlayerCanScroll && pointer.MainAxis == axis;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        (IsDragging, _pulled) = (true, Offset);
        DragBegan?.Invoke();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || !Scrollable)
            return;

        float before = Offset;
        _pulled += (Node.ToLocal(pointer.Position) - Node.ToLocal(pointer.Position - pointer.Delta))[(int)axis] * Direction;
        float within = Math.Clamp(_pulled, 0f, Range);
        float beyond = _pulled - within;
        Offset = within + beyond * 0.5f / (1f + MathF.Abs(beyond) / ViewLength);
        if (Time.UnscaledDelta > 0f)
            Velocity = Maths.Lerp(Velocity, (Offset - before) / Time.UnscaledDelta, Closing(VelocityRate));
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        DragEnded?.Invoke();
    }

    public virtual bool OnWheel(float notches)
    {
        if (!PlayerCanScroll)
            return false;
        Velocity = 0f;
        _wheelLeft = Math.Clamp(Offset + _wheelLeft - notches * WheelStep, 0f, Range) - Offset;
        WheelTurned?.Invoke(notches);
        return true;
    }

    protected internal override void OnAttached()
    {
        if (Node.Get<Mask>() is null)
            Node.Add<Mask>();
        if (content.Parent is null)
            Node.AddChild(content);
        content.KeepsChildrenInRects = true;

        var rect = content.Rect;
        bool vertical = axis == Axis.Vertical;
        rect.AnchorMin = vertical ? Vector2.UnitY : Vector2.Zero;
        rect.AnchorMax = vertical ? Vector2.One : Vector2.UnitY;
        rect.Pivot = (vertical ? Alignment.Top : Alignment.Left).Point();
        rect.SizeDelta *= vertical ? Vector2.UnitY : Vector2.UnitX;
        rect.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnLateFrame()
    {
        if (!IsDragging)
            Coast();
        ShowOnBar();
    }

    protected override void OnDisabled()
    {
        IsDragging = false;
        Stop();
    }

    /// <summary>The share of a gap that closes in this frame.</summary>
    static float Closing(float rate) => 1f - MathF.Exp(-rate * Time.UnscaledDelta);

    float Flipped(float share) => axis == Axis.Vertical ? 1f - share : share;

    void Coast()
    {
        float seconds = MathF.Min(Time.UnscaledDelta, Time.MaxDelta);
        float turned = MathF.Abs(_wheelLeft) < 0.5f ? _wheelLeft : _wheelLeft * Closing(WheelRate);
        _wheelLeft -= turned;
        float offset = Offset + turned + Velocity * seconds;
        Velocity *= MathF.Pow(Deceleration, seconds);

        float within = Math.Clamp(offset, 0f, Range);
        if (offset != within && SpringsBack)
        {
            Velocity *= 1f - Closing(OvershootBraking);
            offset = MathF.Abs(offset - within) < 0.25f ? within : Maths.Lerp(offset, within, Closing(SpringRate));
        }

        if (MathF.Abs(Velocity) < RestSpeed)
            Velocity = 0f;
        Offset = offset;
    }

    void ShowOnBar() => Bar?.Show(Value, Range > 0f ? ViewLength / (ViewLength + Range) : 1f);

    void FollowBar(float value) => Value = value;
}
