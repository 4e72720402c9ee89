/*
 * Draws the realm's edge as the base boundary plus an engraved ring that turns a little each frame
 * and is rebuilt by OnLateFrame when InnerRadius differs from the radius last engraved.
 */
namespace Pellumar.Game.Dragons;

/// <summary>The realm's edge: a rim of light, engraved like a star chart, with the dark beyond it.</summary>
public sealed class DragonPondBoundaryClass : PondBoundaryClass
{
    const int Panels = 24;
    const int CellsToAPanel = 8;
    const float BelowTheStars = 60f;
    const float DegreesASecond = 0.35f;

    readonly MeshRenderer _engraving = new(null, Material.Additive) { Alpha = 0.8f };
    float _engravedRadius;

    protected override Texture? BoundaryTexture => RealmArt.Texture("DragonPondBoundary");

    public static DragonPondBoundaryClass MakeEdge()
    {
        var edge = Make(new DragonPondBoundaryClass());
        edge.z = BelowTheStars;
        edge.Node.AddChild(new Node("Engraving") { Z = -1f, Layer = Layers.Constellation }.With(edge._engraving));
        return edge;
    }

    protected override void OnLateFrame()
    {
        _engraving.Node.Rotation += DegreesASecond * Time.Delta;
        // _engravedRadius changes only in Engrave, so while the sprite is still null this test
        // repeats each frame until there is a panel to use.
        if (_engravedRadius != InnerRadius && RealmArt.Sprite("EdgeEngraving") is { } panel)
            Engrave(panel);
    }

    void Engrave(Sprite panel)
    {
        _engravedRadius = InnerRadius;
        var ring = Mesh.Grid(Panels * CellsToAPanel, 1, uv =>
            new Vector2(MathF.Cos(uv.X * MathF.Tau), MathF.Sin(uv.X * MathF.Tau)) * (InnerRadius + panel.Bounds.Height * uv.Y));
        // The grid's U runs from 0 to 1 round the ring; times 24 it spans one whole panel for
        // every 8 cells.
        foreach (ref var uv in ring.Uvs.AsSpan())
            uv.X *= Panels;
        (_engraving.Mesh, _engraving.Texture) = (ring, panel.Texture);
    }
}
