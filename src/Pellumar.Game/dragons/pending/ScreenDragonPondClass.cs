namespace Pellumar.Game.Dragons;

// Pending: the whole class.
public sealed class ScreenDragonPondClass : ScreenPanelBaseClass
{
    protected override Node Build() => Page(Header());
}
