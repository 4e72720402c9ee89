namespace Pellumar.Game.Pond;

/// <summary>The pond's floor. It stays under the camera while its sand and pebbles stay where they are in the world.</summary>
public sealed class FloorTexturedClass : EasyBehaviour
{
    public const string TextureName = "_FloorTex";

    const float RepeatInViewHeights = 2f;

    public void FrameUpdate(float inElapsedSeconds, int inTicks)
    {
        if (Camera.Main is not { } camera)
            return;

        Node.XY = camera.Node.XY;
        if (Node.Get<MeshRenderer>()?.Material is { } material)
            WaterCausticClass.Anchor(material, TextureName, camera, new Vector2(RepeatInViewHeights));
    }

    public void DragonPondFrameUpdate(float inElapsedSeconds, int inTicks, float inTargetX, float inTargetY) => SetXY(inTargetX, inTargetY);
}
