/*
 * Moves and fades a notice, and passes chains of movement along the linked list. Each Start method
 * replaces a tween, attaches handlers and activates it; the handlers advance the state and decide
 * who goes next. Minimising travels to the previous notice, extending and collapsing to the next,
 * each neighbour starting once the tween reaches DELAY_BETWEEN_PANELS. IsProcessing and
 * IsCollapsing are shared by all notices, so whichever handler ends a chain has to release them.
 */
using Transitions = Pellumar.Game.Foundation.Common.Transitions;

namespace Pellumar.Game.Ui;

public partial class InfoPanelClass
{
    const float ExtendFromX = -150f;

    /// <summary>
    /// Sideways slide, vertical drop and fade have a tween each, so replacing one leaves the others
    /// running.
    /// </summary>
    Tween? _tween;
    Tween? _collapsingTween;
    Tween? _alphaTween;

    /// <summary>On its way somewhere, or waiting to slide away: whatever chain runs, it carries on.</summary>
    public bool IsMoving =>
        _transitionState is TransitionState.FadingIn or TransitionState.FadingOut || IsUnderWay(_tween) || IsUnderWay(_collapsingTween);

    public void StartFadingIn()
    {
        CurrentTransitionState = TransitionState.FadingIn;
        _buttonComponent.Interactable = true;
        SetXY(0f, 0f);
        // Must follow the state change, whose setter can write an alpha of 1 when it enables the
        // button.
        alpha = 0f;
        var fade = Replace(ref _alphaTween, 1.5f, Transitions.EASE_IN).fadeTo(1f);
        fade.OnComplete += (_, _) => OnCompleteFadeInHandler();
        fade.Activate();
    }

    public void StartMinimisingAfter(float inDelayBeforeMinimise)
    {
        var slide = Replace(ref _tween, 0.3f, Transitions.EASE_IN_BACK).moveX(HIDE_X_POSITION);
        slide.delay = inDelayBeforeMinimise;
        slide.OnStart += (_, _) => OnStartMinimiseHandler();
        slide.OnComplete += (_, _) => OnCompleteMinimiseHandler();
        // A delay of 0 marks a chain, as started by TryStartProcess, and the previous notice
        // follows. A positive delay, as after a fade-in, slides this notice alone.
        if (inDelayBeforeMinimise == 0f)
            AfterStagger(slide, () => PreviousPanel?.TryStartProcess());
        slide.Activate();
    }

    public void StartExtending()
    {
        _transitionState = TransitionState.Extending;
        // Slots are 65 apart (72 - 7): a previous notice at y 65 gives 130 here, and the first in
        // the list gets 0. The notice stays dim until the Extended state enables its button.
        SetXY(ExtendFromX, GetPositionY());
        alpha = DimAlpha;
        var slide = Replace(ref _tween, 0.5f, Transitions.EASE_OUT_BACK).moveX(0f);
        slide.OnStart += OnStartExtendHandler;
        slide.OnComplete += (_, _) => OnCompleteExtendHandler();
        AfterStagger(slide, () => GetNextPanel()?.TryStartProcess());
        slide.Activate();
    }

    public void StartFadingOut(float inDelay)
    {
        // A slide still waiting out its delay would otherwise pull the notice away during the
        // fade.
        Stop(ref _tween);
        var fade = Replace(ref _alphaTween, 0.3f, Transitions.EASE_OUT).fadeTo(0f);
        fade.delay = inDelay;
        fade.OnStart += (_, _) => OnStartFadeOutHandler();
        fade.OnComplete += (_, _) => OnCompleteFadeOutHandler();
        // Set now and not when the fade starts, so that no other chain can begin during the delay.
        IsProcessing = true;
        fade.Activate();
    }

    public void StartCollapsing()
    {
        Trace("CollapsePanel");
        // The previous notice may still be dropping, so GetPositionY rounds its y to the nearest
        // slot: at y 10 it counts as slot 0, and this one heads for 65.
        var drop = Replace(ref _collapsingTween, 0.3f, Transitions.EASE_OUT_BACK).moveY(GetPositionY());
        drop.OnComplete += (_, _) => OnCompleteCollapseHandler();
        AfterStagger(drop, () =>
        {
            if (GetNextPanel() is { IsInSlot: true } next)
                next.StartCollapsing();
        });
        drop.Activate();
    }

    protected virtual void OnCompleteFadeInHandler()
    {
        Trace("FadeInComplete");
        CurrentTransitionState = TransitionState.Extended;
        StartMinimisingAfter(SecondsToStartMinimiseAfterFadeIn);
    }

