/*
 * Goes back from the opening screen and photographs what a veteran account finds.
 */
namespace Pellumar.Playtest;

sealed class MainMenuTour : Tour
{
    protected override string Account => "veteran";

    protected override void Show() => Play("""
        tap "back"
        wait 2
        shot veteran
        """);
}
