namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class ScreenHelpClass : ScreenPanelBaseClass
{
    protected override Node Build() => Page(Header());
}
