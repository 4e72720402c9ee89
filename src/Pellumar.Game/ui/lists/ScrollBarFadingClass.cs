/*
 * Drives the handle's alpha from the events of the view and, where the node has one, of its scroll
 * bar. The end of a drag or press starts a delayed fade on one tween that is kept and reused.
 */
namespace Pellumar.Game.Ui;

/// <summary>Shows the handle of the scroll bar on its node only while the player scrolls, and for a moment after.</summary>
public sealed class ScrollBarFadingClass(ScrollView inView, EasyBehaviour inHandleImage) : Component
{
    const float FADETIME = 0.5f;
    const float DELAYTIME = 0.8f;

    Tween? _alphaTween;

    protected override void OnCreated()
    {
        inView.DragBegan += BeginDragHandler;
        inView.DragEnded += EndDragHandler;
        inView.WheelTurned += _ => EndDragHandler();
        if (Node.Get<ScrollBar>() is not { } bar)
            return;
        bar.PointerDown += BeginDragHandler;
        bar.PointerUp += EndDragHandler;
    }

    protected override void OnEnabled() => inHandleImage.alpha = 0f;

    void BeginDragHandler()
    {
        _alphaTween?.Deactivate();
        inHandleImage.alpha = inView.Range > 0f ? 1f : 0f;
    }

    void EndDragHandler()
    {
        // A wheel turn has no begin event, so the handle is shown here first; this also stops a
        // running fade before its tween is set up again.
        BeginDragHandler();
        _alphaTween = _alphaTween?.RunTimeReset(inHandleImage, FADETIME) ?? new Tween(inHandleImage, FADETIME);
        _alphaTween.delay = DELAYTIME;
        _alphaTween.fadeTo(0f).Activate();
    }
}
