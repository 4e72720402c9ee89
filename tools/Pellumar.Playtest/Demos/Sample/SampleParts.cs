/*
 * Draws textures with Skia and assembles them into ready nodes: a quad of water with two ripple
 * layers, a fish on a chain of bones, and a petal. Paint gives the vector pictures a surface and
 * turns the result into a texture, with Fill drawing each SVG outline on it. Ripples computes its
 * pixels directly instead.
 */
using SkiaSharp;

namespace Pellumar.Playtest;

/// <summary>Water, fish and petals made on the spot, so that the sample and the engine's benchmark need nothing of the game.</summary>
static class SampleParts
{
    const int Bones = 8;
    const float FishLength = 150f;

    public static Node Water()
    {
        var material = new Material("sample-water").SetTexture("_Near", Ripples(0f)).SetTexture("_Far", Ripples(2f));
        var stage = Rect.Around(Vector2.Zero, new Vector2(Stage.Width, Stage.Height));
        return new Node("Water").At(0f, 0f, 100f).With(new MeshRenderer(Mesh.Quad(stage), material));
    }

    /// <summary>
    /// Order matters: the translucent fins go under the body, and the clip set after the body keeps
    /// the patches and the small dark ovals inside its outline. The 300 by 100 picture has the same
    /// proportions as the 150 by 50 mesh.
    /// </summary>
    public static Texture FishSkin() => Paint("fish", 300, 100, canvas =>
    {
        const string Body = "M4 50C10 28 45 22 80 23C140 25 200 42 245 46L245 54C200 58 140 75 80 77C45 78 10 72 4 50Z";
        Fill(canvas, "M235 47C260 40 280 22 297 20C290 38 284 44 280 50C284 56 290 62 297 80C280 78 260 60 235 53Z", 0xa0fff3e0);
        Fill(canvas, "M62 28C70 8 95 1 112 3C106 16 96 24 88 28Z M62 72C70 92 95 99 112 97C106 84 96 76 88 72Z", 0xa0fff3e0);
        Fill(canvas, Body, 0xfff4f1e6);
        using var body = SKPath.ParseSvgPathData(Body);
        canvas.ClipPath(body, antialias: true);
        Fill(canvas, "M26 50C26 34 58 32 62 48C64 66 28 68 26 50Z M84 20C120 10 150 30 140 50C132 68 104 52 92 60C74 60 72 34 84 20Z"
            + "M160 52C170 38 196 38 206 48L200 70L156 72Z", 0xffe8522e);
        // Each arc ends 0.1 away from its start, because SVG leaves out an arc whose two ends are
        // the same point.
        Fill(canvas, "M17 37a3 2.5 0 1 0 0.1 0Z M17 58a3 2.5 0 1 0 0.1 0Z", 0xff10222a);
    });

    public static Texture Petal() => Paint("petal", 48, 48, canvas => Fill(canvas, "M24 4C40 14 40 34 28 44L24 39L20 44C8 34 8 14 24 4Z", 0xffffc9d6));

    /// <summary>A mesh that bends along a chain of bones, swimming in a circle about the returned node.</summary>
    public static Node Fish(Texture skin, float radius, float phase)
    {
        var mesh = Mesh.Grid(new Rect(0f, -25f, FishLength, 50f), 16, 2);
        var fish = new Node("Fish").With(new SkinnedMeshRenderer(mesh, new Material { MainTexture = skin }), out var body);
        var bones = new List<Node> { fish.AddChild(new Node("Bone")) };
        while (bones.Count < Bones)
            bones.Add(bones[^1].AddChild(new Node("Bone").At(FishLength / Bones, 0f)));
        // Each bone is a child of the one before, 18.75 units along, so the rotations set below
        // add up towards the tail.
        body.BindToChain(bones);

        var orbit = new Node("Orbit").With(fish.At(0f, radius));
        var swim = new Clip("Swim", 14f, loops: true).Pose(progress =>
        {
            // One turn and 11 tail beats fit each 14-second loop exactly, so it restarts without a
            // jump. The swing grows from 2 degrees at the first bone to 11.1 at the last, each
            // lagging the one before. The constant term curves the body to the circle, about -9
            // degrees a bone at radius 110, so the radius must not be 0.
            orbit.Rotation = 360f * (progress + phase);
            for (int i = 0; i < Bones; i++)
                bones[i].Rotation = (2f + i * 1.3f) * MathF.Sin(MathF.Tau * (progress * 11f + phase) - i * 0.7f) - 1000f / radius;
        });
        return orbit.With(new ClipPlayer(swim));
    }

    static Texture Ripples(float shift)
    {
        const int Size = 256;
        using var bitmap = new SKBitmap(Size, Size);
        bitmap.Pixels = [.. Enumerable.Range(0, Size * Size).Select(i =>
        {
            // Both run from 0 to just under a full turn, and the waves use only whole multiples of
            // them, so opposite edges meet when the texture repeats.
            float x = MathF.Tau * (i % Size) / Size, y = MathF.Tau * (i / Size) / Size;
            float wave = MathF.Sin(2f * x + 1.3f * MathF.Sin(y + shift)) + MathF.Sin(2f * y + 1.1f * MathF.Sin(3f * x - shift)) + MathF.Sin(x - 3f * y) / 2f;
            // Light peaks where the waves cancel, which draws thin bright lines: a wave of 0 gives
            // 255, and one of 0.5 only 44.
            byte light = (byte)(255f * MathF.Exp(-3.5f * MathF.Abs(wave)));
            return new SKColor(light, light, light);
        })];
        return new Texture("ripples", SKImage.FromBitmap(bitmap)) { Repeats = true };
    }

    static Texture Paint(string name, int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        draw(surface.Canvas);
        return new Texture(name, surface.Snapshot());
    }

    static void Fill(SKCanvas canvas, string outline, uint colour)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawPath(path, paint);
    }
}
