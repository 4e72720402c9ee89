/*
 * Builds a header-only page; SetContext does not keep its koi.
 */
namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class ScreenGiftingKoiClass : ScreenPanelBaseClass
{
    public void SetContext(GeneticsClass? inKoi) { }

    protected override Node Build() => Page(Header());
}
