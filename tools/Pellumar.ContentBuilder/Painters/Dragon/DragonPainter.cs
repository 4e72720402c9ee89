/*
 * Lists the dragon's pictures and makes those that derive from the two painted sheets. The side
 * sheet is rendered once as a material key, then bent through the figure's mesh into a second key
 * in the flat pose. The flat body, overlay and silhouette read that posed key, while a side skin
 * mixes its pattern with the side key and poses the result itself. Pictures with the sheet's
 * layout share one size, so the same relative position means the same spot on the dragon in all of
 * them.
 */
using Pellumar.Engine;
using Pellumar.Game.Dragons;
using SkiaSharp;

namespace Pellumar.ContentBuilder;

/// <summary>The dragons' two sheets, their skins, and the flat pictures that are posed from them.</summary>
sealed class DragonPainter : Painter
{
    const string Pictures = "qjascension";
    const string Realm = "qj2_dragonrealm";
    const string Skins = "qj2_server_skins";
    const float SheetDensity = 3.2f;
    const float SkinDensity = 1.8f;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly Vector2 Size = DragonSheet.Size;
    /// <summary>
    /// Both keys are made on first use and then shared by several pictures, so users must not
    /// dispose or change them. Asking for the flat key also renders the side sheet.
    /// </summary>
    static readonly Lazy<SKBitmap> SideSheet = new(() => Render(Size, SheetDensity, DragonFromTheSide.Sheet));
    static readonly Lazy<SKBitmap> FlatKey = new(() => Posed(SideSheet.Value, 2f));

    public override IEnumerable<Asset> Assets() =>
    [
        Sheet(Pictures, "DragonSheet", DragonFromTheSide.Sheet) with { Density = SheetDensity },
        Sheet(Realm, "Dragon_SkinOverlay", DragonFromAbove.Sheet) with { Density = 2f },
        Sheet(Realm, "Dragon_SkinAlphaMask", AlphaMask) with { Density = 2f },
        Flat("DragonFlatBody", key => Color.White.WithAlpha(key.A)),
        Flat("DragonFlatOverlay", Shading),
        Picture.Drawn(Pictures, "DragonSilhouette", DragonFigure.Size.X, DragonFigure.Size.Y, Silhouette) with { Density = 2f },
        .. Enumerable.Range(0, SkinMotifs.Count).SelectMany(pattern => (Asset[])
        [
            Sheet(Skins, $"dragonSkin{pattern:00}", canvas => PictureSkin(canvas, pattern)) with { Density = SkinDensity },
            Picture.Shaded(Skins, $"dragonTopDownSkin{pattern:00}", Size.X, Size.Y, uv =>
                Color.White.WithAlpha(DragonFromAbove.Pattern(pattern, uv * Size)))
                with { Density = 1.4f },
        ]),
    ];

    static Picture Sheet(string bundle, string name, Action<SKCanvas> paint) => Picture.Drawn(bundle, name, Size.X, Size.Y, paint);

    static Picture Flat(string name, Func<Color, Color> fromKey) =>
        Picture.Shaded(Pictures, name, DragonFigure.Size.X, DragonFigure.Size.Y, uv => fromKey(Sample(FlatKey.Value, uv))) with { Density = 2f };

    /// <summary>
    /// Repaints the sheet and replaces its colours with white. SrcIn scales the white by the alpha
    /// already there, so soft edges stay soft.
    /// </summary>
    static void AlphaMask(SKCanvas canvas)
    {
        DragonFromAbove.Sheet(canvas);
        canvas.DrawColor(SKColors.White, SKBlendMode.SrcIn);
    }

    /// <summary>
    /// Fills one sheet with two things: the pattern in the sheet's own layout, and in the Flat area
    /// the same pattern as seen on the posed dragon.
    /// </summary>
    static void PictureSkin(SKCanvas canvas, int pattern)
    {
        using var skin = Raster.Shade(
            (int)(Size.X * SkinDensity), (int)(Size.Y * SkinDensity), uv => Color.White.WithAlpha(DragonFromTheSide.Pattern(pattern, uv * Size)));
        Stamp(canvas, skin, new Rect(0f, 0f, Size.X, Size.Y));

        // White wherever the pattern's colour shows, hair included, and black on the rest of the dragon.
        using var spotted = Raster.Shade(skin.Width, skin.Height, uv =>
        {
            var key = Sample(SideSheet.Value, uv);
            // Green holds the share that takes the pattern's colour: 1 for pure hair, the
            // pattern's strength for pure hide, 0 for pure gold. The small divisor keeps gold and
            // black ink from dividing by zero.
            return new Color(0f, (key.G + key.R * Sample(skin, uv).A) / MathF.Max(key.R + key.G, 0.004f), 0f, key.A);
        });
        // Unshaded, because the mesh's tints would otherwise darken the green and be mistaken for
        // a weaker pattern.
        using var posed = Posed(spotted, SkinDensity, shaded: false);
        using var flat = Raster.Shade(posed.Width, posed.Height, uv =>
            Color.White.WithAlpha(Sample(posed, uv) is var seen ? seen.G * seen.A : 0f));
        Stamp(canvas, flat, DragonSheet.Flat);
    }

