/*
 * Decides what stands in one cell of the pond's floor, and where. Initialise empties the cell,
 * seeds the random source from the koi's id and the cell's coordinates, and fills the fixed array
 * of placements with data only. Decorations come later from the manager's pools, all at once
 * through CreateAllDecorations or singly through CreateDecoration. The manager's portals must have
 * their places before Initialise runs, because placements are pushed clear of them.
 */
namespace Pellumar.Game.Pond;

/// <summary>One square cell of the pond's floor. Any change to what it draws, or to the order, changes every koi's pond.</summary>
public sealed class DecoratorGridClass(DecoratorManagerClass manager)
{
    public const int DECORATIONS_PER_GRID = 10;
    public const int GRID_SIZE = 1000;

    /// <summary>The clearance kept round a portal.</summary>
    public const float SLOP = 222.5f;

    // A koi starts in the middle, and must not start in pain.
    const float StingFreeReach = 300f;

    // By kind. Whatever lies past the fourth rock falls to the fifth.
    static readonly int[] AssetChance = [8, 6, 10, 16, 0, 11, 11, 11, 11, 11, 0];
    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below the table it
    /// sums.
    /// </summary>
    static readonly int AssetTotalChance = AssetChance.Sum();

    readonly RandomClass _random = new();

    public DecoratorPlacementClass[] Placements { get; } =
        [.. Enumerable.Range(0, DECORATIONS_PER_GRID).Select(_ => new DecoratorPlacementClass())];

    /// <summary>
    /// Gives the cell's lower edge on one axis. Cells are centred on multiples of their size, so
    /// cell 0 runs from -500 to 500.
    /// </summary>
    public static float PositionFromGridOrigin(int inGrid) => (inGrid - 0.5f) * GRID_SIZE;

    /// <summary>Empties the cell and draws its placements; they are shown later.</summary>
    public void Initialise(int inGridX, int inGridY, int? inFid)
    {
        // Must come before the new draw: a decoration goes back to the pool named by its
        // placement's asset, which is about to change.
        dispose();
        int koi = ((inFid ?? 1) << 16) + 0xC0000;
        // Koi 1 at cell (-1, 2) gives 0xD0000 | 0xFF00 | 0x02 = 0xDFF02. The masks keep a negative
        // coordinate out of the koi's bits.
        _random.SetSeed((uint)(koi | (inGridX & 0xFF) << 8 | inGridY & 0xFF));
        _random.GetInteger();

        var origin = new Vector2(PositionFromGridOrigin(inGridX), PositionFromGridOrigin(inGridY));
        foreach (var placement in Placements)
        {
            placement.rotationDegrees = _random.GetFloat() * 360f;
            placement.asset = DrawKind();
            var place = origin + new Vector2(_random.GetFloatRange(0f, GRID_SIZE), _random.GetFloatRange(0f, GRID_SIZE));
            place = ClearOfSymbols(place, origin + new Vector2(GRID_SIZE / 2f));
            (placement.x, placement.y) = (place.X, place.Y);

            // Tested after the push from the portals, since that can bring a plant nearer the
            // middle. The swap draws nothing, so later placements are unaffected.
            if (placement.asset == DecoratorManagerClass.ASSETS.StingingPlant && DecoratorManagerClass.SquareDistance(place, default) < StingFreeReach)
                placement.asset = DecoratorManagerClass.ASSETS.HidingPlant;
        }
    }

    public void CreateAllDecorations()
    {
        foreach (var placement in Placements)
        {
            if (placement.decoration is null)
                CreateDecoration(placement);
        }
    }

    public void CreateDecoration(DecoratorPlacementClass inPlacement) => inPlacement.CreateDecoration(manager);

    public void FindNearestNullDecorationInsidePondRadius(Vec2 inFishPosition, DecoratorManagerClass.BestPlacementClass result, float inPondRadiusSquared)
    {
        foreach (var placement in Placements)
        {
            var place = new Vector2(placement.x, placement.y);
            // Nearness is the larger axis distance, but the pond's edge is a true circle. The
            // result carries over from cell to cell, so the caller resets it before the first.
            float distance = DecoratorManagerClass.SquareDistance(place, inFishPosition);
            if (placement.decoration is null && distance < result.bestDistance && place.LengthSquared() < inPondRadiusSquared)
                (result.bestDistance, result.bestPlacement, result.bestGrid) = (distance, placement, this);
        }
    }

    public void dispose()
    {
        foreach (var placement in Placements)
            placement.dispose(manager);
    }

    DecoratorManagerClass.ASSETS DrawKind()
    {
        // Walks the table, taking off each weight until the draw fits. A draw of 20 becomes 12,
        // then 6, which is under 10: a hiding plant. A weight of 0 is always stepped over.
        int draw = _random.GetIntegerRange(0, AssetTotalChance - 1);
        var kind = DecoratorManagerClass.ASSETS.Flower1;
        while (kind < DecoratorManagerClass.ASSETS.Rock5 && draw >= AssetChance[(int)kind])
            draw -= AssetChance[(int)kind++];
        return kind;
    }

    Vector2 ClearOfSymbols(Vector2 place, Vector2 cellCentre)
    {
        // Goes through the whole pool, hidden portals too, so the layout doesn't depend on how far
        // the pond has grown.
        foreach (var symbol in manager.SymbolPool)
        {
            var portal = symbol.Node.XY;
            bool isNearCell = DecoratorManagerClass.SquareDistance(portal, cellCentre) < GRID_SIZE / 2f + SLOP;
            // Moves the place on both axes, away from the portal. With the portal at (0, 0), (100,
            // -50) becomes (322.5, -272.5), which may lie outside the cell.
            if (isNearCell && DecoratorManagerClass.SquareDistance(portal, place) < SLOP)
                place += new Vector2(place.X >= portal.X ? SLOP : -SLOP, place.Y >= portal.Y ? SLOP : -SLOP);
        }
        return place;
    }
}
