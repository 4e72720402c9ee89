namespace Pellumar.Game.Pond;

// Pending: the whole class.
public class ScreenPondClass : ScreenPanelBaseClass
{
    public override bool ShowsWorld => true;

    protected override Node Build() => Page(Header());
}
