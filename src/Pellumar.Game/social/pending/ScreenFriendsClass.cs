namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class ScreenFriendsClass : ScreenPanelBaseClass
{
    protected override Node Build() => Page(Header());
}
