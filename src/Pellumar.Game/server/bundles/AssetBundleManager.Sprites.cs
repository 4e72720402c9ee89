/*
 * Fetches sprites from loaded bundles and keeps an index by name for one chosen bundle.
 * BuildSpriteDictionaryFromBundle fills that index over a frame, and LoadSpriteFromSpritesheet
 * uses it when asked for the same bundle. Before that, and for other bundles, lookups go to the
 * bundle itself.
 */
namespace Pellumar.Game.Server;

public static partial class AssetBundleManager
{
    /// <summary>
    /// Null means not built yet. An empty dictionary counts as finished.
    /// </summary>
    static Dictionary<string, Sprite>? _spriteDictionary;
    static string? _bundleWithSprites;

    public delegate void ABBuildSpriteDictionaryEventHandler(float inProgress);

    /// <summary>
    /// Raised with 0 and then 1, with no steps between.
    /// </summary>
    public static event ABBuildSpriteDictionaryEventHandler? BuildSpriteDictionaryEvent;

    public static bool FinishedBuildingSpriteDictionary => _spriteDictionary is not null;

    public static Sprite? LoadSprite(string inBundle, string inAsset) => LoadAsset<Sprite>(inBundle, inAsset);

    public static Sprite? LoadSprite(Bundle inBundle, string inAsset) => inBundle.Sprite(inAsset);

    /// <summary>Leaves the image as it is when there is no such sprite.</summary>
    public static void LoadSpriteIntoImage(Bundle inBundle, string inAsset, Image inImage) =>
        inImage.Sprite = inBundle.Sprite(inAsset) ?? inImage.Sprite;

    public static void LoadSpriteIntoSpriteRenderer(Bundle inBundle, string inAsset, SpriteRenderer inRenderer) =>
        inRenderer.Sprite = inBundle.Sprite(inAsset) ?? inRenderer.Sprite;

    /// <summary>
    /// A bundle that is not loaded is passed over without a report, unlike in the lookups that go
    /// through GetLoadedAssetBundle.
    /// </summary>
    public static void LoadSpriteVariantIntoImage(string inBundle, string inAsset, Image inImage)
    {
        if (_loadedAssetBundles.TryGetValue(inBundle, out var bundle))
            LoadSpriteIntoImage(bundle, inAsset, inImage);
    }

    /// <summary>Every sprite is a picture of its own, so the sheet's name only serves the report.</summary>
    public static Sprite? LoadSpriteFromSpritesheet(string inBundle, string inSheet, string inSprite, bool inAllowNull = false)
    {
        // A hit in the index is returned at once. A miss returns null without a report if
        // inAllowNull is set, and otherwise goes on to the bundle. The flag counts only here:
        // without a matching index, a missing sprite is reported whatever its value.
        if (inBundle == _bundleWithSprites && _spriteDictionary is not null && (_spriteDictionary.TryGetValue(inSprite, out var known) || inAllowNull))
            return known;
        if (GetLoadedAssetBundle(inBundle) is not { } bundle)
            return null;

        var sprite = bundle.Sprite(inSprite);
        if (sprite is null)
            Report($"Cannot find sprite {inSprite} from spritesheet {inSheet}");
        return sprite;
    }

    /// <summary>Finishes, empty, without the bundle too: the start-up waits for it.</summary>
    public static IEnumerator<Wait> BuildSpriteDictionaryFromBundle(string inBundle)
    {
        // As an iterator, the method does nothing until it is first advanced.
        _bundleWithSprites = inBundle;
        var sprites = GetLoadedAssetBundle(inBundle)?.Sprites ?? [];
        BuildSpriteDictionaryEvent?.Invoke(0f);
        yield return Wait.Frame;
        BuildSpriteDictionaryEvent?.Invoke(1f);
        // Assigned last, so FinishedBuildingSpriteDictionary does not turn true before the frame's
        // wait and the final progress event. Names must be unique within the bundle, as
        // ToDictionary throws on a duplicate.
        _spriteDictionary = sprites.ToDictionary(sprite => sprite.Name);
    }
}
