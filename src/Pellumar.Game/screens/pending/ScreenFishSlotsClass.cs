/*
 * Shows a page with only a header; refreshing it does nothing.
 */
namespace Pellumar.Game.Screens;

// Pending: the whole class.
public sealed class ScreenFishSlotsClass : ScreenPanelBaseClass
{
    public void RefreshAfterNewFishAdded() { }
    protected override Node Build() => Page(Header());
}
