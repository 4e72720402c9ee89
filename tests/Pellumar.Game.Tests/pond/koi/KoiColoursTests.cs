/*
 * Compares the colours that GeneticsClass gives for a look with those that reach the materials and
 * images of koi, dragons and profile icons. The constructor loads the art, the skins and the
 * colour data into static state, which Dispose clears again. EveryLook supplies the combinations,
 * Own the expected pair and Drawn the pair found in a material. A last test renders pictures to
 * see how a pattern stays visible between two similar colours.
 */
using SkiaSharp;

namespace Pellumar.Game.Tests;

/// <summary>Koi and dragons are drawn in the very colours by which the collection lists them.</summary>
public sealed class KoiColoursTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public KoiColoursTests()
    {
        GameStatics.Reset();
        // The bundles must be there before a koi or dragon template is built from them.
        foreach (string bundle in (string[])["qjassets", DragonArt.Ascension, DragonArt.Realm])
            AssetBundleManager.AddLoadedAssetBundle(bundle, ContentFolder.OpenBundle(bundle + ".1x"));
        string skins = Directory.GetFiles(Path.Combine(ContentFolder.Root, "CDN", "bundles"), "qj2_server_skins*")[0];
        AssetBundleManager.LoadAssetBundle(DragonArt.Skins, File.ReadAllBytes(skins));

        // Some patterns have colours of their own.
        GeneticsClass.LoadGeneticColorData(JsonView.Parse(File.ReadAllText(Path.Combine(ContentFolder.Root, "CDN", "data", "PondData.json"))));
    }

    public void Dispose()
    {
        _host.Dispose();
        // The colour data is static and would otherwise still be set for whatever test runs next.
        GameStatics.Reset();
    }

    /// <summary>
    /// The spot changes fastest and the pattern slowest, so neighbouring looks differ in as little
    /// as one colour.
    /// </summary>
    static IEnumerable<(int Pattern, int Base, int Spot)> EveryLook(IEnumerable<int> patterns) =>
        from pattern in patterns
        from baseIndex in Enumerable.Range(0, GeneticsClass.NUMBER_BASE_COLOR)
        from spot in Enumerable.Range(0, GeneticsClass.NUMBER_SPOT_COLOR)
        select (pattern, baseIndex, spot);

    /// <summary>
    /// The pattern goes into both lookups, because some patterns replace the common colours with
    /// their own.
    /// </summary>
    static (Color, Color) Own(int pattern, int baseIndex, int spot) =>
        (GeneticsClass.GetBaseColor(baseIndex, pattern), GeneticsClass.GetSpotColor(spot, pattern));

    static (Color, Color) Drawn(Material material) => (material.GetColor("_BaseColor"), material.GetColor("_SpotColor"));

    [Fact]
    public void EveryKoiIsDrawnInItsOwnTwoColours()
    {
        // One koi is redressed for all the looks, so a colour left over from the look before would
        // be noticed.
        var koi = Koi();
        foreach (var (pattern, baseIndex, spot) in EveryLook(Enumerable.Range(0, 32)))
        {
            koi.Initialise(pattern, baseIndex, spot, inShouldAutoAnimate: false);
            var own = Own(pattern, baseIndex, spot);
            Assert.Equal(own, Drawn(koi.SkinRenderer.Material!));
            Assert.Equal(own, Drawn(koi.TailRenderer.Material!));
        }
    }

    [Fact]
    public void EveryDragonIsDrawnInItsOwnTwoColoursOnScreensAndInTheRealm()
    {
        var living = DragonPicture.Animated(changesPose: false);
        var flatBox = Stage.Spawn(DragonPicture.MakeFlat(out var flat));
        var (flatBody, flatPattern) = (Image("DragonFlatBody"), Image("Pattern"));
        foreach (var (pattern, baseIndex, spot) in EveryLook(Enumerable.Range(0, 32)))
        {
            var own = Own(pattern, baseIndex, spot);
            living.Show(pattern, baseIndex, spot);
            flat.Show(pattern, baseIndex, spot);
            Assert.Equal(own, Drawn(living.Poser.Renderer.Material!));
            // The flat dragon has no shader colours to read. Its body and pattern are two images,
            // each tinted with one colour.
            Assert.Equal(own, (flatBody.Color, flatPattern.Color));
        }

        // The realm's dragon is dressed once; the patterns with colours of their own and one without stand for all.
        foreach (var (pattern, baseIndex, spot) in EveryLook([0, 24, 26]))
        {
            // Unlike the pictures above, this dragon is built anew for each look and destroyed
            // afterwards, so the next lookup starts from a clean one.
            var dragon = Stage.Spawn(DragonTemplate.Build());
            dragon.Get<DragonAnimationClass>()!.Initialise(pattern, baseIndex, spot, new Vec2(0f, 0f), 0f);
            Assert.Equal(Own(pattern, baseIndex, spot), Drawn(DragonMaterial(dragon)));
            dragon.Destroy();
        }

        Image Image(string name) => flatBox.GetAllInChildren<Image>().Single(image => image.Node.Name == name);
    }

    [Fact]
    public void AProfileIconShowsTheColoursThatWereChosen()
    {
        var node = Stage.Spawn(new Node().With(new Canvas()).With(Social.ProfilePicture.Make(out var icon, 120f)));
        icon.SetProfileImage(0, "#F4F1E6", "#ECECEC");
        Assert.Equal((Color.Hex(0xf4f1e6), Color.Hex(0xececec)), Drawn(node.GetAllInChildren<Image>().Single().Material!));
    }

    /// <summary>Only two colours that are alike get help, and it makes them lighter or darker but never another hue.</summary>
    [Theory]
    [InlineData(0, 1, 1, true)] // Amber with Honey
    [InlineData(3, 2, 2, true)] // Ruby with Flame
    [InlineData(24, 3, 3, true)] // Midnight with Shadow, both too dark for shade, so lit
    [InlineData(0, 0, 2, false)] // Snow with Flame
    [InlineData(3, 1, 5, false)] // Amber with Violet
    public void AlikeColoursKeepTheirPatternByLightAndShadeAlone(int pattern, int baseIndex, int spot, bool helped)
    {
        var koi = Koi();
        koi.Initialise(pattern, baseIndex, spot, inShouldAutoAnimate: false);
        var camera = new Node().Add(new Camera { Size = 40, Background = Color.Black });
        // The picture is passed as a function because it is taken twice, before and after the
        // material is changed.
        AssertShadedOnly(koi.SkinRenderer.Material!, () => SKBitmap.FromImage(Camera.Capture(240, 240, camera).Image), helped);

        var dragon = DragonPicture.Make(out var picture, 560f, changesPose: false, lit: false);
        // Black behind the dragon gives both pictures the same background, so a differing pixel
        // comes from the dragon.
        Stage.Spawn(new Node().With(new Canvas()).With(new Node().Stretched().With(new Image { Color = Color.Black }), dragon));
        picture.Show(pattern, baseIndex, spot);
        _host.Step();
        AssertShadedOnly(((DragonAnimatedImageClass)picture).Poser.Renderer.Material!, () => _host.Picture(), helped);
    }

    /// <summary>Compares the picture with the same drawn as if the colours were not alike.</summary>
    static void AssertShadedOnly(Material material, Func<SKBitmap> capture, bool helped)
    {
        // The order matters: the picture with help must be taken before _Alike is set to 0, and
        // the material is not set back afterwards.
        using var shown = capture();
        material.SetFloat("_Alike", 0f);
        using var plain = capture();

        // The index is split into column and row: with a width of 240, pixel 250 is column 10 of
        // row 1. Differences up to 6 are taken for noise.
        var changed = Enumerable.Range(0, plain.Width * plain.Height)
            .Select(i => (Plain: plain.GetPixel(i % plain.Width, i / plain.Width), Shown: shown.GetPixel(i % plain.Width, i / plain.Width)))
            .Where(pair => Distance(pair.Plain, pair.Shown) > 6)
            .ToList();
        if (!helped)
        {
            Assert.Empty(changed);
            return;
        }

        Assert.True(changed.Count > 400, $"Only {changed.Count} pixels show the pattern's edge.");
        // Hue says little about a nearly grey pixel, so both colours need a chroma of at least 40
        // before their hues are compared. A shift of 5 degrees or more fails.
        foreach (var (before, after) in changed.Where(pair => Chroma(pair.Plain) >= 40 && Chroma(pair.Shown) >= 40))
            Assert.True(HueApart(before, after) < 5f, $"{before} became {after}");
    }

    FishAnimationClass Koi() => Stage.Spawn(new Node()).AddChild(KoiTemplate.Build()).Get<FishAnimationClass>()!;

    /// <summary>
    /// The dragon may have meshes with other shaders or no material, so the one wanted is found by
    /// its shader's name. First throws if there is none.
    /// </summary>
    static Material DragonMaterial(Node dragon) =>
        dragon.GetAllInChildren<SkinnedMeshRenderer>().Select(mesh => mesh.Material).First(material => material?.Shader?.Name == "dragon")!;

    /// <summary>
    /// Adds up the channel differences, from 0 for equal colours to 765 for black and white. Alpha
    /// is left out.
    /// </summary>
    static int Distance(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

    /// <summary>
    /// The gap between the strongest and the weakest channel: 0 for any grey, 255 for a pure red.
    /// </summary>
    static int Chroma(SKColor colour) => Math.Max(colour.Red, Math.Max(colour.Green, colour.Blue)) - Math.Min(colour.Red, Math.Min(colour.Green, colour.Blue));

    static float HueApart(SKColor a, SKColor b)
    {
        a.ToHsv(out float first, out _, out _);
        b.ToHsv(out float second, out _, out _);
        float apart = Math.Abs(first - second) % 360f;
        // Hue is a circle, so the shorter way round counts: 350 and 10 are 340 apart one way and
        // 20 the other, which gives 20.
        return Math.Min(apart, 360f - apart);
    }
}
