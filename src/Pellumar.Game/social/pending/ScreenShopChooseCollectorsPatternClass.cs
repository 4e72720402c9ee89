namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class ScreenShopChooseCollectorsPatternClass : ScreenPanelBaseClass
{
    protected override Node Build() => Page(Header());
}
