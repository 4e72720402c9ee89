using System.Globalization;

namespace Pellumar.Game.Pond;

/// <summary>
/// One koi's body, in the pond or on a screen: its skin, fins, eyes and glows. <see cref="KoiTemplate"/> builds it.
/// </summary>
public sealed partial class FishAnimationClass : EasyBehaviour
{
    public const float SILHOUETTEALPHA = 0.3f;
    public const string SkinsBundle = "qj2_server_skins";

    const int SilhouetteIndex = -1;

    int _colorBaseIndex = SilhouetteIndex;
    float _alpha = 1f;
    bool _shouldAutoAnimate;

    public required SkinnedMeshRenderer SkinRenderer { get; init; }
    public required SpriteRenderer TailRenderer { get; init; }
    public required SpriteRenderer TailGlowRenderer { get; init; }
    public required SpriteRenderer EyesOpenedRenderer { get; init; }
    public required SpriteRenderer EyesClosedRenderer { get; init; }
    public required FishFinClass Fin1 { get; init; }
    public required FishFinClass Fin2 { get; init; }
    public required KoiVeil Veil { get; init; }

    // What the player's koi switches on and off. Pictures on screens have none of them.
    public Node? biteAnimObject { get; set; }
    public ParticleSystem? agilityParticle { get; set; }
    public ParticleSystem? agilityParticle2 { get; set; }
    public ParticleSystem? speedGlow { get; set; }
    public ParticleSystem? speedParticle { get; set; }
    public bool isActiveParticles { get; set; }

    public int InitialOrderInLayer { get; set; }
    public bool Initialised { get; private set; }
    public Node Tail => TailRenderer.Node;
    public int numBones => GetBones().Count;

    /// <summary>Sizes the body but not its effects, 1 when full grown. <see cref="Initialise"/> measures the bones again.</summary>
    public float BodyScale { set => GetBones()[0].Parent!.Scale = new Vector2(value * KoiTemplate.RigScale); }

    /// <summary>The agility boost's look.</summary>
    public bool FinGlow { get; set => field = Fin1.FinGlow = Fin2.FinGlow = value; }

    /// <summary>The speed boost's look.</summary>
    public bool TailGlow { get => TailGlowRenderer.Node.Active; set => TailGlowRenderer.Node.Active = value; }

    public bool EyesOpen
    {
        get => EyesOpenedRenderer.Enabled;
        set => (EyesOpenedRenderer.Enabled, EyesClosedRenderer.Enabled) = (value, !value);
    }

    public int OrderInLayer
    {
        get => SkinRenderer.SortingOrder;
        set
        {
            SkinRenderer.SortingOrder = TailRenderer.SortingOrder = TailGlowRenderer.SortingOrder = value;
            EyesOpenedRenderer.SortingOrder = EyesClosedRenderer.SortingOrder = value;
            Fin1.sortingOrder = Fin2.sortingOrder = Veil.SortingOrder = value;
        }
    }

    public override float alpha
    {
        get => _alpha;
        set
        {
            _alpha = Maths.Clamp01(value);
            SkinRenderer.Alpha = TailGlowRenderer.Alpha = _alpha;
            EyesOpenedRenderer.Alpha = EyesClosedRenderer.Alpha = IsSilhouette ? 0f : _alpha;
            TailRenderer.Alpha = IsSilhouette ? MathF.Min(_alpha, SILHOUETTEALPHA) : _alpha;
            Fin1.AlphaOverride = Fin2.AlphaOverride = _alpha;
            Veil.Fade(TailRenderer.Alpha, shadow: IsSilhouette ? 0f : _alpha);
        }
    }

    bool IsSilhouette => _colorBaseIndex == SilhouetteIndex;

    public static string SkinName(int inPatternIndex) => "skin" + inPatternIndex.ToString("00", CultureInfo.InvariantCulture);

    public static bool DoesAssetBundleContainPattern(int inPatternIndex) =>
        AssetBundleManager.DoesAssetBundleVariantContainAsset(SkinsBundle, SkinName(inPatternIndex));

