/*
 * Builds a page with only a header; SetContext keeps nothing of what it is given.
 */
namespace Pellumar.Game.MyPond;

// Pending: the whole class.
public sealed class ScreenVaelPondClass : ScreenPanelBaseClass
{
    protected override Node Build() => Page(Header());
    public void SetContext(string? inUid, int? inTid, List<VaelPondDecorationDataClass>? inDecorations, List<GeneticsClass>? inKoi) { }
}
