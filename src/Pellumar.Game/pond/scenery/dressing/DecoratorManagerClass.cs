/*
 * Keeps a block of three by three cells centred on the koi's cell as it swims. PondStart places
 * the portals, draws the cells and fills them at once. After that PondUpdate, called once a frame,
 * steps what is shown, moves the block when the koi enters another cell, and fills one empty slot.
 * Cells hold the placements, while the pools and type lists here hold the decorations, so both
 * must be changed through the placements.
 */
namespace Pellumar.Game.Pond;

/// <summary>
/// Dresses the nine cells of floor round the koi. Each cell is drawn from a seed of the koi's id and the cell's place,
/// so every koi has a pond of its own that is the same on every visit, and nothing needs saving.
/// </summary>
public sealed partial class DecoratorManagerClass
{
    const int BlockSide = 3;
    const float FadeInPerSecond = 0.25f;

    readonly BestPlacementClass _best = new();
    readonly Vec2 _lastFishPosition = new();
    /// <summary>
    /// Empty until PondStart and again after dispose, so loops over it then do nothing.
    /// </summary>
    DecoratorGridClass[] _placesGrid = [];
    BubblesManagerClass? _bubbleManagerClass;

    static DecoratorManagerClass() => GameStatics.OnReset(() => Obj = null!);

    public DecoratorManagerClass() => Obj = this;

    /// <summary>
    /// The order carries meaning: the values index the cells' table of chances, and the rocks must
    /// stay together and last before Count.
    /// </summary>
    public enum ASSETS { Flower1, FlowerTreasure, HidingPlant, StingingPlant, Rock1, Rock2, Rock3, Rock4, Rock5, Count }

    public static DecoratorManagerClass Obj { get; private set; } = null!;

    /// <summary>Everything that is shown, in the order it came.</summary>
    public List<DecorationClass> DecorationList { get; } = [];

    public List<DecorationClass> HidingPlants { get; } = [];
    public List<DecorationClass> StingingPlants { get; } = [];
    public List<DecorationClass> RockList { get; } = [];
    public List<FlowerTreasureClass> FlowerTreasureList { get; } = [];

    static PondClass Pond => PondClass.Obj;

    /// <summary>None while the first koi's parents have the pond to themselves.</summary>
    static int? KoiId => Pond.Fish?.Genetics.Fid;

    /// <summary>
    /// Rounds to the nearest cell centre: 499 is in cell 0, 500 in cell 1 and -501 in cell -1.
    /// </summary>
    public static int GridFromFishPosition(float inFishPosition) => (int)MathF.Floor(inFishPosition / DecoratorGridClass.GRID_SIZE + 0.5f);

    public void PondStart()
    {
        // Set before the first update, so that the start isn't taken for a movement of the koi.
        _lastFishPosition.Set(Pond.Fish is { } fish ? fish.Position : Vector2.Zero);
        dispose();

        // Comes before the cells are drawn, because they keep their placements clear of the
        // portals.
        CreateOrResetPondSymbols();
        while (IsSymbolDue)
            ShowPondSymbol(Symbols.Count);

        _placesGrid = [.. Enumerable.Range(0, BlockSide * BlockSide).Select(_ => new DecoratorGridClass(this))];
        ResetDecorationGrid(0, 0);
        foreach (var grid in _placesGrid)
            grid.CreateAllDecorations();

        _bubbleManagerClass = new BubblesManagerClass();
        _bubbleManagerClass.Initialise(Pond.Bubbles, true);
    }

    public void PondUpdate(float inElapsedSeconds, int inCurrentTick, Vec2 inFishPosition)
    {
        // Runs backwards, so that removing the current entry would shift only those already
        // stepped.
        for (int i = DecorationList.Count - 1; i >= 0; i--)
            Step(DecorationList[i], inElapsedSeconds, inFishPosition);
        StepBubbles(inFishPosition);

        // A frame that reveals a portal fills no slot, which keeps the two costs apart.
        bool revealsSymbol = IsSymbolDue;
        if (revealsSymbol)
            ShowPondSymbol(Symbols.Count);
        MoveBlock(inFishPosition);
        if (!revealsSymbol)
            FillNearestSlot(inFishPosition);
        // Must come last: the bubbles and MoveBlock both compare the koi's place with the one from
        // the frame before.
        _lastFishPosition.Copy(inFishPosition);
    }

    public void SetBubbles() => _bubbleManagerClass?.SetBubbles();

    public void ScreenResized(float inWidth, float inHeight) => _bubbleManagerClass?.UpdateMaxDistanceFromGenerator();

    public void ResetDecorationGrid(int inGridX, int inGridY)
    {
        for (int i = 0; i < _placesGrid.Length; i++)
            InitialiseGrid(i, inGridX, inGridY);
    }

