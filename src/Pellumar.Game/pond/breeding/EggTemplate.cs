namespace Pellumar.Game.Pond;

/// <summary>Builds an egg: a translucent shell around an embryo, in a halo. It is invisible until it is given an alpha.</summary>
public static class EggTemplate
{
    /// <summary>Across the shell when it is stretched furthest.</summary>
    public const float Diameter = 132f;

    public static EggClass Build(string name)
    {
        var root = new Node(name);
        var halo = Part(root, "EggHalo", 0.03f);
        var blob = root.AddChild(new Node("Blob"));
        var yolk = Part(blob, "EggYolk", 0.02f);
        var center = Part(root, "SymbolEggCenterNormal0000", 0.01f);
        var shell = Part(blob, "EggShell", 0f);
        var shine = Part(root, "EggShine", -0.01f);
        return root.Add(new EggClass { Blob = blob, Center = center, Parts = [halo, yolk, center, shell, shine] });
    }

    internal static Sprite? Art(string name) => AssetBundleManager.LoadSprite("qjpond", name);

    static SpriteRenderer Part(Node parent, string picture, float z) =>
        parent.AddChild(new Node(picture) { Z = z }).Add(new SpriteRenderer(Art(picture)) { Alpha = 0f });
}
