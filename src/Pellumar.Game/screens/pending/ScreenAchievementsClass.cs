namespace Pellumar.Game.Screens;

// Pending: the whole class.
public sealed class ScreenAchievementsClass : ScreenPanelBaseClass
{
    protected override Node Build() => Page(Header());
}
