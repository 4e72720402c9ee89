namespace Pellumar.Playtest;

/// <summary>The menu and the koi and egg screens with next to nothing in them.</summary>
sealed class BeginnerTour : Tour
{
    protected override string Account => "new";

    protected override void Show() => Play("""
        until "GemButton" 60
        tap "back"
        wait 2
        shot menu
        tap "MyPondButton"
        wait 1
        shot my-pond-locked
        key Escape
        tap "EggsButton"
        wait 2
        shot eggs
        tap "back"
        tap "MyKoiButton"
        wait 2
        shot koi
        tap "KoiRow1"
        wait 2
        shot details
        """);
}
