/*
 * Swims as two koi, chosen by fid, and photographs each pond only once the view is lively.
 */
namespace Pellumar.Playtest;

/// <summary>The smallest pond and the largest.</summary>
sealed class PondTour : Tour
{
    protected override string Account => "veteran";

    static int PreyInView => PondClass.Obj.PreyManager.InUsePreys.Count(prey => Camera.Main!.View.Contains(prey.Position));

    protected override void Show()
    {
        Visit(fid: 5, "size-0");
        Visit(fid: 3, "size-7");
    }

    void Visit(int fid, string picture)
    {
        Player.SwimAs(fid);
        Player.Autoplay(5);
        // Needs seven prey inside the camera's view, and no sting or partner koi to disturb the
        // picture.
        Player.Reach("The prey kept away", () => PreyInView >= 7 && !PondScenes.IsStung && PondClass.Obj.PartnerFish is null, 600);
        Shot(picture);
    }
}
