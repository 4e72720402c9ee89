namespace Pellumar.Game.Server;

// Pending: the whole class.
public static partial class AssetBundleManager
{
    public static Sprite? LoadSprite(string inBundle, string inAsset) => null;
}
