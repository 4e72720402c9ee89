namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class ScreenNewsClass : ScreenPanelBaseClass
{
    protected override Node Build() => Page(Header());
}
