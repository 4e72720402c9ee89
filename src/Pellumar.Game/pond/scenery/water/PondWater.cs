namespace Pellumar.Game.Pond;

/// <summary>
/// All the water of a pond in two passes over the view: the floor and the water's colours under everything, and the
/// caustic light and the vignette over whatever swims. Its owner steps the floor and both overlays after moving the camera.
/// </summary>
public sealed class PondWater
{
    public PondWater()
    {
        var water = new Material("pond-water")
            .SetTexture("_MainTex", SceneryArt.Texture("PondDepths"))
            .SetTexture(FloorTexturedClass.TextureName, SceneryArt.Texture("PondFloor"))
            .SetColor(PondColourController.MAT_COLOR_BRIGHT, Theme.WaterBright)
            .SetColor(PondColourController.MAT_COLOR_MID, Theme.WaterMid)
            .SetColor(PondColourController.MAT_COLOR_DARK, Theme.WaterDeep);
        var light = new Material("pond-light")
            .SetTexture("_MainTex", SceneryArt.Texture("PondCaustics"))
            .SetFloat(WaterCausticClass.ScrollSpeed, 0.2f);

        Node = new Node("Water").With(
            Overlay("Floor", SceneryDepth.Floor, water).With(Floor).With(ColourGradient).With(Colours),
            Overlay("Caustics", SceneryDepth.Caustics, light).With(Caustics));
    }

    public Node Node { get; }
    public FloorTexturedClass Floor { get; } = new();
    public WaterCausticClass ColourGradient { get; } = new() { TextureScaleX = 4.3f, TextureScaleY = 4.3f };
    public WaterCausticClass Caustics { get; } = new() { TextureScaleX = 1.7f, TextureScaleY = 1.7f };
    public PondColourController Colours { get; } = new();

    public void FrameUpdate(float seconds, int ticks)
    {
        Floor.FrameUpdate(seconds, ticks);
        ColourGradient.FrameUpdate(seconds, ticks);
        Caustics.FrameUpdate(seconds, ticks);
    }

    /// <summary>Uvs 0 to 1 cover a square as high as the view. It reaches well past that, for photographs of any shape.</summary>
    static Node Overlay(string name, float z, Material material)
    {
        const float Reach = 3f;
        var quad = Mesh.Quad(Rect.Around(Vector2.Zero, new Vector2(Stage.Height * Reach)));
        foreach (ref var uv in quad.Uvs.AsSpan())
            uv = (uv - new Vector2(0.5f)) * Reach + new Vector2(0.5f);
        return new Node(name).At(0f, 0f, z).With(new MeshRenderer(quad, material));
    }
}
