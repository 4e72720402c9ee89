/*
 * Loads the scenery's pictures and textures by name from a single bundle. Series counts from 1, so
 * ("Lilies", 4) asks for Lilies1 to Lilies4.
 */
namespace Pellumar.Game.Pond;

static class SceneryArt
{
    const string Bundle = "qjpond";

    public static Sprite? Sprite(string name) => AssetBundleManager.LoadSprite(Bundle, name);

    /// <summary>The pictures NAME1, NAME2 and so on.</summary>
    public static Sprite?[] Series(string name, int count) => [.. Enumerable.Range(1, count).Select(number => Sprite(name + number))];

    public static Texture? Texture(string name) => AssetBundleManager.LoadAsset<Texture>(Bundle, name);
}
