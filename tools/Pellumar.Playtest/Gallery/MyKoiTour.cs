/*
 * Visits both ends of the koi list, then one koi's details, help and naming. The wheel is turned
 * back before KoiRow2 is tapped, to bring the top rows into view again.
 */
namespace Pellumar.Playtest;

sealed class MyKoiTour : Tour
{
    protected override string Account => "veteran";

    protected override void Show() => Play("""
        tap "back"
        tap "MyKoiButton"
        wait 2.5
        shot list
        hover 285 400
        wheel -10
        wait 1
        shot list-end
        wheel 10
        wait 1
        tap "KoiRow2"
        tap "SpeedBoostButton"
        wait 2
        shot details
        tap "RarityHelp"
        wait 0.5
        shot help
        tap "NameField"
        wait 0.5
        shot naming
        """);
}
