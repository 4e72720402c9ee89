/*
 * Steps a shared list of textures across a node's image or, without one, its mesh material.
 * SetTextures supplies the list for all instances, while each runs its own routine and keeps its
 * own index from enabling to disabling.
 */
namespace Pellumar.Game.Foundation;

/// <summary>Flips its node's image or mesh through a list of textures that all instances share.</summary>
public sealed class AnimatedTextureUV : Component
{
    static Texture[]? _textures;

    Image? _rawImage;
    Material? _material;
    Routine? _updateTiling;
    int _index;

    static AnimatedTextureUV() => GameStatics.OnReset(() => _textures = null);

    public float framesPerSecond { get; set; } = 12f;
    public float TextureScaleX { get; set; } = 3f;
    public float TextureScaleY { get; set; } = 1.5f;

    public static Texture[]? GetTextures() => _textures;

    public static void SetTextures(Texture[]? inTextures) => _textures = inTextures;

    protected override void OnStart()
    {
        _rawImage = Node.Get<Image>();
        _rawImage?.UvRect = new Rect(0f, 0f, 0.7f, 1f);
        // The material is taken only when there is no image, so one of the two targets stays null.
        _material = _rawImage is null ? Node.Get<MeshRenderer>()?.Material : null;
        _material?.SetTiling(Material.MainTextureName, new Vector2(1f / TextureScaleX, 1f / TextureScaleY));
    }

    protected override void OnEnabled() => _updateTiling = StartRoutine(Flip());

    protected override void OnDisabled() => _updateTiling?.Stop();

    IEnumerator<Wait> Flip()
    {
        while (true)
        {
            // Without textures the routine keeps waiting, so the list may be set later.
            if (_textures is { Length: > 0 } frames)
            {
                // Wrapping against the current length keeps the index valid even after a shorter
                // list is set.
                _index = _index + 1 < frames.Length ? _index + 1 : 0;
                _material?.MainTexture = frames[_index];
                _rawImage?.Sprite = new Sprite(frames[_index]);
            }
            yield return Wait.Seconds(1f / framesPerSecond);
        }
    }
}
