namespace Pellumar.Game.Pond;

/// <summary>An overlay that follows the camera and its zoom, and shifts its texture so that the pattern stays where it is in the world.</summary>
public sealed class WaterCausticClass : EasyBehaviour
{
    public const string ScrollSpeed = "_ScrollXSpeed";

    const string Timer = "_Timer";
    const string Repeat = "_Repeat";
    const float SecondsPerTimerUnit = 25f;

    Vector2? _initialImageScale;

    /// <summary>The world size of one repeat of the texture, in view heights.</summary>
    public float TextureScaleX { get; init; } = 1f;

    /// <inheritdoc cref="TextureScaleX"/>
    public float TextureScaleY { get; init; } = 1f;

    public string TexturePropertyName { get; init; } = Material.MainTextureName;

    Material? Material => Node.Get<Image>()?.Material ?? Node.Get<MeshRenderer>()?.Material;

    /// <summary>Fixes a texture in the world, for an overlay whose uvs 0 to 1 cover a square as high as the camera's view.</summary>
    public static void Anchor(Material material, string texture, Camera camera, Vector2 repeatInViewHeights)
    {
        var tiling = new Vector2(Zoom(camera)) / repeatInViewHeights;
        var repeats = camera.Node.XY / repeatInViewHeights / Stage.Height;

        // Uvs run down, and the world up.
        material.SetTiling(texture, tiling).SetOffset(texture, (Vector2.One - tiling) / 2f + new Vector2(repeats.X % 1f, -repeats.Y % 1f));
    }

    public void FrameUpdate(float inElapsedSeconds, int inTicks)
    {
        if (Material is not { } material || Camera.Main is not { } camera)
            return;

        TextureTransformation(camera);
        if (material.Has(Timer))
        {
            // On the engine's clock. The shader's scrolling comes full circle just as the timer starts again.
            float timer = material.GetFloat(Timer) + Time.Delta / SecondsPerTimerUnit;
            material.SetFloat(Timer, timer >= 1f / material.GetFloat(ScrollSpeed) ? 0f : timer);
        }
    }

    public void TextureTransformation(Camera inCamera)
    {
        if (Material is not { } material)
            return;

        _initialImageScale ??= Node.Scale;
        Node.XY = inCamera.Node.XY;
        Node.Scale = _initialImageScale.Value * Zoom(inCamera);
        Anchor(material, TexturePropertyName, inCamera, new Vector2(TextureScaleX, TextureScaleY));
        if (material.Has(Repeat))
            material.SetVector(Repeat, Vector2.One / material.GetTiling(TexturePropertyName));
    }

    // Against the stage and not the camera's first size: another world may have left the camera zoomed.
    static float Zoom(Camera camera) => 2f * camera.Size / Stage.Height;
}
