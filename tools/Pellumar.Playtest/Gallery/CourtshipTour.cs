namespace Pellumar.Playtest;

sealed class CourtshipTour : Tour
{
    protected override void Show()
    {
        var pond = PondClass.Obj;
        Player.Reach("No partner was wooed", () => pond.PartnerFish is { WooingFactor: > 0.6f });
        Shot("wooing");
        Player.Reach("The pair did not mate", () => pond.IsMating);
        Player.Run(5.7);
        Shot("mating");
        Player.Run(2.5);
        Shot("egg");
    }
}
