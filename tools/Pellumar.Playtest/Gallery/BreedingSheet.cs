/*
 * Builds three trees and passes each to Sheet, which spawns it, takes the picture and destroys it.
 * Each tree is rooted in its own Water, so nothing carries over between pictures except the
 * template node, which stays on the stage.
 */
namespace Pellumar.Playtest;

/// <summary>The egg at its three ages, the burst of light, and the treasure flower with its prizes.</summary>
sealed class BreedingSheet : ArtSheet
{
    protected override void Show()
    {
        var templates = Stage.Spawn(new Node("Templates")).Add<TemplateInstantiator>();
        Sheet("eggs", Eggs());
        Sheet("burst", Bursts());
        Sheet("treasure", Treasure(templates), 2);
    }

    static Node Water() =>
        new Node("Water").With(new MeshRenderer(Mesh.Quad(new Rect(-285, -380, 570, 760))) { Color = Theme.WaterMid, SortingOrder = -1 });

    /// <summary>
    /// Rows differ in size and columns in age, so each size appears at ages 0, 0.8 and 1.
    /// </summary>
    static Node Eggs()
    {
        var page = new Node("Eggs").With(new Canvas());
        foreach (var (size, y) in new[] { (170f, 220f), (110f, -10f), (72f, -200f) })
        {
            foreach (var (age, x) in new[] { (0f, -185f), (0.8f, 0f), (1f, 185f) })
            {
                page.With(EggPicture.Make(out var egg, size).At(x, y));
                egg.UpdateEggCenterStatus(age);
                egg.alpha = 1f;
            }
        }
        return Water().With(page);
    }

    static Node Bursts()
    {
        var water = Water();
        float[] moments = [0.4f, 0.8f, 1f, 1.2f, 1.5f, 1.85f];
        for (int i = 0; i < moments.Length; i++)
        {
            var burst = YieldEggAnimationClass.Make(null, null);
            // Two columns and three rows: burst 3 lands at (140, 0).
            burst.Node.At(i % 2 * 280f - 140f, 250f - i / 2 * 250f).SetParent(water);
            burst.Easy.scaleXY = 0.6f;
            // The time and the speed of 0 are set after Play, which holds each burst at its own
            // moment for the picture.
            burst.Play();
            (burst.Time, burst.Speed) = (moments[i], 0f);
        }
        return water;
    }

    static Node Treasure(TemplateInstantiator templates)
    {
        var water = Water();
        Node[] prizes = [templates.MakeSpeedEnergy(), templates.MakeAgilityEnergy(), templates.MakePearlSparkle()];
        for (int i = 0; i < 9; i++)
        {
            var flower = templates.MakeTreasureFlower().At(i % 3 * 185f - 185f, 240f - i / 3 * 240f);
            flower.SetParent(water);
            // The flowers start at successive sixths, so the first row opens at 0, 1/6 and 1/3 and
            // the last begins at 1. Only that last row, flowers 6 to 8, gets the three prizes.
            flower.Get<ClipPlayer>()!.States[0].Clip.Sample(i / 6f);
            if (i >= 6)
                prizes[i - 6].At(0f, 0f, -1f).SetParent(flower);
        }
        return water;
    }
}
