/*
 * Follows the pond's own simulation instead of a script, waiting for each state before its
 * picture. A partner must be wooed but still over 60 units away, and no sting may be showing.
 */
namespace Pellumar.Playtest;

sealed class CourtshipTour : Tour
{
    protected override void Show()
    {
        var pond = PondClass.Obj;
        Player.Reach("No partner was wooed", () => pond.PartnerFish is { WooingFactor: > 0.2f } partner
            && Vec2.Distance(partner.Position, pond.Fish!.Position) > 60f && !PondScenes.IsStung, 600);
        Shot("wooing");
        Player.Reach("The pair did not mate", () => pond.IsMating);
        Player.Run(5.7);
        Shot("mating");
        Player.Run(2);
        Player.RunUntil(() => !PondScenes.IsStung, 3);
        Shot("egg");
    }
}
