/*
 * Fits shaped text into a frame by wrapping it again at ever smaller scales, then draws it and
 * converts between characters and positions. The constructor settles the lines, the height and the
 * scale, which the other methods only read. They work in units before scaling, so the frame's size
 * is divided by Scale wherever the two meet, and Draw leaves applying the scale to its caller. The
 * first Draw builds the glyph blobs and later ones reuse them; Dispose frees them, so it has to
 * come after the last Draw.
 */
using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>Everything besides the glyphs that decides where a text's lines go. A side of 0 sets no limit.</summary>
internal readonly record struct TextFrame(Vector2 Size, Alignment Alignment, bool Wraps, float MinScale, float LineSpacing);

/// <summary>Shaped text fitted into a frame. Positions are from the frame's top left with y down, before <see cref="Scale"/>.</summary>
internal sealed class TextBlock : IDisposable
{
    const float ShrinkStep = 0.03f;

    // Centres the capitals on the line, whichever faces it uses.
    const float BaselineBelowMiddle = 0.36f;

    /// <summary>
    /// Top and Bottom serve only to skip pieces outside the clip. They reach beyond the line and
    /// are not the glyphs' true extent.
    /// </summary>
    readonly record struct Piece(SKTextBlob Blob, Color? Color, float Top, float Bottom);

    readonly ShapedText _text;
    readonly List<TextLine> _lines = [];
    readonly float _height;
    List<Piece>? _pieces;

    public TextBlock(ShapedText text, TextFrame frame)
    {
        (_text, Frame) = (text, frame);
        while (true)
        {
            // Smaller type leaves more room in unscaled units: a frame 200 wide offers 400 at a
            // scale of 0.5, so the lines must be wrapped anew on each pass.
            var room = frame.Size / Scale;
            bool whole = text.Wrap(frame.Wraps && room.X > 0f ? room.X : float.MaxValue, _lines);
            _height = HeightOf(_lines, frame.LineSpacing);

            // The air above the first line and below the last may stick out.
            float ink = _height - _lines[0].Size * (frame.LineSpacing - 1f);
            // One line of size 20 at a spacing of 1.5 is 30 high, but only 20 of it has to fit.
            // The half unit absorbs rounding.
            Overflows = (room.X > 0f && WidthOf(_lines) > room.X + 0.5f) || (room.Y > 0f && ink > room.Y + 0.5f);
            if ((whole && !Overflows) || Scale <= frame.MinScale)
                break;
            // Clamping makes the last try use exactly MinScale, which ends the loop: with a
            // minimum of 0.95 the scales are 1, 0.97 and 0.95.
            Scale = MathF.Max(Scale - ShrinkStep, frame.MinScale);
        }
    }

    public TextFrame Frame { get; }
    public float Scale { get; } = 1f;
    public bool Overflows { get; }
    public int LineCount => _lines.Count;
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>Around the lines, with y down.</summary>
    public SKRect Bounds => SKRect.Create(LeftOf(WidthOf(_lines)), Top, WidthOf(_lines), _height);

    /// <summary>
    /// Negative when the lines are taller than the frame and the share is above 0. On a side of 0
    /// the text is placed around the origin instead, centred on it for a share of a half.
    /// </summary>
    float Top => (Frame.Size.Y / Scale - _height) * Frame.Alignment.Shares().Y;

    public static float WidthOf(List<TextLine> lines)
    {
        float width = 0f;
        foreach (var line in lines)
            width = MathF.Max(width, line.Width);
        return width;
    }

    public static float HeightOf(List<TextLine> lines, float lineSpacing) => lines.Sum(static line => line.Size) * lineSpacing;

