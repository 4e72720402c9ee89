/*
 * Shows a page with only a header and ignores the koi passed in.
 */
namespace Pellumar.Game.Screens;

// Pending: the whole class.
public sealed class ScreenFishDetailsClass : ScreenPanelBaseClass
{
    public void SetContext(GeneticsClass? inGenetics) { }
    protected override Node Build() => Page(Header());
}
