/*
 * Plays a script that photographs the gem popup before any feeding, 0.2 seconds into a craft, and
 * after three crafts in a row, eating 12 before each visit that crafts.
 */
namespace Pellumar.Playtest;

sealed class GemsTour : Tour
{
    protected override string Account => "veteran";

    protected override void Show() => Play("""
        tap "GemButton"
        wait 1
        shot empty
        tap "close"
        wait 1
        eat 12
        wait 2
        tap "GemButton"
        wait 1
        tap "Craft"
        wait 0.2
        shot crafting
        tap "close"
        wait 1
        eat 12
        tap "GemButton"
        tap "Craft"
        tap "Craft"
        tap "Craft"
        wait 1.5
        shot row-done
        """);
}
