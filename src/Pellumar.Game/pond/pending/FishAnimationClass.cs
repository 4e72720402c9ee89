namespace Pellumar.Game.Pond;

// Pending: the whole class.
public static class FishAnimationClass
{
    public static bool DoesAssetBundleContainPattern(int inPattern) => true;
}
