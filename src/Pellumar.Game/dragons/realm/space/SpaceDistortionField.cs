namespace Pellumar.Game.Dragons;

/// <summary>The ripples that the dragon sends through space. Only the warp's camera sees them.</summary>
public sealed class SpaceDistortionField : EasyBehaviour
{
    const float DISTORTION_FIELD_SIZE = 450f;

    public static SpaceDistortionField Make() => new Node("Ripples") { Layer = Layers.Distortion }
        .With(new MeshRenderer(
            Mesh.Quad(Rect.Around(Vector2.Zero, new Vector2(DISTORTION_FIELD_SIZE))),
            new Material("space-ripples") { MainTexture = RealmArt.Texture("SpaceDistortion") }))
        .Add(new SpaceDistortionField());

    public void FrameUpdate(float inTargetX, float inTargetY) => SetXY(inTargetX, inTargetY);
}
