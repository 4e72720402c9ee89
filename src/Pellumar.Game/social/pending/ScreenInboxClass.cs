namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class ScreenInboxClass : ScreenPanelBaseClass
{
    protected override Node Build() => Page(Header());
    public void UpdateInboxScreen() { }
}
