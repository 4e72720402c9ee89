/*
 * Paints a picture of water with a shader on the graphics card and keeps it, so that most frames
 * cost only one image draw. Draw repaints when the window's size no longer matches the picture,
 * then fills what the stage leaves free. The shader is compiled at the first painting and reused
 * for later sizes.
 */
using SkiaSharp;

namespace Pellumar.Desktop;

/// <summary>Still, dim water for the space beside the stage. It is painted once for each size of the window.</summary>
sealed class Backdrop : IDisposable
{
    public static readonly SKColor DeepWater = new(0x03, 0x1c, 0x2b);

    /// <summary>
    /// Caustic lines lie where the two nearest cell points are equally far: there exp(-7 * 0) is 1,
    /// and a difference of 0.1 leaves about 0.5. The water is darkened to 0.4 at the stage's edge
    /// and is back at about 0.96 a tenth of the stage's height away. The last hash adds up to half
    /// a colour step either way, which hides banding. No time enters, so the picture stays still.
    /// </summary>
    const string Water = """
        uniform float2 size;
        uniform float2 stage;

        float2 hash(float2 p) {
            float3 q = fract(p.xyx * float3(0.1031, 0.1030, 0.0973));
            q += dot(q, q.yzx + 33.33);
            return fract((q.xx + q.yz) * q.zy);
        }

        float caustic(float2 p) {
            p += 0.22 * sin(p.yx * 2.1 + 1.3) + 0.08 * sin(p.yx * 4.7);
            float nearest = 9, second = 9;
            for (int i = 0; i < 9; i++) {
                float2 cell = floor(p) + float2(mod(float(i), 3), floor(float(i) / 3)) - 1;
                float d = distance(p, cell + hash(cell));
                second = min(second, max(d, nearest));
                nearest = min(nearest, d);
            }
            return exp(-7 * (second - nearest));
        }

        half4 main(float2 pixel) {
            float2 p = (pixel - size / 2) / stage.y;
            float patches = 0.55 + 0.45 * sin(p.x * 3.1 + 2 * sin(p.y * 2.7));
            float light = (caustic(p * 5) + 0.5 * caustic(p * 9 + 17)) * patches;
            float glow = 1 - smoothstep(0.1, 1.25, length((pixel - size / 2) / size) * 1.6);
            float3 water = mix(float3(0.008, 0.075, 0.118), float3(0.020, 0.180, 0.230), glow) + light * glow * float3(0.016, 0.062, 0.062);
            float2 outside = (abs(pixel - size / 2) - stage / 2) / stage.y;
            water *= 1 - 0.6 * exp(-28 * max(max(outside.x, outside.y), 0));
            return half4(water + (hash(pixel).x - 0.5) / 255, 1);
        }
        """;

    SKRuntimeEffect? _effect;
    SKImage? _picture;

    public void Draw(SKCanvas canvas, GRContext context, StageArea area)
    {
        if (_picture is null || _picture.Width != area.Window.Width || _picture.Height != area.Window.Height)
            Paint(context, area);

        int saved = canvas.Save();
        // Difference leaves the stage's own rectangle untouched.
        canvas.ClipRect(area.Pixels, SKClipOperation.Difference);
        canvas.DrawImage(_picture, 0f, 0f, SKSamplingOptions.Default);
        canvas.RestoreToCount(saved);
    }

    public void Dispose()
    {
        _picture?.Dispose();
        _effect?.Dispose();
    }

    void Paint(GRContext context, StageArea area)
    {
        _effect ??= SKRuntimeEffect.CreateShader(Water, out string errors) ?? throw new InvalidOperationException(errors);
        using var uniforms = new SKRuntimeEffectUniforms(_effect) { ["size"] = (SKSize)area.Window, ["stage"] = area.Pixels.Size };
        using var shader = _effect.ToShader(uniforms);
        using var paint = new SKPaint { Shader = shader };
        using var surface = SKSurface.Create(context, budgeted: false, new SKImageInfo(area.Window.Width, area.Window.Height));
        surface.Canvas.DrawPaint(paint);
        // The old picture goes only once the new one is drawn; the snapshot outlives its surface.
        _picture?.Dispose();
        _picture = surface.Snapshot();
    }
}
