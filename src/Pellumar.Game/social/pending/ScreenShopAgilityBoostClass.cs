namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class ScreenShopAgilityBoostClass : ScreenPanelBaseClass
{
    protected override Node Build() => Page(Header());
}
