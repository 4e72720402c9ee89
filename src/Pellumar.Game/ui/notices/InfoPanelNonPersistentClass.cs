namespace Pellumar.Game.Ui;

/// <summary>A notice that goes away by itself and is never kept for later.</summary>
public class InfoPanelNonPersistentClass : InfoPanelClass
{
    public const float DESTROY_DELAY = 5f;

    public override void ResetPanel()
    {
        if (CurrentTransitionState is TransitionState.WaitingToFadeIn or TransitionState.FadingIn)
            base.ResetPanel();
        else
            Discard();
    }

    protected override void OnCompleteFadeInHandler()
    {
        CurrentTransitionState = TransitionState.Extended;
        StartFadingOut(DESTROY_DELAY);
    }

    protected override void OnCompleteMinimiseHandler()
    {
        base.OnCompleteMinimiseHandler();

        // Raised again while it slid away, it is on its way back in.
        if (CurrentTransitionState == TransitionState.Minimised)
            Discard();
    }
}
