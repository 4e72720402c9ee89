namespace Pellumar.Game.Screens;

// Pending: the whole class.
public sealed class ScreenCollectionPatternsClass : ScreenPanelBaseClass
{
    protected override Node Build() => Page(Header());
}
