namespace Pellumar.Game.Dragons;

/// <summary>The nebula. Its quad travels with the dragon, while the picture on it stays still in the world.</summary>
public sealed class SpaceGradient : EasyBehaviour
{
    const float TEXTURE_LENGTH = 6180f;

    /// <summary>The dragon starts far below the view, and the sky has to reach from one to the other.</summary>
    static readonly Vector2 Size = new(1600f, 2600f);

    readonly Mesh _mesh = Mesh.Quad(Rect.Around(Vector2.Zero, Size));

    public static SpaceGradient Make()
    {
        var sky = new SpaceGradient();
        new Node("Nebula") { Z = 1000f, Layer = Layers.Space }.With(new MeshRenderer(sky._mesh, NewMaterial())).With(sky);
        sky.FrameUpdate(0f, 0f);
        return sky;
    }

    /// <summary>The middle of the nebula, dimmed, to fill a page or a picture of that width.</summary>
    public static Node MakeBackdrop(float width = Stage.Width)
    {
        var share = new Vector2(width, Stage.Height) * 1.3f / TEXTURE_LENGTH;
        var material = NewMaterial().SetTiling("_GradientTex", share).SetOffset("_GradientTex", (Vector2.One - share) / 2f).SetTiling("_MainTex", share);
        return new Node("Backdrop").Stretched().With(new Image { Material = material, Color = Color.Hex(0x8a88a0) });
    }

    public void FrameUpdate(float inTarget_x, float inTarget_y)
    {
        SetXY(inTarget_x, inTarget_y);
        for (int i = 0; i < _mesh.Uvs.Length; i++)
            _mesh.Uvs[i] = new Vector2(0.5f) + (Node.XY + _mesh.Vertices[i]) * new Vector2(1f, -1f) / TEXTURE_LENGTH;
    }

    static Material NewMaterial() => new Material("space")
        .SetTexture("_GradientTex", RealmArt.Texture("SpaceGradient"))
        .SetTexture("_MainTex", RealmArt.Texture("SpaceCaustic"));
}
