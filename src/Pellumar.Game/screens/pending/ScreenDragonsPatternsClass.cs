namespace Pellumar.Game.Screens;

// Pending: the whole class.
public sealed class ScreenDragonsPatternsClass : ScreenPanelBaseClass
{
    protected override Node Build() => Page(Header());
}
