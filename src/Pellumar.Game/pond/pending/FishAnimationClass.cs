/*
 * Looks a pattern's skin up in a bundle variant by padded number: 7 becomes skin07.
 */
namespace Pellumar.Game.Pond;

// Pending: the whole class.
public static class FishAnimationClass
{
    public static bool DoesAssetBundleContainPattern(int inPattern) =>
        AssetBundleManager.DoesAssetBundleVariantContainAsset("qj2_server_skins", "skin" + Common.ZeroPad(inPattern, 2));
}
