/*
 * Tests what cameras and renderers put on screen, by drawing the stage and reading single pixels.
 * The constructor's work is done by field initialisers: a host, then a main camera on black.
 * Square adds a 40-unit sprite and PixelAt draws a fresh picture for each reading, so changes to
 * nodes show up at once. Quarters has a different colour in each corner, which gives away a
 * flipped or shifted texture.
 */
using SkiaSharp;

namespace Pellumar.Engine.Tests;

public sealed class WorldDrawingTests : IDisposable
{
    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    // Red above green on the left, blue above white on the right.
    static readonly Texture Quarters = Texture.FromFunction(
        "quarters", 16, 16, uv => uv.X < 0.5f ? (uv.Y < 0.5f ? Red : Green) : (uv.Y < 0.5f ? Blue : Color.White));

    readonly HeadlessHost _host = new();
    /// <summary>
    /// Initialisers run from top to bottom, so this must stay below the host, whose stage it spawns
    /// onto.
    /// </summary>
    readonly Camera _camera = Stage.Spawn(new Node()).Add(new Camera { IsMain = true, Background = Color.Black });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnOutlineHoldsAllOfAPictureAndLittleElse()
    {
        static bool Shows(Vector2 uv) => Vector2.Distance(uv, new Vector2(0.4f, 0.6f)) < 0.3f;
        var outline = Texture.FromFunction("disc", 200, 200, uv => Shows(uv) ? Red : Color.Clear).Outline;

        // Centres of a 50 by 50 grid over the picture. All probes inside the disc must be covered,
        // and the outline may cover at most 1.3 times as many as the disc does.
        var probes = Enumerable.Range(0, 2500).Select(i => new Vector2(i % 50 + 0.5f, i / 50 + 0.5f) / 50f).ToList();
        Assert.All(probes.Where(Shows), uv => Assert.True(IsCovered(uv)));
        Assert.InRange(probes.Count(IsCovered), 0, 1.3 * probes.Count(Shows));

        bool IsCovered(Vector2 uv) => outline.Triangles.Chunk(3).Any(corners =>
        {
            // With the corners taken relative to the probe, the probe is inside when it lies on
            // the same side of all three edges. The small tolerance keeps probes on an edge shared
            // by two triangles, and the first test rejects triangles that are flat or wound the
            // other way.
            var points = Array.ConvertAll(corners, corner => outline.Vertices[corner] - uv);
            return Vector2.Cross(points[1] - points[0], points[2] - points[0]) > 0f
                && Enumerable.Range(0, 3).All(i => Vector2.Cross(points[i], points[(i + 1) % 3]) >= -1e-7f);
        });
    }

    [Theory]
    [InlineData(0, 0f, 0f, false)] // A tie goes to the later one.
    [InlineData(0, -1f, 0f, true)]
    [InlineData(0, 5f, -6f, true)] // It is world z that counts.
    [InlineData(1, 100f, 0f, true)]
    [InlineData(-1, -100f, 0f, false)]
    public void SortsByOrderThenWorldDepthThenTreeOrder(int order, float z, float parentZ, bool firstIsOnTop)
    {
        // Both squares lie on the same spot, so the pixel shows which is on top. Lower world z is
        // nearer: 5 under a parent at -6 gives -1 and beats 0. Order outweighs depth, as 1 wins
        // even at z 100.
        var first = Square(Red);
        first.Node.SetParent(Stage.Spawn(new Node { Z = parentZ }));
        (first.SortingOrder, first.Node.Z) = (order, z);
        Square(Green);

        Assert.Equal((firstIsOnTop ? Red : Green).ToSkia(), PixelAt(0, 0));
    }

    [Fact]
    public void ACameraShowsItsOwnLayersFromWhereItStands()
    {
        var far = Square(Red);
        far.Node.At(1000, 100);
        var onOtherLayer = Square(Green);
        onOtherLayer.Node.At(1000, 100).Layer = Layers.Space;
        Assert.False(far.IsVisible);

        _camera.Node.X = 1000;
        // With a size of 190 a unit covers two pixels, so 100 units above the camera is 200 pixels
        // above the middle. Screen points count y from the bottom, giving 380 + 200 = 580, while
        // the picture's rows count from the top.
        _camera.Size = 190;
        Assert.Equal((true, false), (far.IsVisible, onOtherLayer.IsVisible));
        Assert.Equal(SKColors.Red, PixelAt(0, 200));
        Assert.Equal(new Vector2(285, 580), _camera.WorldToScreen(far.Node.WorldXY));
        Assert.Equal(far.Node.WorldXY, _camera.ScreenToWorld(new Vector2(285, 580)));
    }

    [Fact]
    public void CamerasLeaveWhatIsUnderACanvasAlone()
    {
        Square(Red).Node.SetParent(Stage.Spawn(new Node().With(new Canvas())));
        // A camera that drew the square would show it at -200 after this move. It has to stay in
        // the middle instead.
        _camera.Node.X = 200;

        Assert.Equal((SKColors.Red, SKColors.Black), (PixelAt(0, 0), PixelAt(-200, 0)));
    }

