/*
 * Turns the server off in Prepare, photographs the loading screen, then allows the expected error
 * before waiting for the alert.
 */
namespace Pellumar.Playtest;

sealed class LoadingTour : Tour
{
    protected override string Account => "new";

    protected override void Prepare() => Player.ServerOff();

    protected override void Show() => Play("""
        wait 1
        shot screen
        allow-error "Loading screen incomplete"
        until "AlertButton" 60
        wait 1
        shot no-connection
        """);
}
