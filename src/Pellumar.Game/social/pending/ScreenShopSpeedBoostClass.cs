namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class ScreenShopSpeedBoostClass : ScreenPanelBaseClass
{
    protected override Node Build() => Page(Header());
}
