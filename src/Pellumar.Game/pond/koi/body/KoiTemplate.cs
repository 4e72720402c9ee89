namespace Pellumar.Game.Pond;

/// <summary>Builds a koi's body, facing +x. All its parts lie within 0.1 of its own z.</summary>
public static class KoiTemplate
{
    public const string ArtBundle = "qjassets";

    /// <summary>The scale of the bones' parent in a full-grown koi.</summary>
    public const float RigScale = 1276f;

    /// <summary>From the nose to the tip of the tail, at scale 1.</summary>
    public const float Length = 146f;

    const int Vertebrae = 12;
    const float Spacing = 100f / Vertebrae;
    const float NoseAhead = 13f;

    /// <summary>A koi for a pond: its node is at its head, and it carries the player's effects, switched off.</summary>
    public static Node Build()
    {
        var koi = BuildBody("Koi", headX: 0f, shadowFall: new Vector2(9f, -13f));
        KoiEffects.AddTo(koi);
        return koi.Node;
    }

    /// <summary>A koi for a screen: its node is at its middle. <see cref="KoiPicture"/> frames one.</summary>
    public static FishAnimationClass BuildForUi()
    {
        var koi = BuildBody("UiKoi", headX: Length / 2f - NoseAhead - 3f, shadowFall: new Vector2(3f, -5f));
        koi.Node.SetLayerOfTree(Layers.UI);
        return koi;
    }

    internal static Sprite? Art(string name) => AssetBundleManager.LoadSprite(ArtBundle, name);

    /// <summary>Hangs a node on a bone, placed and sized in the units of a full-grown koi.</summary>
    internal static Node Hang(Node bone, string name, float x, float y, float z)
    {
        var node = bone.AddChild(new Node(name).At(x / RigScale, y / RigScale, z));
        node.Scale = new Vector2(1f / RigScale);
        return node;
    }

    static FishAnimationClass BuildBody(string name, float headX, Vector2 shadowFall)
    {
        var root = new Node(name);
        var rig = root.AddChild(new Node("Rig") { X = headX, Scale = new Vector2(RigScale) });
        var spine = Chain(rig, "Bone", Vertebrae, firstGap: 0f, Spacing);
        var tailBones = Chain(spine[^1], "TailBone", 3, firstGap: 2f, 11f);
        var finMaterial = new Material("koi-fin");

        var tail = Hang(tailBones[0], "TailClass", 4f, 0f, 0.02f).Add(new SpriteRenderer(Art("KoiTail")) { Material = finMaterial });
        tail.Node.Rotation = 90f;

        var skin = Sheet(rig, "SkinAlphaMask", new Material("koi"), spine, z: 0f, rows: 4);
        skin.Texture = null; // Its outline is chosen when the koi is dressed.
        var veil = Sheet(rig, "KoiVeil", finMaterial, [.. spine, .. tailBones], z: 0.04f, rows: 2);
        var shadow = Sheet(rig, "KoiShadow", new Material(), [.. spine, .. tailBones], z: 0.09f, rows: 2);
        var koi = root.Add(new FishAnimationClass
        {
            SkinRenderer = skin,
            TailRenderer = tail,
            TailGlowRenderer = Glow(tail.Node, "TailGlow", "KoiTailGlow"),
            EyesOpenedRenderer = Hang(spine[0], "EyeSpriteOpen", 3f, 0f, -0.01f).Add(new SpriteRenderer(Art("KoiEyesOpen"))),
            EyesClosedRenderer = Hang(spine[0], "EyeSpriteClosed", 3f, 0f, -0.01f).Add(new SpriteRenderer(Art("KoiEyesClosed"))),
            Fin1 = Fin(spine[1], "FinSprite1", side: 1f, finMaterial),
            Fin2 = Fin(spine[1], "FinSprite2", side: -1f, finMaterial),
            Veil = new KoiVeil(veil, shadow, tailBones, shadowFall),
            EyesOpen = true,
            FinGlow = false,
        });

        // Nothing shows until the koi is dressed.
        veil.Alpha = tail.Alpha = shadow.Alpha = koi.EyesOpenedRenderer.Alpha = koi.Fin1.AlphaOverride = koi.Fin2.AlphaOverride = 0f;
        return koi;
    }

    static Node[] Chain(Node parent, string name, int count, float firstGap, float gap)
    {
        var bones = new Node[count];
        for (int i = 0; i < count; i++)
            parent = bones[i] = parent.AddChild(new Node(name + i) { X = -(i == 0 ? firstGap : gap) / RigScale });
        return bones;
    }

    /// <summary>A picture that bends with the bones. Such pictures have the head on the left, and their pivot on it.</summary>
    static SkinnedMeshRenderer Sheet(Node rig, string picture, Material material, Node[] bones, float z, int rows)
    {
        var sprite = Art(picture);
        var area = sprite?.Bounds ?? default;
        var node = rig.Parent!.AddChild(new Node(picture) { X = rig.X, Z = z, Scale = new Vector2(-1f, 1f) });
        var sheet = node.Add(new SkinnedMeshRenderer(Waisted(area, rows), material) { Texture = sprite?.Texture });
        sheet.BindToChain(bones);
        return sheet;
    }

    /// <summary>The sheet is cut narrow where the spine whips hardest, or it would fold over itself there.</summary>
    static Mesh Waisted(Rect area, int rows)
    {
        const float waistAt = 80f, waistHalfWidth = 12f;
        var mesh = Mesh.Grid(area, 26, rows);
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            float halfWidth = waistHalfWidth + 0.8f * MathF.Max(0f, MathF.Abs(mesh.Vertices[i].X - waistAt) - 14f);
            float kept = MathF.Min(1f, 2f * halfWidth / area.Height);
            mesh.Vertices[i].Y *= kept;
            mesh.Uvs[i].Y = 0.5f + (mesh.Uvs[i].Y - 0.5f) * kept;
        }
        return mesh;
    }

    static FishFinClass Fin(Node bone, string name, float side, Material material)
    {
        var node = Hang(bone, name, -4f, 10f * side, 0.03f);
        node.Rotation = 90f - 46f * side;
        node.Scale *= new Vector2(side, 1f);

        var renderer = node.Add(new SpriteRenderer(Art("KoiFin")) { Material = material });
        var glow = Glow(node, "FinGlow", "KoiFinGlow");
        var sparks = node.AddChild(new Node("FinSparks").At(0f, 16f, -0.005f)).Add(KoiEffects.FinSparks());
        var fin = node.Add(new FishFinClass(renderer, glow, sparks));
        fin.Initialise();
        return fin;
    }

    // Not additive: on white fins and green water that would bleach the boosts' orange and violet alike.
    static SpriteRenderer Glow(Node part, string name, string picture) =>
        part.AddChild(new Node(name) { Z = -0.005f, Active = false }).Add(new SpriteRenderer(Art(picture)));
}
