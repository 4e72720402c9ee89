/*
 * Builds a koi from its template and checks its body: which look keys it accepts, how its pattern
 * and fades are drawn, how the bones wave and bend, and when the eyes are shut. The constructor
 * loads the art and the skins before it builds the koi, and each test dresses it with Initialise
 * before moving it. Motion tests go through Swim, which moves the node and updates the animation
 * frame by frame.
 */
using SkiaSharp;

namespace Pellumar.Game.Tests;

public sealed class KoiBodyTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly FishAnimationClass _koi;
    /// <summary>
    /// Kept between calls of Swim, so a second call carries on along the same curve.
    /// </summary>
    float _heading;

    public KoiBodyTests()
    {
        GameStatics.Reset();
        AssetBundleManager.AddLoadedAssetBundle("qjassets", ContentFolder.OpenBundle("qjassets.1x"));
        // The file name goes on after the prefix, so it is found by wildcard. With no match the
        // index throws and the test fails here.
        string skins = Directory.GetFiles(Path.Combine(ContentFolder.Root, "CDN", "bundles"), "qj2_server_skins*")[0];
        AssetBundleManager.LoadAssetBundle("qj2_server_skins", File.ReadAllBytes(skins));
        _koi = Stage.Spawn(new Node()).AddChild(KoiTemplate.Build()).Get<FishAnimationClass>()!;
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("3~1~5", true)]
    [InlineData("31~0~0~more", true)]
    [InlineData("3-1-5", false)]
    [InlineData("3~x~5", false)]
    [InlineData("3~1", false)]
    [InlineData("32~1~5", false)]
    public void OnlyAWholeKeyWithAKnownPatternDressesTheKoi(string key, bool expected)
    {
        // A key needs three numbers split by tildes and a pattern up to 31. Further parts are
        // ignored, as in 31~0~0~more.
        Assert.Equal(expected, _koi.TryInitialise(key));
        Assert.Equal(expected, _koi.Initialised);
    }

    [Fact]
    public void EveryPairOfColoursShowsItsPattern()
    {
        // The saddle covers the middle of the back and leaves the head bare.
        var camera = new Node().Add(new Camera { Size = 50, Background = Color.Black });
        for (int pair = 0; pair < 32; pair++)
        {
            // One number runs through 4 bases and 8 spots: pair 13 is base 1 with spot 3.
            _koi.Initialise(2, pair % 4, pair / 4, inShouldAutoAnimate: false);
            using var picture = SKBitmap.FromImage(Camera.Capture(100, 100, camera).Image);
            var (bare, marked) = (picture.GetPixel(44, 53), picture.GetPixel(22, 53));
            // The sum of the three channel differences runs from 0 to 765.
            int difference = Math.Abs(bare.Red - marked.Red) + Math.Abs(bare.Green - marked.Green) + Math.Abs(bare.Blue - marked.Blue);
            Assert.True(difference > 60, $"Base {pair % 4} with spot {pair / 4}: {bare} beside {marked}");
        }
    }

    [Fact]
    public void ASilhouetteStaysFaintAndEyelessAndAFadeSurvivesRedressing()
    {
        // Colours of -1 make the silhouette, whose tail shows at 0.3 even with full alpha.
        _koi.Initialise(0, -1, -1);
        _koi.alpha = 1f;
        Assert.Equal((0.3f, 0f), (_koi.TailRenderer.Alpha, _koi.EyesOpenedRenderer.Alpha));

        // The fade is set while the koi is a silhouette and must carry over to the real colours,
        // eyes and fins included.
        _koi.alpha = 0.5f;
        _koi.Initialise(0, 0, 2);
        _host.Step();
        Assert.Equal((0.5f, 0.5f, 0.5f), (_koi.TailRenderer.Alpha, _koi.EyesOpenedRenderer.Alpha, _koi.Fin1.Node.Get<Drawable>()!.Alpha));
    }

    [Theory]
    [InlineData(500f, 9.5f)]
    [InlineData(0f, 9.5f * 23.5f / 155f)]
    public void TheWaveRunsAtThePaceOfTheSwim(float speed, float phase)
    {
        _koi.Initialise(0, 0, 0, inShouldAutoAnimate: false);
        Swim(seconds: 1f, speed);

        // Each bone lags 0.52 radians behind the one before it. A resting koi still waves, at
        // 23.5/155 of the full pace, so its phase after one second is about 1.44.
        Assert.Equal(MathF.Cos(phase - 0.52f * 11f) * 29.78f, _koi.GetBones()[11].Rotation, 0.05);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(240)]
    public void ATurnBendsTheWholeBodyAfterTheHeadAtAnyFrameRate(int framesASecond)
    {
        _koi.Initialise(0, 0, 0, inShouldAutoAnimate: false);
        Swim(seconds: 4f, speed: 100f, turnRate: 0.7f, framesASecond);

        // The head bone is left out. The others bend against the turn, by no more than 18, at each
        // frame rate.
        Assert.All(_koi.GetBones().Skip(1), bone => Assert.InRange(bone.Rotation, -18.01f, -0.5f));
    }

    [Fact]
    public void ANewParentIsNotTakenForASwim()
    {
        _koi.Initialise(0, 0, 0, inShouldAutoAnimate: false);
        Swim(seconds: 2f, speed: 100f, turnRate: 1f);
        var tail = _koi.Tail.WorldXY;

        _koi.SetNewParent(Stage.Spawn(new Node().At(100, 0)));
        Swim(seconds: 1f / 60f, speed: 100f, turnRate: 1f);
        // One frame at speed 100 covers about 1.7 units. Taking the parent's offset of 100 for
        // movement would throw the tail much further.
        Assert.InRange(Vector2.Distance(tail, _koi.Tail.WorldXY), 0f, 3f);
    }

    [Fact]
    public void ForcedEyesStayShutAndOpenOnRelease()
    {
        _koi.Initialise(0, 0, 0, inShouldAutoAnimate: false);
        for (int tick = 0; tick < 10_000; tick += 100)
        {
            _koi.UpdateAnimation(tick, 0f, 0f, inEyesForcedClosed: true);
            Assert.False(_koi.EyesOpen);
        }

        _koi.UpdateAnimation(10_000, 0f, 0f, inEyesForcedClosed: false);
        Assert.True(_koi.EyesOpen);
    }

    void Swim(float seconds, float speed, float turnRate = 0f, int framesASecond = 60)
    {
        // Rounding keeps a single frame of 1/60 second from being lost or doubled by float error.
        for (int i = 0; i < MathF.Round(seconds * framesASecond); i++)
        {
            // The step comes first, because Time.Delta below must be the length of this frame. The
            // tick passed on stays 0, so the wave advances without it.
            _host.Step(1f / framesASecond);
            _heading += turnRate * Time.Delta;
            _koi.Node.XY += new Vector2(MathF.Cos(_heading), MathF.Sin(_heading)) * speed * Time.Delta;
            _koi.UpdateAnimation(0, speed, _heading, false);
        }
    }
}
