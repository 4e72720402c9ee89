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
        wait 0.4
        shot energy
        tap "GemButton"
        wait 1
        tap "Craft"
        wait 0.2
        shot crafting
        """);
}