    /// <summary>The strips that the characters from one index to another cover, one a line. An empty range gives the caret's place.</summary>
    public void Cover(int start, int end, List<SKRect> strips)
    {
        strips.Clear();
        float top = Top;
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            float bottom = top + line.Size * Frame.LineSpacing;
            // Compares with the next line's start, not this line's end, so a caret at a line break
            // or among the spaces dropped in wrapping still belongs to the line before. Where two
            // lines meet without a space, the shared index belongs to the later one.
            if (end >= line.Start && (i == _lines.Count - 1 || start < _lines[i + 1].Start))
                strips.Add(new SKRect(XOf(line, start), top, XOf(line, end), bottom));
            top = bottom;
        }
    }

    /// <summary>The gap between characters that lies nearest a point.</summary>
    public int IndexAt(Vector2 point)
    {
        int row = 0;
        // The bottom edge advances inside the condition. A point above the text falls on the first
        // line and one below it on the last.
        for (float bottom = Top; row < _lines.Count - 1 && point.Y > (bottom += _lines[row].Size * Frame.LineSpacing);)
            row++;

        var line = _lines[row];
        int index = line.Start;
        while (index < line.End)
        {
            // Steps over whole text elements, so the result never splits a surrogate pair or parts
            // a letter from its combining marks.
            int next = index + System.Globalization.StringInfo.GetNextTextElementLength(_text.Text, index);
            if (point.X < (XOf(line, index) + XOf(line, next)) / 2f)
                break;
            index = next;
        }
        return index;
    }

    /// <param name="plain">Draws every piece in the given colour, as a shadow needs.</param>
    public void Draw(SKCanvas canvas, SKPaint paint, Color color, Vector2 offset, bool plain)
    {
        var clip = canvas.LocalClipBounds;
        foreach (var piece in _pieces ??= BuildPieces())
        {
            if (piece.Bottom < clip.Top || piece.Top > clip.Bottom)
                continue;
            // A span's own colour is still multiplied by the label's alpha, so that it fades
            // together with the rest.
            paint.Color = (!plain && piece.Color is { } own ? own.WithAlpha(own.A * color.A) : color).ToSkia();
            canvas.DrawText(piece.Blob, offset.X, offset.Y, paint);
        }
    }

    public void Dispose() => _pieces?.ForEach(static piece => piece.Blob.Dispose());

    float LeftOf(float width) => (Frame.Size.X / Scale - width) * Frame.Alignment.Shares().X;

    /// <summary>
    /// An index outside the line is held to its nearer edge, which lets Cover pass the same range
    /// to each line it touches.
    /// </summary>
    float XOf(TextLine line, int index) => LeftOf(line.Width) + _text.Width(line.Start, Math.Clamp(index, line.Start, line.End));

    List<Piece> BuildPieces()
    {
        var pieces = new List<Piece>();
        var runs = _text.Runs;
        using var builder = new SKTextBlobBuilder();
        float top = Top;
        int first = 0;
        foreach (var line in _lines)
        {
            float height = line.Size * Frame.LineSpacing;
            // A line of size 20 at a spacing of 1.5 with its top at 0 has its baseline at 15 + 7.2
            // = 22.2.
            var pen = new Vector2(LeftOf(line.Width), top + height / 2f + line.Size * BaselineBelowMiddle);
            // Runs and lines are both in text order, so this index only moves forward. It stays on
            // a run that reaches into the next line, because that run is needed again there.
            while (first < runs.Count && runs[first].End <= line.Start)
                first++;
            for (int i = first; i < runs.Count && runs[i].Start < line.End; i++)
            {
                if (BuildBlob(builder, runs[i], line, ref pen) is { } blob)
                    pieces.Add(new Piece(blob, runs[i].Style.Color, top - height, top + 2f * height));
            }
            top += height;
        }
        return pieces;
    }

    /// <summary>
    /// Takes only the glyphs whose characters lie on the line, which also drops the spaces at which
    /// it wrapped. The pen moves on by reference, so the next run starts where this one ended. Null
    /// when the run has no glyph here.
    /// </summary>
    SKTextBlob? BuildBlob(SKTextBlobBuilder builder, TextRun run, TextLine line, ref Vector2 pen)
    {
        var ids = new List<ushort>();
        var places = new List<SKPoint>();
        for (int i = run.FirstGlyph; i < run.GlyphEnd; i++)
        {
            var glyph = _text.Glyphs[i];
            if (glyph.Cluster < line.Start || glyph.Cluster >= line.End)
                continue;
            ids.Add(glyph.Id);
            places.Add(new SKPoint(pen.X + glyph.Offset.X, pen.Y + glyph.Offset.Y));
            pen.X += glyph.Advance;
        }

        if (ids.Count == 0)
            return null;
        builder.AddPositionedRun([.. ids], run.Face.FontFor(run.Style), [.. places]);
        return builder.Build();
    }
}
