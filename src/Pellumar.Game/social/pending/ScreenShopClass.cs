namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class ScreenShopClass : ScreenPanelBaseClass
{
    protected override Node Build() => Page(Header());
}