    protected virtual void OnCompleteMinimiseHandler()
    {
        Trace("MinimiseComplete");
        OnCompleteMinimiseEvent?.Invoke(this, EventArgs.Empty);
        CurrentTransitionState = TransitionState.Minimised;

        // Asked before a refresh moves this notice to the end, where a waiting neighbour would pass for a running chain.
        bool chainRunsOn = PreviousPanel is { _transitionState: not TransitionState.Minimised };
        if (CurrentPanelState == PanelState.PendingRefresh)
            TryRefresh();
        // An earlier notice is still out and will finish the chain; only the last one to minimise
        // goes on from here.
        if (chainRunsOn)
            return;

        OnCompleteLastMinimiseEvent?.Invoke(this, EventArgs.Empty);
        InfoPanelClass? earliestWaiting = null;
        // Walks back from the end of the list over the unbroken run of waiting notices. For
        // minimised, waiting A, waiting B it ends on A, so they fade in by list order. With none
        // waiting the null ends the chain.
        for (var node = ListNode?.List?.Last; node?.Value._transitionState == TransitionState.WaitingToFadeIn; node = node.Previous)
            earliestWaiting = node.Value;
        PassOn(earliestWaiting);
    }

    /// <summary>Hands the chain to a notice, or ends it.</summary>
    static void PassOn(InfoPanelClass? next)
    {
        if (next is null)
            IsProcessing = false;
        else
            next.TryStartProcess();
    }

    static void AfterStagger(Tween tween, Action startNeighbour)
    {
        tween.OnUpdate += Check;

        void Check(object? sender, EventArgs args)
        {
            if (tween.currentTime < DELAY_BETWEEN_PANELS)
                return;
            // Detached before the call, so the neighbour is started once and not on every later
            // update.
            tween.OnUpdate -= Check;
            startNeighbour();
        }
    }

    static bool IsUnderWay(Tween? tween) => tween is { isComplete: false };

    static void Stop(ref Tween? tween)
    {
        tween?.Deactivate();
        tween = null;
    }

    void OnStartMinimiseHandler()
    {
        Trace("MinimiseStart");
        CurrentTransitionState = TransitionState.Minimising;
        IsProcessing = true;
    }

    void OnCompleteExtendHandler()
    {
        Trace("ExtendComplete");
        CurrentTransitionState = TransitionState.Extended;
        // The stagger has normally set the next notice extending by now; one that is still
        // minimised is started here instead. With no next notice the chain ends, but a collapse in
        // progress keeps the lock until EndCollapse.
        var next = GetNextPanel();
        if (next is null)
        {
            OnCompleteLastExtendEvent?.Invoke(this, EventArgs.Empty);
            if (!IsCollapsing)
                IsProcessing = false;
        }
        else if (next._transitionState == TransitionState.Minimised)
            next.TryStartProcess();
    }

    void OnStartFadeOutHandler()
    {
        _transitionState = TransitionState.FadingOut;
        _buttonComponent.Interactable = false;
        // Only a notice in its slot below leaves a gap to close. The flag goes up before the fade
        // ends, so that an extension completing meanwhile does not release the lock.
        if (GetNextPanel() is not { IsInSlot: true })
            return;
        IsCollapsing = true;
        CollapsingAfterFadeOutEvent?.Invoke(this, EventArgs.Empty);
    }

    void OnCompleteFadeOutHandler()
    {
        Trace("FadeOutComplete");
        // The count is tested and the neighbour fetched before DestroyInfoPanel, which takes this
        // notice out of the list.
        if (ListNode?.List?.Count == 1)
            OnCompleteLastFadeOutEvent?.Invoke(null, EventArgs.Empty);

        var next = GetNextPanel();
        DestroyInfoPanel();
        // A neighbour in its slot starts closing the gap. One that is itself fading out gets
        // PassOn, where TryStartProcess ignores its state, and its own completion carries the
        // chain on.
        if (next is { IsInSlot: true })
            next.StartCollapsing();
        else if (IsCollapsing && next?._transitionState != TransitionState.FadingOut)
            EndCollapse(next); // The notices that were to close the gap have faded out as well.
        else
            PassOn(next);
    }

    void OnCompleteCollapseHandler()
    {
        Trace("CollapseComplete");
        var next = GetNextPanel();
        // Notices further up leave the ending to their neighbour; the one with no slotted notice
        // after it ends the collapse.
        if (next is not { IsInSlot: true })
            EndCollapse(next);
    }

    void EndCollapse(InfoPanelClass? next)
    {
        // Cleared before the event and PassOn, because the state setter does not enable buttons
        // during a collapse.
        IsCollapsing = false;
        OnCompleteCollapseEvent?.Invoke(this, EventArgs.Empty);
        PassOn(next);
    }

    // They resume with the stack, or hiding it in the middle of a chain would leave it locked.
    Tween Replace(ref Tween? tween, float seconds, Transitions easing)
    {
        Stop(ref tween);
        return tween = new Tween(this, seconds, easing, resumeOnEnable: true);
    }

    void StopTweens()
    {
        Stop(ref _tween);
        Stop(ref _collapsingTween);
        Stop(ref _alphaTween);
    }
}
