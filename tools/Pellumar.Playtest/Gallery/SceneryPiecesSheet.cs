/*
 * Sets out rocks, plants, lilies and portals on three sheets. Picture, Series and Portal make the
 * nodes; Spread arranges them in a grid round the origin, fits the camera to its columns and lays
 * them over fresh water.
 */
namespace Pellumar.Playtest;

/// <summary>Everything that dresses the main pond, set out on its water.</summary>
sealed class SceneryPiecesSheet : ArtSheet
{
    protected override void Show()
    {
        Spread("floor", 3, [
            .. Series("Set3_BD_Rock", 5), DecorationTemplates.HidingPlant(), DecorationTemplates.StingingPlant(), .. Series("Lilies", 4),
            Picture("ClickTapRing")]);
        Spread("surface", 4, [.. Series("LilyPads", 8), .. Series("Fringe", 6)]);
        // Each symbol comes unlit and then lit, so four columns show two symbols to a row.
        Spread("portals", 4, [.. Enumerable.Range(0, DecoratorManagerClass.MAX_SYMBOLS).SelectMany(i => new[] { Portal(i, false), Portal(i, true) })]);
    }

    static Node Picture(string name) => new Node(name).With(new SpriteRenderer(AssetBundleManager.LoadSprite("qjpond", name)));

    /// <summary>
    /// Names count from 1: a count of 4 for Lilies loads Lilies1 to Lilies4.
    /// </summary>
    static IEnumerable<Node> Series(string name, int count) => Enumerable.Range(1, count).Select(number => Picture(name + number));

    static Node Portal(int index, bool lit)
    {
        var symbol = DecorationTemplates.PondSymbol().Get<DecorationPondSymbolClass>()!;
        symbol.Initialise(index, false, default);
        symbol.ShowSymbol();
        if (lit)
            symbol.Activate();
        return symbol.Node;
    }

    void Spread(string name, int columns, Node[] things)
    {
        const float Pitch = 330f;
        // Rounds up, so that a part-filled last row counts: 14 things in 4 columns take 4 rows,
        // with y from 495 down to -495.
        int rows = (things.Length + columns - 1) / columns;
        for (int i = 0; i < things.Length; i++)
            things[i].At((i % columns - (columns - 1) / 2f) * Pitch, ((rows - 1) / 2f - i / columns) * Pitch);

        var water = new PondWater();
        // Half the width of the grid, 660 for four columns, times the stage's height over its
        // width.
        Camera.Main!.Size = columns * Pitch / 2f * Stage.Height / Stage.Width;
        water.FrameUpdate(0f, 0);
        Sheet(name, water.Node.With(things), seconds: 3);
    }
}
