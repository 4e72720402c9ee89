/*
 * Builds throwaway scenes for QJShareSheet, which spawns, photographs and destroys them. Koi,
 * Dragon, Realm and LogoAlone choose the parts, and Make puts them under one node with a
 * switched-off camera and moves the whole tree to the share layer. Sorting orders at the two ends
 * of the short range keep the background behind the other parts and the logo in front.
 */
namespace Pellumar.Game.Social;

/// <summary>The square scenes that share pictures are taken of. Only their own camera sees them.</summary>
static class ShareStage
{
    const float Side = Stage.Height;

    public static Node Koi(GeneticsClass genetics)
    {
        const float largest = 0.8f;
        var picture = KoiPicture.Make(out var koi, 640f, largest);
        koi.Show(genetics, withBoosts: true);
        // The same limit went to KoiPicture.Make above; keep the two equal, so that the picture
        // and the scaling by level agree on the largest koi.
        koi.ScaleByLevel(genetics.Level, largest);
        picture.Rotation = 24f;
        return Make(
            Background("KoiShareBackground", Scenery.Water),
            Art(IconSprite("menu-lilies-left"), 270f).At(-268f, 230f, -5f),
            Art(IconSprite("menu-lilies-right"), 220f).At(300f, -120f, -5f),
            picture.At(0f, 30f).With(new NoBlinking(koi)),
            Logo());
    }

    public static Node Dragon(int pattern, int baseIndex, int spotIndex)
    {
        var picture = DragonPicture.Make(out var dragon, 700f, changesPose: false);
        dragon.Show(pattern, baseIndex, spotIndex);
        return Make(Background("DragonShareBackground", Scenery.Realm), picture.At(0f, 50f), Logo());
    }

    public static Node Realm() => Make(Background("RealmShareBackground", Scenery.Realm), Logo());

    public static Node LogoAlone() => Make(Logo());

    static Node Make(params ReadOnlySpan<Node> parts)
    {
        // The camera is disabled, so it draws when a capture names it and not on the player's
        // screen.
        var stage = new Node("ShareStage").With(new Camera { Sees = Layers.Share, Enabled = false }).With(parts);
        // The layer is set after the parts are in, so that it reaches them all. A node added to
        // the stage later keeps its own layer.
        stage.SetLayerOfTree(Layers.Share);
        return stage;
    }

    static Node Background(string eventSpriteName, Scenery scenery)
    {
        // A sprite from a special event wins. Without one, the realm gets a star gradient and
        // other scenery its usual backdrop.
        var background = SpecialEventManager.TryRetrieveEventSprite(eventSpriteName) is { } sprite ? Art(sprite, Side)
            : scenery == Scenery.Realm ? SpaceGradient.MakeBackdrop(Side)
            : Backdrop.Make(scenery);
        background.Get<Drawable>()!.SortingOrder = short.MinValue;
        return Box(Side, Side, background);
    }

    static Node Logo()
    {
        var logo = Art(ContentFolder.BuiltIn.Sprite("logo"), 250f).At(-245f, -292f);
        logo.Get<Drawable>()!.SortingOrder = short.MaxValue;
        return logo;
    }

    /// <summary>
    /// Scales a sprite to the wanted width and keeps its proportions: a sprite 500 wide asked to be
    /// 250 gets 0.5. A missing sprite counts as being as wide as asked, which gives scale 1 and
    /// avoids a division by nothing.
    /// </summary>
    static Node Art(Sprite? sprite, float width) =>
        new Node("Art") { Scale = new Vector2(width / (sprite?.Size.X ?? width)) }.With(new SpriteRenderer(sprite));

    /// <summary>
    /// Opens the eyes again late in each frame, so that a blink begun by the koi's animation
    /// doesn't end up in the picture.
    /// </summary>
    sealed class NoBlinking(FishAnimationClass koi) : Component
    {
        protected override void OnLateFrame() => koi.EyesOpen = true;
    }
}
