/*
 * Puts two buttons on a rounded bar and an invisible plate in the same overlay. Build stores the
 * plate, the bar and the buttons in fields, and the write-only properties reach through them, so
 * set those properties after Build has run. Show resets the plate and the bar's alpha, so a caller
 * who wants other values sets them after Show.
 */
namespace Pellumar.Game.Social;

/// <summary>The bar with Share and Continue at the end of a cutscene. It has no close button: only Continue leads on.</summary>
public sealed class PopupShareClass : PopupBaseClass
{
    const float DefaultFooterAlpha = 1f;

    RipplingButtonClass _shareButton = null!;
    RipplingButtonClass _continueButton = null!;
    Node _raycastBlocker = null!;
    Plate _footerBar = null!;

    public PopupShareClass() => _isAdditive = true;

    public bool ShouldBlockRaycast { set => _raycastBlocker.Active = value; }
    public float FooterAlphaValue { set => _footerBar.Alpha = value; }
    public Action? OnShare { set => _shareButton.RippleEndEvent = value; }
    public Action? OnContinue { set => _continueButton.RippleEndEvent = value; }

    public override void Show()
    {
        // The two settings follow base.Show so that nothing is carried over from an earlier
        // showing: a bar left at alpha 0 comes back at 1.
        base.Show();
        ShouldBlockRaycast = true;
        FooterAlphaValue = DefaultFooterAlpha;
    }

    protected override void PopupWillPauseGame() { }

    protected override Node Build() => Overlay(
        Overlay().On(PlateStyle.Invisible).As(out _raycastBlocker),
        Row(
                GlyphButton(out _shareButton, "share", Theme.ButtonHeight).Named("ShareButton"),
                PrimaryButton(out _continueButton, Loc.T("Continue", "IDS_CONTINUE")).Named("ContinueButton").Sized(230f, Theme.ButtonHeight))
            .Padded(Theme.Gap).Snug().On(PlateStyle.RealmPanel with { Radius = PlateStyle.Round }, out _footerBar)
            .Pinned(Alignment.Bottom, 0f, Theme.Padding));
}
