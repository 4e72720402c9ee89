namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class ScreenTorvaneClass : ScreenPanelBaseClass
{
    protected override Node Build() => Page(Header());
}