    /// <summary>As near as one layer laid over flat colours comes to what the shader does.</summary>
    static Color Shading(Color key)
    {
        // The channel sum gives back the light that Stuff.Lit put in, and blue's part of it is the
        // share of gold.
        float light = key.R + key.G + key.B;
        float gold = key.B / MathF.Max(light, 0.004f);
        Gradient gilt = [Color.Hex(0x190a08), Color.Hex(0x8f5020), Color.Hex(0xf2bc5a), Color.Hex(0xfffae6)];
        // Hide and hair get a dark veil below a light of 0.66 and a pale one above it, stronger
        // the further the light is from there. A light of 0.33 gives half strength.
        var (tone, strength) = light < 0.66f ? (Color.Hex(0x1c0c30), 1f - light / 0.66f) : (Color.Hex(0xf4ecff), 0.06f + (light - 0.66f) * 1.3f);
        float alpha = gold + (1f - gold) * strength;
        // Gold covers fully and the veil takes the remainder, so gold's weight in the mix is its
        // part of the total. Half gold with a veil of 0.5 gives an alpha of 0.75 and a weight of
        // two thirds.
        return Color.Lerp(tone, gilt.Evaluate(light), gold / MathF.Max(alpha, 0.004f)).WithAlpha(alpha * key.A);
    }

    static void Silhouette(SKCanvas canvas)
    {
        var area = SKRect.Create(DragonFigure.Size.X, DragonFigure.Size.Y);
        using var image = SKImage.FromBitmap(FlatKey.Value);
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Color.Hex(0x0b0a24).ToSkia(), SKBlendMode.SrcIn) };
        // A shadow without offset spreads evenly to all sides and becomes a glowing rim. It is
        // drawn first, so the dark figure leaves only its outer part visible.
        using var rim = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadowOnly(0f, 0f, 1.8f, 1.8f, Color.Hex(0xc9b8ff).ToSkia()) };
        canvas.DrawImage(image, area, Smooth, rim);
        canvas.DrawImage(image, area, Smooth, paint);
    }

    /// <summary>A picture with the side sheet's layout, bent to the first pose.</summary>
    static SKBitmap Posed(SKBitmap sheet, float density, bool shaded = true) => Render(DragonFigure.Size, density, canvas =>
    {
        var figure = new DragonFigure();
        figure.Pose(DragonPose.All[DragonPose.Rearing], 0f);
        var mesh = figure.Mesh;
        using var image = SKImage.FromBitmap(sheet);
        using var paint = new SKPaint { Shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth) };
        using var vertices = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. mesh.Vertices.Select(point => new SKPoint(DragonFigure.Size.X / 2f + point.X, DragonFigure.Size.Y / 2f - point.Y))],
            [.. mesh.Uvs.Select(uv => new SKPoint(uv.X * sheet.Width, uv.Y * sheet.Height))],
            [.. mesh.Colors!.Select(tint => shaded ? tint.ToSkia() : SKColors.White)],
            mesh.Triangles);
        // Modulate multiplies the texture by the vertex tints, so white tints leave it unchanged.
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    });

    /// <summary>
    /// The caller owns the bitmap. Pixel counts are truncated, so the scale is taken from the real
    /// width and height, and the painting fills the bitmap to its edges.
    /// </summary>
    static SKBitmap Render(Vector2 size, float density, Action<SKCanvas> paint)
    {
        var bitmap = new SKBitmap((int)(size.X * density), (int)(size.Y * density), SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(bitmap.Width / size.X, bitmap.Height / size.Y);
        paint(canvas);
        return bitmap;
    }

    static void Stamp(SKCanvas canvas, SKBitmap bitmap, Rect area)
    {
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, SKRect.Create(area.X, area.Y, area.Width, area.Height), Smooth);
    }

    /// <summary>
    /// Reads the nearest pixel without blending. Both coordinates must be at least 0 and below 1,
    /// since 1 would point just past the last pixel. GetPixel returns colour not multiplied by
    /// alpha, so callers apply alpha themselves.
    /// </summary>
    static Color Sample(SKBitmap bitmap, Vector2 uv)
    {
        var pixel = bitmap.GetPixel((int)(uv.X * bitmap.Width), (int)(uv.Y * bitmap.Height));
        return new Color(pixel.Red / 255f, pixel.Green / 255f, pixel.Blue / 255f, pixel.Alpha / 255f);
    }
}
