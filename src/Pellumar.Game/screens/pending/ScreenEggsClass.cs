namespace Pellumar.Game.Screens;

// Pending: the whole class.
public sealed class ScreenEggsClass : ScreenPanelBaseClass
{
    protected override Node Build() => Page(Header());
}