    public void dispose()
    {
        // Disposing the cells also empties the decoration lists, through Delist. The portals are
        // only hidden, and stay in SymbolPool for the next start.
        foreach (var grid in _placesGrid)
            grid.dispose();
        _placesGrid = [];

        foreach (var symbol in Symbols)
            symbol.Node.Active = false;
        Symbols.Clear();
    }

    static void Step(DecorationClass decoration, float seconds, Vec2 koi)
    {
        // New decorations arrive hidden, after this loop has run, so they first show on the
        // following frame. One that starts at alpha 0 takes four seconds to fade in.
        decoration.Node.SetActiveIfDifferent(true);
        if (decoration.alpha < 1f)
            decoration.alpha += seconds * FadeInPerSecond;

        if (decoration is FlowerTreasureClass flower && SquareDistance(flower.Node.XY, koi) < FlowerTreasureClass.DISTANCE_TO_OPEN)
            flower.Open();
        else if (decoration is DecorationThreeLayerPlantClass plant)
            plant.FrameUpdate(seconds);
    }

    /// <summary>The larger of the distances along x and along y.</summary>
    internal static float SquareDistance(Vector2 a, Vector2 b) => MathF.Max(MathF.Abs(a.X - b.X), MathF.Abs(a.Y - b.Y));

    void StepBubbles(Vec2 koi)
    {
        // Without a koi the tail stays at zero.
        var (tailX, tailY) = (0f, 0f);
        Pond.Fish?.TailPositionWithRespectToHead(out tailX, out tailY);
        _bubbleManagerClass?.FrameUpdate(koi.x, koi.y, koi.x - _lastFishPosition.x, koi.y - _lastFishPosition.y, tailX, tailY);
    }

    /// <summary>The cells that stay in the block keep their decorations; those left behind become the cells ahead.</summary>
    void MoveBlock(Vec2 koi)
    {
        var (gridX, gridY) = (GridFromFishPosition(koi.x), GridFromFishPosition(koi.y));
        var (stepX, stepY) = (gridX - GridFromFishPosition(_lastFishPosition.x), gridY - GridFromFishPosition(_lastFishPosition.y));
        // After a jump of more than one cell on either axis, the whole block is drawn afresh.
        if (Math.Abs(stepX) > 1 || Math.Abs(stepY) > 1)
        {
            ResetDecorationGrid(gridX, gridY);
        }
        else if (stepX != 0 || stepY != 0)
        {
            // A copy, since the array is overwritten while the old order is still being read.
            var before = _placesGrid.ToArray();
            for (int i = 0; i < before.Length; i++)
            {
                // Moving one cell along x, indices 0 and 1 take over cells 1 and 2. Index 2 would
                // need column 3, which wraps to column 0, so it takes the cell left behind and
                // draws it anew. Adding BlockSide before the remainder does the same for column
                // -1.
                var (column, row) = (i % BlockSide + stepX, i / BlockSide + stepY);
                _placesGrid[i] = before[(row + BlockSide) % BlockSide * BlockSide + (column + BlockSide) % BlockSide];
                if (column is < 0 or >= BlockSide || row is < 0 or >= BlockSide)
                    InitialiseGrid(i, gridX, gridY);
            }
        }
    }

    /// <summary>
    /// Index 0 is one cell below the middle on both axes, 4 is the middle itself and 8 is one above
    /// on both.
    /// </summary>
    void InitialiseGrid(int index, int middleX, int middleY) =>
        _placesGrid[index].Initialise(middleX + index % BlockSide - 1, middleY + index / BlockSide - 1, KoiId);

    /// <summary>One a frame, so that crossing into a new cell costs no more than any other frame.</summary>
    void FillNearestSlot(Vec2 koi)
    {
        var radii = PondClass.WORLD_RADII;
        // While the pond expands, the next size's radius applies, so the new water is dressed as
        // it opens. The last size has no next, hence the cap.
        float radius = Pond.IsExpanding ? radii[Math.Min(Pond.PondSizeIndex + 1, radii.Length - 1)] : Pond.WorldMoveLimit;

        (_best.bestDistance, _best.bestPlacement, _best.bestGrid) = (float.MaxValue, null, null);
        foreach (var grid in _placesGrid)
            grid.FindNearestNullDecorationInsidePondRadius(koi, _best, radius * radius);
        // Null when no empty slot lies within the radius.
        _best.bestGrid?.CreateDecoration(_best.bestPlacement!);
    }

    public sealed class BestPlacementClass
    {
        public float bestDistance { get; set; } = float.MaxValue;
        public DecoratorPlacementClass? bestPlacement { get; set; }
        public DecoratorGridClass? bestGrid { get; set; }
    }
}
