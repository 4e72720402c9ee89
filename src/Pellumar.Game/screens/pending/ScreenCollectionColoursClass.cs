/*
 * Shows a page with only a header; the pattern passed in is ignored.
 */
namespace Pellumar.Game.Screens;

// Pending: the whole class.
public sealed class ScreenCollectionColoursClass : ScreenPanelBaseClass
{
    public void SetContext(ListItemDataPatternClass? inPattern) { }

    protected override Node Build() => Page(Header());
}