    /// <summary>From the head to the root of the tail.</summary>
    public IReadOnlyList<Node> GetBones() => SkinRenderer.Bones;

    /// <summary>
    /// Dresses the koi; a base colour of -1 makes it a silhouette. It may be called again at any time,
    /// and then keeps its pose: only the first call's last two arguments count.
    /// </summary>
    public void Initialise(
        int inSkinPatternIndex, int inColourBaseIndex, int inColourSpotIndex, bool inHasAgilityBoost = false, bool inHasSpeedBoost = false,
        bool inShouldAutoAnimate = true, float inInitialOrientationInRadiansAnticlockwiseFrom3oClock = 0f)
    {
        FinGlow = inHasAgilityBoost;
        TailGlow = inHasSpeedBoost;
        MeasureBones();
        Dress(inSkinPatternIndex, inColourBaseIndex, inColourSpotIndex);
        ForceFinUpdate();
        OrderInLayer = InitialOrderInLayer;
        if (Initialised)
            return;

        Initialised = true;
        _shouldAutoAnimate = inShouldAutoAnimate;
        LayOutStraight(inInitialOrientationInRadiansAnticlockwiseFrom3oClock);
        PerFrameStep();
    }

    /// <summary>Dresses the koi from "pattern~base~spot". False, with nothing changed, for other text or a pattern that has no skin.</summary>
    public bool TryInitialise(
        string inPatternString, bool inShouldAutoAnimate = true, float inInitialOrientationInRadiansAnticlockwiseFrom3oClock = 0f)
    {
        if (inPatternString.Split('~') is not [var patternText, var baseText, var spotText, ..]
            || !int.TryParse(patternText, CultureInfo.InvariantCulture, out int pattern)
            || !int.TryParse(baseText, CultureInfo.InvariantCulture, out int baseIndex)
            || !int.TryParse(spotText, CultureInfo.InvariantCulture, out int spotIndex)
            || !DoesAssetBundleContainPattern(pattern))
            return false;

        Initialise(pattern, baseIndex, spotIndex, false, false, inShouldAutoAnimate, inInitialOrientationInRadiansAnticlockwiseFrom3oClock);
        return true;
    }

    public void ScaleByLevel(int inLevel, float inMaxSize) => scaleXY = inLevel > 4 ? inMaxSize : inLevel * 0.1f + inMaxSize - 0.4f;

    public void ForceFinUpdate()
    {
        Fin1.FrameUpdate();
        Fin2.FrameUpdate();
    }

    /// <summary>Moves a koi that animates itself on by a frame.</summary>
    public void PerFrameStep()
    {
        if (_shouldAutoAnimate)
            UpdateAnimation((int)(Time.Now * 1000f), 0f, 0f, false);
    }

    protected override void OnFrame() => PerFrameStep();

    void Dress(int pattern, int baseIndex, int spotIndex)
    {
        _colorBaseIndex = baseIndex;
        var shade = Color.Black.WithAlpha(SILHOUETTEALPHA);
        var colours = IsSilhouette ? new KoiColours(shade, shade) { Alike = 0f } : KoiColours.Of(pattern, baseIndex, spotIndex);

        UseTexture("_MainTex", KoiTemplate.ArtBundle, IsSilhouette ? "SkinSilhouette" : "SkinAlphaMask");
        if (!IsSilhouette)
        {
            UseTexture("_SpotTex", SkinsBundle, SkinName(pattern));
            UseTexture("_OverlayTex", KoiTemplate.ArtBundle, "SkinOverlay");
        }

        colours.ApplyTo(SkinRenderer.Material!);

        // The tail, the veil and both fins share one material.
        colours.ApplyTo(TailRenderer.Material!);
        Fin1.SetColor(colours.Base);
        Fin2.SetColor(colours.Base);
        alpha = _alpha;
    }

    void UseTexture(string slot, string bundle, string name)
    {
        if (AssetBundleManager.LoadAsset<Texture>(bundle, name) is { } texture)
            SkinRenderer.Material!.SetTexture(slot, texture);
    }
}