    [Theory]
    [InlineData("sprite")]
    [InlineData("mesh")]
    [InlineData("line")]
    [InlineData("particle")]
    public void EveryRendererShowsItsPictureUprightAndTinted(string kind)
    {
        Renderer renderer = kind switch
        {
            "sprite" => new SpriteRenderer(new Sprite("", Quarters, new Vector2(100))),
            "mesh" => new MeshRenderer(Mesh.Quad(new Rect(-50, -50, 100, 100))) { Texture = Quarters },
            "line" => new LineRenderer(new Vector2(-50, 0), new Vector2(50, 0)) { Width = 100, Texture = Quarters },
            _ => new ParticleSystem(new ParticleSettings { Burst = 1, Size = 100, Texture = Quarters }),
        };
        // Yellow lets red and green through unchanged and turns white into yellow. The blue corner
        // would come out black like the background, so it is not probed.
        renderer.Color = new Color(1, 1, 0);
        Stage.Spawn(new Node().With(renderer));
        _host.Step();

        Assert.Equal((SKColors.Red, SKColors.Lime, SKColors.Yellow), (PixelAt(-25, 25), PixelAt(-25, -25), PixelAt(25, -25)));
    }

    [Fact]
    public void ACopiedMaterialKeepsItsOwnValuesAndOffsets()
    {
        // Tiling by half makes the square's middle read the texture at (0.25, 0.25), which is red.
        // The copy's offset moves that to (0.25, 0.75), green, and the added blue makes cyan. The
        // shared material must still give red afterwards.
        var shared = new Material(new Shader("test", """
            uniform float _Unused, _Gain;
            uniform shader _Other;
            uniform half4 _Added;
            half4 main(float2 uv) { return half4(_Other.eval(uv).rgb * _Gain + _Added.rgb, 1); }
            """)).SetTexture("_Other", Quarters).SetFloat("_Gain", 1).SetTiling("_Other", new Vector2(0.5f));
        Square(Color.White).Material = shared;
        var own = Square(Color.White);
        own.Node.X = 100;
        own.Material = shared.Copy().SetOffset("_Other", new Vector2(0, 0.5f)).SetColor("_Added", Blue);

        Assert.Equal((SKColors.Red, SKColors.Cyan), (PixelAt(0, 0), PixelAt(100, 0)));
        // The uniform is a half4, so a single float does not fit it.
        Assert.Throws<ArgumentException>(() => shared.SetFloat("_Added", 1));
    }

    [Fact]
    public void APostEffectReadsItsOwnCameraAndAnothersTarget()
    {
        var target = new RenderTarget(0.25f);
        // Order -1 draws this camera before the main one, so its target is filled by the time the
        // effect reads it.
        Stage.Spawn(new Node()).Add(new Camera { Order = -1, Sees = Layers.Distortion, Target = target });
        Square(Blue).Node.At(0, 100).Layer = Layers.Distortion;
        Square(Red).Node.At(0, 100);
        // The effect turns only the main picture upside down. Red therefore moves from 100 to -100
        // while blue, read straight from the target, stays at 100.
        _camera.PostEffect = new Material(new Shader("mirror", """
            uniform shader _MainTex, _Other;
            half4 main(float2 uv) { return _MainTex.eval(float2(uv.x, 1 - uv.y)) + _Other.eval(uv); }
            """)).SetTexture("_Other", target.Texture);

        Assert.Equal((SKColors.Blue, SKColors.Red), (PixelAt(0, 100), PixelAt(0, -100)));
    }

    [Fact]
    public void ACaptureLayersItsCamerasAndWidensTheView()
    {
        // At x 350 the square lies outside the usual view, which reaches 285 from the middle. The
        // capture is 760 wide, so it appears at 380 + 350 = 730.
        Square(Red).Node.X = 350;
        Square(Green).Node.Layer = Layers.Share;
        var overlay = new Node().Add(new Camera { Sees = Layers.Share });

        using var picture = SKBitmap.Decode(Camera.Capture(760, 760, _camera, overlay).EncodeJpeg());
        // JPEG is lossy, so the colours are only required to be strong.
        Assert.True(picture.GetPixel(730, 380).Red > 240);
        Assert.True(picture.GetPixel(380, 380).Green > 240);
    }

    [Fact]
    public void ASkinFollowsItsBones()
    {
        var (shoulder, elbow) = (new Node(), new Node { X = 100 });
        var skin = Stage.Spawn(shoulder.With(elbow)).Add(new SkinnedMeshRenderer(Mesh.Grid(new Rect(0, -10, 250, 20), 10, 1)));
        // Bound while the chain is straight, so the turn after it bends the strip. The point 130
        // beyond the elbow then moves from (230, 0) to (100, 130).
        skin.BindToChain([shoulder, elbow]);
        elbow.Rotation = 90;

        Assert.Equal((SKColors.White, SKColors.White, SKColors.Black), (PixelAt(20, 0), PixelAt(100, 130), PixelAt(230, 0)));
    }

    [Fact]
    public void ATrailCoversOnlyItsLifetimeOfTravel()
    {
        // Zero width keeps the bounds down to the path alone. At 2 units a step, the 60 left of
        // 240 travelled are the last 30 steps, half a second's worth. Standing still for a second
        // then empties the trail.
        var trail = Stage.Spawn(new Node()).Add(new TrailRenderer { Lifetime = 0.5f, Width = 0 });
        for (int i = 0; i < 120; i++)
        {
            trail.Node.X += 2;
            _host.Step();
        }
        Assert.Equal(60, trail.WorldBounds.Width, 0.1);

        _host.Run(1);
        Assert.Equal(0, trail.WorldBounds.Width);
    }

    static SpriteRenderer Square(Color colour) =>
        Stage.Spawn(new Node()).Add(new SpriteRenderer(new Sprite("", Texture.White, new Vector2(40))) { Color = colour });

    /// <summary>From the middle of the stage, y up.</summary>
    SKColor PixelAt(int x, int y)
    {
        using var picture = _host.Picture();
        return picture.GetPixel(285 + x, 380 - y);
    }
}
