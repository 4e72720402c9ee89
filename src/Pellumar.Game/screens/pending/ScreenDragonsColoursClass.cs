/*
 * Shows a page with only a header, whatever pattern and colours SetContext is given.
 */
namespace Pellumar.Game.Screens;

// Pending: the whole class.
public sealed class ScreenDragonsColoursClass : ScreenPanelBaseClass
{
    protected override Node Build() => Page(Header());
    public void SetContext(int inPatternIndex, uint inPatternMask, bool inRare, int inBaseColour, int inSpotColour) { }
}
