/*
 * Stages events in the running pond by calling the game's own classes, so the tour need not wait
 * for play to bring them about. The steps share one pond, and the boosts and orbs come last so
 * that they stay out of the earlier pictures.
 */
namespace Pellumar.Playtest;

/// <summary>What befalls a koi in the pond: a hatchling, treasure, boosts, orbs and stings.</summary>
sealed class KoiFortunesTour : Tour
{
    static PondClass Pond => PondClass.Obj;

    protected override void Show()
    {
        Player.Run(2);
        ShowHatching();
        ShowPrize(TreasureOffer.Pearl, "pearl");
        ShowPrize(TreasureOffer.FirstGem + GemDataClass.COLOUR_YELLOW, "gem");
        ShowAdornedKoi();
    }

    void ShowHatching()
    {
        var baby = GeneticsClass.MakeFromSkin(new KoiLook(3, 0, 2));
        var egg = EggClass.MakeInPond(new EggDataClass(0, baby, baby, 0), EggClass.EggMode.HATCH_TO_FISH);
        egg.LaunchNewEgg(Pond, null, null);
        egg.Hatch(baby);
        // The pictures fall 6.5 and 9.6 seconds after Hatch is called.
        Play("""
            wait 6.5
            shot hatching
            wait 3.1
            shot hatched
            wait 2
            """);
    }

    /// <summary>
    /// The treasure type doubles as the seed, so each prize comes out the same on every run.
    /// </summary>
    void ShowPrize(int type, string name)
    {
        var koi = Pond.Fish!;
        TreasureManagerClass.Obj!.GemPortalCraftedHandler();
        TreasureManagerClass.Obj.UnclaimedTreasure = new TreasureOffer(koi.Genetics.Fid, Seed: type, type).ToString();
        var flower = (FlowerTreasureClass)Pond.DecorationManager.GetDecoration(DecoratorManagerClass.ASSETS.FlowerTreasure);
        flower.RunTimeReset(new DecoratorPlacementClass { x = koi.x - 125f, y = koi.y - 40f });
        flower.Node.Active = true;
        flower.Open();
        Player.Run(2);
        Shot(name);
        flower.RemoveItem();
        // Emptied and hidden again, so that the flower stays out of the later pictures.
        flower.Node.Active = false;
    }

    void ShowAdornedKoi()
    {
        var koi = Pond.Fish!;
        koi.SpeedGlowing = koi.AgilityGlowing = true;
        koi.AddOrb(OrbClass.Gem, GemDataClass.COLOUR_RED, null, 0f);
        koi.AddOrb(OrbClass.Gem, GemDataClass.COLOUR_BLUE, null, 0.4f);
        Player.Autoplay(4);
        Shot("boosts-and-orbs");

        // Picks the plant nearest the pond's origin, not the one nearest the koi, and then sets
        // the koi right on it.
        var plant = Pond.DecorationManager.StingingPlants.MinBy(plant => plant.Node.XY.Length())!;
        koi.SetXY(plant.x, plant.y);
        Player.Run(1.5);
        Shot("stung");
    }
}
