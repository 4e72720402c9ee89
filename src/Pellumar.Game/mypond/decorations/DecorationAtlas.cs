namespace Pellumar.Game.MyPond;

/// <summary>
/// The decorations' pictures on shared pages, for the pond itself: a crowded pond then draws each layer in a batch or two,
/// where one call for each picture cost more than the pixels.
/// </summary>
static class DecorationAtlas
{
    static Bundle? _packedBundle;
    static Dictionary<Sprite, Sprite> _onPages = new(ReferenceEqualityComparer.Instance);

    static DecorationAtlas() => GameStatics.OnReset(() => (_packedBundle, _onPages) = (null, new(ReferenceEqualityComparer.Instance)));

    /// <summary>The bundle's sprite on its page; any other as it is.</summary>
    public static Sprite? OnPage(Sprite? sprite)
    {
        if (sprite is null)
            return null;
        if (!_onPages.TryGetValue(sprite, out var placed) && PackAnew())
            _onPages.TryGetValue(sprite, out placed);
        return placed ?? sprite;
    }

    /// <summary>Once for each bundle that is loaded, the first and any that replaces it.</summary>
    static bool PackAnew()
    {
        const string Name = VaelPondDecorationManagerClass.SPRITE_ASSETBUNDLE_NAME;
        if (!AssetBundleManager.IsAssetBundleLoaded(Name) || AssetBundleManager.GetLoadedAssetBundle(Name) is not { } bundle || bundle == _packedBundle)
            return false;

        var sprites = bundle.Sprites.ToList();
        _onPages = new(ReferenceEqualityComparer.Instance);
        foreach (var (sprite, placed) in sprites.Zip(SpriteAtlas.Pack(Name, sprites)))
            _onPages[sprite] = placed;
        _packedBundle = bundle;
        return true;
    }
}
