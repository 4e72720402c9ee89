using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Pellumar.Engine;

/// <summary>One glyph, in stage units with y down.</summary>
/// <param name="Cluster">The index of the first character that it stands for.</param>
internal readonly record struct Glyph(ushort Id, int Cluster, float Advance, Vector2 Offset);

/// <summary>A typeface and its shaper, kept for the life of the process.</summary>
internal sealed class FontFace
{
    const int UnitsPerEm = 2048;

    static readonly HarfBuzzSharp.Buffer Buffer = new();

    readonly HarfBuzzSharp.Font? _shaper;
    readonly SKFont _font;

    public FontFace(SKTypeface typeface)
    {
        _font = new SKFont(typeface) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

        // A machine with no fonts at all gives a typeface with no data.
        if (typeface.OpenStream(out int index) is not { } stream)
            return;
        using var blob = stream.ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index);
        _shaper = new HarfBuzzSharp.Font(face);
        _shaper.SetScale(UnitsPerEm, UnitsPerEm);
        _shaper.SetFunctionsOpenType();
    }

    public bool Has(Rune character) => _shaper?.TryGetGlyph(character.Value, out _) ?? false;

    /// <summary>The face's one font, set up for a style; valid until the next call.</summary>
    public SKFont FontFor(TextStyle style)
    {
        _font.Size = style.Size;
        _font.SkewX = style.Italic ? -0.2f : 0f;
        return _font;
    }

    public void Shape(ReadOnlySpan<char> text, int firstCluster, float size, List<Glyph> glyphs)
    {
        if (_shaper is null)
            return;

        Buffer.ClearContents();
        Buffer.AddUtf16(text);
        Buffer.GuessSegmentProperties();
        _shaper.Shape(Buffer);

        float scale = size / UnitsPerEm;
        var infos = Buffer.GetGlyphInfoSpan();
        var places = Buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            var offset = new Vector2(places[i].XOffset, -places[i].YOffset) * scale;
            glyphs.Add(new Glyph((ushort)infos[i].Codepoint, firstCluster + (int)infos[i].Cluster, places[i].XAdvance * scale, offset));
        }
    }
}
