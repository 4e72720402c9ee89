/*
 * Moves the content by one of three means, chosen anew in each FrameUpdate: the player's drag, the
 * accelerator towards a page, or a tween back from beyond the ends. Fast free motion is left to
 * the view; once it slows, the accelerator takes over. ScrollWidth and ScrollCount must be set
 * first, as with a zero width FrameUpdate moves nothing and returns page 0. Content x runs from 0
 * at the first page to -ScrollWidth at the last.
 */
namespace Pellumar.Game.Ui;

/// <summary>Makes the horizontal scroll view on its node rest on whole pages. Its screen calls <see cref="FrameUpdate"/> every frame.</summary>
public sealed class SnapScrollViewClass : EasyBehaviour
{
    const float ACCELERATION = 1000f;
    const float PageTurnAcceleration = 4000f;
    const float SnapBelowSpeed = 200f;

    // One flick of a wheel turns several notches, and should turn one page.
    const float SecondsBetweenWheelTurns = 0.25f;

    readonly AcceleratorClass _cachedAccelerator = new(1f);

    ScrollView _scrollrect = null!;
    EasyBehaviour _easyScrollRect = null!;
    AcceleratorClass? _activeAccelerator;
    Tween? _tween;
    float _nextWheelTurn;

    public float elasticSpringBackTime { get; set; } = 0.5f;

    /// <summary>How far the content moves from the first page to the last.</summary>
    public float ScrollWidth { private get; set; }

    public int ScrollCount { private get; set; }

    // The view counts its speed along the scroll, which runs against the content's x.
    float Velocity => -_scrollrect.Velocity;

    // Measured from the view's left edge, where the content is pinned.
    float ContentX { get => _easyScrollRect.x; set => _easyScrollRect.x = value; }

    public void SnapToX(float inPositionX)
    {
        StopMoving();
        ContentX = -inPositionX;
    }

    public void AccelerateToIndex(int inIndex) => MoveToPage(inIndex, PageTurnAcceleration);

    public void RunTimeReset() => SnapToX(0f);

    /// <summary>Returns the page in view.</summary>
    public int FrameUpdate(out bool outTransitioning)
    {
        outTransitioning = false;
        if (ScrollWidth == 0f)
            return 0;

        int page = PageAt(ContentX);
        if (_scrollrect.IsDragging)
        {
            DropSpring();
            _activeAccelerator = null;
            outTransitioning = true;
        }
        else if (_activeAccelerator is { } mover)
        {
            DropSpring();
            ContentX = mover.FrameUpdate();
            // The mover stays set after it arrives, so later frames hold the page here instead of
            // starting a new move; a drag or SnapToX clears it.
            outTransitioning = mover.LastValue != mover.Destination;
        }
        else if (ContentX > 0f || ContentX < -ScrollWidth)
            SpringBack();
        else if (MathF.Abs(Velocity) >= SnapBelowSpeed)
            outTransitioning = true;
        else
            MoveToPage(page, ACCELERATION);
        return page;
    }

    protected override void OnAttached()
    {
        _scrollrect = Node.Get<ScrollView>() ?? throw new InvalidOperationException($"{Node} needs its scroll view first.");
        // Springing back and wheel turns are handled by this class, so the view's own versions are
        // switched off; otherwise both would move the same content.
        _scrollrect.SpringsBack = false;
        _scrollrect.WheelStep = 0f;
        _scrollrect.WheelTurned += TurnPage;
        _easyScrollRect = _scrollrect.Content.Add<PinnedContent>();
    }

    protected override void OnDisabled() => DropSpring();

    /// <summary>
    /// With a ScrollWidth of 800 and 3 pages, x -500 gives 500 / 800 * 2 = 1.25, so page 1.
    /// Positions beyond either end clamp to the first or last page.
    /// </summary>
    int PageAt(float x) => (int)MathF.Round(MathF.Max(MathF.Min(-x / ScrollWidth * (ScrollCount - 1), ScrollCount - 1), 0f));

    void MoveToPage(int page, float acceleration)
    {
        float x = ScrollCount < 2 ? 0f : -page * ScrollWidth / (ScrollCount - 1);
        _activeAccelerator = _cachedAccelerator;
        // Velocity is read before Stop, so that the accelerator carries on at the speed the view
        // had.
        _activeAccelerator.Setup(x, ContentX, Velocity, acceleration, 0);
        _scrollrect.Stop();
    }

    void TurnPage(float notches)
    {
        if (ScrollWidth == 0f || ScrollCount < 2 || Time.Now < _nextWheelTurn)
            return;
        _nextWheelTurn = Time.Now + SecondsBetweenWheelTurns;
        // Counts from where a running move is headed, not from where the content is, so a second
        // turn during the move to page 1 goes on to page 2.
        AccelerateToIndex(Math.Clamp(PageAt(_activeAccelerator?.Destination ?? ContentX) - MathF.Sign(notches), 0, ScrollCount - 1));
    }

    void SpringBack()
    {
        // FrameUpdate calls this in every frame spent beyond an end; without the check each would
        // start a new tween.
        if (_tween is not null)
            return;
        _scrollrect.Stop();
        _tween = new Tween(_easyScrollRect, elasticSpringBackTime, Common.Transitions.EASE_OUT).moveX(ContentX > 0f ? 0f : -ScrollWidth);
        _tween.Activate();
    }

    void StopMoving()
    {
        _scrollrect.Stop();
        DropSpring();
        _activeAccelerator = null;
    }

    void DropSpring()
    {
        _tween?.Deactivate();
        _tween = null;
    }

    sealed class PinnedContent : EasyBehaviour
    {
        public override float x
        {
            get => Node.Rect.AnchoredPosition.X;
            set => Node.Rect.AnchoredPosition = Node.Rect.AnchoredPosition with { X = value };
        }
    }
}
