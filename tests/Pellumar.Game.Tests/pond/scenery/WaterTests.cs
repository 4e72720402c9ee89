/*
 * Checks the pond's scenery on a headless host: light and colours of the water, the edge band with
 * its lilies, bubbles, tap rings and weather. Each test makes its object, spawns it on Stage where
 * it needs a node, moves time on through FrameUpdate or the host, and compares places, colours or
 * mesh data with numbers worked out by hand. The main camera is shared state that the scenery
 * reads or writes, so every test gets a new one after the statics are reset.
 */
using System.Numerics;

namespace Pellumar.Game.Tests;

public sealed class WaterTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly Camera _camera;

    public WaterTests()
    {
        // Field initialisers run before this body, so the host already exists. The reset comes
        // before the spawn so that the camera joins the fresh state.
        GameStatics.Reset();
        _camera = Stage.Spawn(new Node("Camera")).Add(new Camera { IsMain = true, Background = Color.Black });
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, 0, 380)]
    [InlineData(1300, -2000, 380)]
    [InlineData(-90, 4000, 760)]
    public void TheLightStaysWhereItIsInTheWorldWhereverTheCameraGoes(float x, float y, float size)
    {
        var water = new PondWater();
        Stage.Spawn(water.Node);
        (_camera.Node.XY, _camera.Size) = (new Vector2(x, y), size);
        water.FrameUpdate(0f, 0);

        var (overlay, world) = (water.Caustics.Node, new Vector2(100f, 200f));
        var material = overlay.Get<MeshRenderer>()!.Material!;
        // Rebuilds the texture coordinate of one fixed world point: its local place divided by the
        // view height, with y flipped, around a centre of 0.5.
        var uv = new Vector2(0.5f) + overlay.ToLocal(world) * new Vector2(1f, -1f) / Stage.Height;
        var texel = uv * material.GetTiling("_MainTex") + material.GetOffset("_MainTex");
        float repeat = water.Caustics.TextureScaleX * Stage.Height;
        // Only the texel is wrapped, so the expected value must itself lie from 0 to 1: with world
        // y at 200, a repeat has to be at least 400 units.
        Assert.Equal(0.5f + world.X / repeat, Maths.Repeat(texel.X, 1f), 1e-4f);
        Assert.Equal(0.5f - world.Y / repeat, Maths.Repeat(texel.Y, 1f), 1e-4f);
    }

    [Fact]
    public void ABlendTakesASecondFromWhereverTheLastOneGotTo()
    {
        var colours = new PondWater().Colours;
        Stage.Spawn(colours.Node.Parent!);
        var now = new Color[4];

        colours.ColourSet([.. Enumerable.Repeat(Color.Black, 4)], true);
        colours.ColourSet([.. Enumerable.Repeat(Color.White, 4)], false);
        _host.Run(0.5);
        // The greens here reach at most 0x44, about 0.27, so a jump straight to this set would
        // miss the 0.5 expected right after the call.
        Color[] last = [Color.Hex(0x112233), Color.Hex(0x004455), Color.Hex(0x000066), Color.Hex(0x000077)];
        colours.ColourSet(last, false);
        colours.GetCurrentColours(now);
        Assert.All(now, colour => Assert.Equal(0.5f, colour.G, 0.06f));

        _host.Run(1.1);
        colours.GetCurrentColours(now);
        Assert.Equal(last, now);
        Assert.Equal(last[3], _camera.Background);
    }

    [Theory]
    [InlineData("""["#102030", "#000000", "#000000", "#FFFFFF"]""", true)]
    [InlineData("""["#102030", "#000000", "#000000"]""", false)]
    [InlineData("""["#102030", "#000000", "murky", "#FFFFFF"]""", false)]
    [InlineData("null", false)]
    public void PondColoursComeInFours(string json, bool isRead) =>
        Assert.Equal(isRead ? Color.Hex(0x102030) : null, PondColourController.TryParsePondColours(JsonView.Parse(json))?[0]);

    [Fact]
    public void TheEdgeIsAClosedBandAndItsLiliesDoNotJumpWhenGrowthEnds()
    {
        var edge = PondBoundaryClass.Make();
        Stage.Spawn(edge.Node);
        edge.RunTimeReset(0, [650, 1068]);
        edge.Initialise();
        // A repeated call must not add a second renderer, which Assert.Single checks next.
        edge.Initialise();

        var mesh = Assert.Single(edge.Node.Components.OfType<MeshRenderer>()).Mesh!;
        // Distinct keeps first-seen order, so the inner ring at 650 comes before the outer one at
        // 650 + 1068 = 1718.
        Assert.Equal([(650, 0f), (1718, 1f)], mesh.Vertices.Zip(mesh.Uvs, (place, uv) => ((int)MathF.Round(place.Length()), uv.Y)).Distinct());
        // The last of 100 quads starts at index 99 * 6 = 594 and joins vertices 99 and 199 back to
        // 0 and 100, which closes the ring.
        Assert.Equal([99, 199, 100, 99, 100, 0], mesh.Triangles[594..]);

        edge.scaleXY = 2f;
        _host.Step();
        var grown = Lilies();
        // Growth at scale 2 has brought the inner radius to 2 * 650 = 1300, so a reset to that
        // size must leave each lily's world rectangle unchanged.
        edge.RunTimeReset(1, [1300, 1068]);
        _host.Step();
        Assert.NotEmpty(grown);
        Assert.Equal(grown, Lilies());

        List<Rect> Lilies() => edge.Node.GetAllInChildren<SpriteRenderer>().ConvertAll(lily => Rect.Around(lily.Node.WorldXY, lily.Node.WorldScale));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BubblesSlideByTheirDepthAndComeBackWhenLeftBehind(bool fromTail)
    {
        var system = BubblesManagerClass.MakeParticles();
        Stage.Spawn(system.Node);
        var bubbles = new BubblesManagerClass();
        bubbles.Initialise(system, fromTail);
        _host.Step();
        bubbles.FrameUpdate(0f, 0f, 0f, 0f, 0f, 0f);

        var before = system.Particles.ToArray();
        bubbles.FrameUpdate(10f, 0f, 10f, 0f, 0f, 0f);
        // Bubbles near the left side are left out, because one that is moved back into range does
        // not follow the depth shift.
        Assert.All(before.Zip(system.Particles.ToArray()).Where(pair => pair.First.Position.X > -400f), pair =>
            Assert.Equal(-5f * (pair.First.Position.Z - SceneryDepth.Bubbles), pair.Second.Position.X - pair.First.Position.X, 0.1f));

        bubbles.FrameUpdate(5000f, 0f, 0f, 0f, -40f, 7f);
        system.Node.Active = false;
        system.Node.Active = true;
        bubbles.SetBubbles();
        var places = system.Particles.ToArray().Select(bubble => bubble.Position.XY()).ToList();
        // The rectangle is centred on the new x of 5000, reaching 456 to each side and 608 up and
        // down.
        Assert.Equal(system.Settings.MaxParticles, places.Count(new Rect(4544f, -608f, 912f, 1216f).Contains));
        // The tail lies at 5000 - 40 = 4960 and 7, and a bubble sits exactly there only when
        // bubbles come from the tail.
        Assert.Equal(fromTail, places.Contains(new Vector2(4960f, 7f)));
    }

    [Fact]
    public void TapRingsRunHalfALoopApartWhateverOtherMarkersAreMade()
    {
        var marker = ClickTapClass.Make();
        Assert.False(Stage.Spawn(marker.Node).Active);
        marker.Show(3f, 4f);
        _host.Step();
        // A second marker is made while the first is showing, so state shared between them would
        // upset the rings measured below.
        Stage.Spawn(ClickTapClass.Make().Node);

        marker.FrameUpdate(1210);
        var rings = marker.Node.GetAllInChildren<SpriteRenderer>();
        Assert.Equal([(37, 25), (72, 40)], rings.Select(ring => ((int)MathF.Round(ring.Node.Scale.X * 100f), (int)MathF.Round(ring.Alpha * 100f))));
    }

    [Fact]
    public void WeatherFillsTheViewWhereverTheCameraIsButStaysBehindInTheWorld()
    {
        _camera.Node.XY = new Vector2(3000f, 0f);
        // A rate of 5 over a lifetime of 20 gives about 100 particles, the base for the 70 to 99
        // counted below.
        var effect = PondEffect.Make("Test").With(new ParticleSettings { Rate = 5, Lifetime = 20 });
        effect.Init();
        _host.Step();
        var system = effect.Node.GetInChildren<ParticleSystem>()!;
        var before = Places();

        _camera.Node.X += 100f;
        _host.Step();

        Assert.All(Places(), place => Assert.True(_camera.View.Inflate(61f).Contains(place)));
        // Most particles must keep their world place, yet at least one must have moved to fill the
        // strip the camera uncovered.
        Assert.InRange(Places().Count(place => before.Exists(old => Vector2.Distance(old, place) < 0.01f)), 70, 99);
        Assert.Null(PondEffect.TryMakePondEffect("Monsoon"));

        List<Vector2> Places() => [.. system.Particles.ToArray().Select(particle => system.Node.ToWorld(particle.Position.XY()))];
    }
}
