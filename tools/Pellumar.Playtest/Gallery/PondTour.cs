namespace Pellumar.Playtest;

/// <summary>The smallest pond and the largest.</summary>
sealed class PondTour : Tour
{
    protected override string Account => "veteran";

    protected override void Show()
    {
        Player.SwimAs(5);
        Play("""
            autoplay 24
            shot size-0
            """);

        Player.SwimAs(3);
        Play("""
            autoplay 14
            shot size-7
            """);
    }
}
