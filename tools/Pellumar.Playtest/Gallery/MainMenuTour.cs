namespace Pellumar.Playtest;

sealed class MainMenuTour : Tour
{
    protected override void Show()
    {
        GameController.Obj.screenNavigator.ResetStackToScreen<ScreenMainMenuClass>();
        Play("""
            wait 2
            shot new-player
            tap "MyPondButton"
            wait 1
            shot locked
            """);
    }
}
