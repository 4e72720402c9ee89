/*
 * Checks the pond's scenery: which decorations a grid cell holds, where the portals lie, and how
 * the scenery changes as the koi moves or the pond grows. Cell computes a cell's placements apart
 * from the live pond, and tests compare these with the lists the decoration manager keeps. A cell
 * depends only on its grid place and the koi's id, so it can be computed again at will. Enter must
 * come first, since Cell and Dressing use the current pond.
 */
using System.Numerics;
using static Pellumar.Game.Pond.DecoratorManagerClass;

namespace Pellumar.Game.Tests;

public sealed class DressingTests : PondFixture
{
    static DecoratorManagerClass Dressing => Pond.DecorationManager;

    [Fact]
    public void ACellIsDrawnFromTheKoiAndItsPlaceInAFixedOrder()
    {
        Enter(Koi(5));
        var random = new RandomClass();
        random.SetSeed(0x11F612);
        // One draw is thrown away before the first placement; without it each later value would be
        // off by one.
        random.GetInteger();

        foreach (var placement in Cell(-10, 18, fid: 5))
        {
            // All values come from one stream in the order rotation, asset, x, y. Changing that
            // order would move the scenery of existing ponds.
            Assert.Equal(random.GetFloat() * 360f, placement.rotationDegrees);
            int draw = random.GetIntegerRange(0, 94);
            // The asset number is how many bounds the draw has reached: 30 passes 8, 14 and 24 and
            // gives 3. As 40 appears twice, 39 gives 3 but 40 gives 5, and 4 is not drawn.
            Assert.Equal(new[] { 8, 14, 24, 40, 40, 51, 62, 73 }.Count(top => draw >= top), (int)placement.asset);
            // Cells are 1000 wide and centred on their grid point, so column -10 starts at -10500
            // and row 18 at 17500.
            Assert.Equal((-10500f + random.GetFloatRange(0, 1000), 17500f + random.GetFloatRange(0, 1000)), (placement.x, placement.y));
        }
    }

    [Fact]
    public void NothingStingsWhereAKoiStartsAndNothingLiesOnAPortal()
    {
        Enter(Koi(5));
        var portal = Dressing.Symbols[0].Node.XY;
        var placements = Enumerable.Range(1, 200).SelectMany(fid => Cell(0, 0, fid)).ToList();

        // Shows that stinging plants do turn up in these cells, so the next check is not passed by
        // their absence.
        Assert.Contains(placements, placement => placement.asset == ASSETS.StingingPlant);
        Assert.DoesNotContain(placements, placement => placement.asset == ASSETS.StingingPlant && IsWithin(placement, Vector2.Zero, 300f));
        Assert.DoesNotContain(placements, placement => IsWithin(placement, portal, 222f));
    }

    [Fact]
    public void PortalsLieOnTheirRadiiWellApartAndThoseAlreadyOpenedAreLit()
    {
        Enter(Koi(5, portalLevel: 3));

        Assert.Equal(["Symbol1on", "Symbol2on", "Symbol3off"], Dressing.Symbols.Select(PictureOf));
        var places = Dressing.SymbolPool.ConvertAll(symbol => symbol.Node.XY);
        // The radii start at 560 and grow by 600 for each portal.
        Assert.Equal([560, 1160, 1760, 2360, 2960, 3560, 4160, 4760], places.Select(place => (int)MathF.Round(place.Length())));
        Assert.All(places.Zip(places.Skip(1)), pair => Assert.True(Vector2.Distance(pair.First, pair.Second) >= 667.5f));

        LeaveAndReturn();
        Host.Run(3);
        Assert.Equal(["Lit", "Lit", "Unlit"], Dressing.Symbols.Select(symbol => symbol.Node.Get<Animator>()!.CurrentState));
    }

    [Theory]
    [InlineData(1, 0, 60)]
    [InlineData(0, -1, 60)]
    [InlineData(-1, 1, 40)]
    [InlineData(2, 0, 0)]
    public void CellsLeftBehindBecomeTheCellsAheadOneDecorationAFrame(int gridX, int gridY, int kept)
    {
        // Level 8 makes the pond wide enough that no slot in these cells is held back by its edge.
        Enter(Koi(5, portalLevel: 8));
        var koi = new Vec2(gridX * 1000f, gridY * 1000f);

        Dressing.PondUpdate(0f, 0, koi);
        // Each cell has ten slots. One step sideways keeps six of the nine cells, a diagonal one
        // keeps four, and a jump of two keeps none, though a column still overlaps. The extra one
        // is this frame's new decoration.
        Assert.Equal(kept + 1, Dressing.DecorationList.Count);
        for (int frame = 0; frame < 100; frame++)
            Dressing.PondUpdate(0f, 0, koi);

        // The index runs through the 3 by 3 block: i % 3 gives the column and i / 3 the row, each
        // less one.
        var expected = Enumerable.Range(0, 9).SelectMany(i => Cell(gridX + i % 3 - 1, gridY + i / 3 - 1, 5)).ToList();
        // Both sides are sorted because reused decorations do not follow the order of the cells.
        Assert.Equal(expected.Select(slot => (slot.x, slot.y)).Order(), Dressing.DecorationList.Select(shown => (shown.x, shown.y)).Order());
        Assert.Equal(
            expected.Where(slot => slot.asset == ASSETS.StingingPlant).Select(slot => slot.x).Order(), Dressing.StingingPlants.Select(plant => plant.x).Order());
        Assert.Equal(
            expected.Where(slot => slot.asset >= ASSETS.Rock1).Select(slot => (slot.x, $"Set3_BD_Rock{(int)slot.asset - 3}")).Order(),
            Dressing.RockList.Select(rock => (rock.x, rock.Node.Get<SpriteRenderer>()!.Sprite!.Name)).Order());
    }

    [Fact]
    public void SlotsBeyondTheEdgeWaitForThePondToGrowAndThenFadeIn()
    {
        Enter(Koi(5));
        Dressing.ResetDecorationGrid(0, 0);
        Host.Run(2);
        Assert.All(Dressing.DecorationList, decoration => Assert.True(decoration.Node.XY.Length() < 640f));

        EnterPortal(() => Pond.IsExpanding);
        Host.Run(1);
        var newcomers = Dressing.DecorationList.FindAll(decoration => decoration.Node.XY.Length() > 640f);
        Assert.NotEmpty(newcomers);
        // A second into the growth the new decorations are still faint; four seconds later they
        // are opaque.
        Assert.All(newcomers, decoration => Assert.InRange(decoration.alpha, 0f, 0.3f));

        Host.Run(4);
        Assert.All(newcomers, decoration => Assert.Equal(1f, decoration.alpha));
        Assert.Equal(["Symbol1on", "Symbol2off"], Dressing.Symbols.Select(PictureOf));
    }

    [Fact]
    public void APlantsTiersSwayAtTheDepthsOfTheirHolders()
    {
        Enter(Koi(5));
        var plant = (DecorationThreeLayerPlantClass)Dressing.StingingPlants[0];
        Host.Run(6);

        // The sway is at most 7.5 along each axis, so about 10.6 on the diagonal; the lower bound
        // proves that the tier has moved.
        Assert.InRange(plant.top.XY.Length(), 0.01f, 7.5f * MathF.Sqrt(2f));
        Assert.Equal(Pond.MiddlePlantHolder.Z, plant.middle.WorldPosition.Z, 1f);
        Assert.Equal(Pond.TopPlantHolder.Z, plant.top.WorldPosition.Z, 1f);
        Assert.Equal(250f, plant.MaxWidthHeight);
    }

    static DecoratorPlacementClass[] Cell(int gridX, int gridY, int fid)
    {
        var cell = new DecoratorGridClass(Dressing);
        cell.Initialise(gridX, gridY, fid);
        return cell.Placements;
    }

    /// <summary>
    /// Tests a square and not a circle: with a reach of 300, a slot at (290, 290) counts as within,
    /// though it is 410 away.
    /// </summary>
    static bool IsWithin(DecoratorPlacementClass slot, Vector2 centre, float reach) =>
        MathF.Abs(slot.x - centre.X) < reach && MathF.Abs(slot.y - centre.Y) < reach;

    static string PictureOf(DecorationPondSymbolClass symbol) => symbol.Node.Child("symbol")!.Get<SpriteRenderer>()!.Sprite!.Name;
}
