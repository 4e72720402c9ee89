using System.Text;

namespace Pellumar.Engine;

/// <summary>Characters of one style and face within one paragraph, and their glyphs.</summary>
internal readonly record struct TextRun(int Start, int End, int FirstGlyph, int GlyphEnd, FontFace Face, TextStyle Style);

/// <summary>The characters of one line, without the line break or the spaces at which it wrapped.</summary>
/// <param name="Size">The largest type size on it.</param>
internal readonly record struct TextLine(int Start, int End, float Width, float Size);

/// <summary>A text turned into glyphs once, ready to be wrapped to any width.</summary>
internal sealed class ShapedText
{
    // A line ends at a syllable only when the last space lies further back than this share of its width.
    const float WordBreakReach = 0.7f;

    // A Japanese text of up to so many lines is a label, whose words are kept whole; a longer one is set as print.
    const int LabelLines = 2;

    readonly float _size;

    // The distance from the text's start to each character, as if it were one long line.
    readonly double[] _distance;
    readonly float[] _sizes;
    readonly bool _japanese;
    readonly List<TextLine> _wordLines = [];

    public ShapedText(string text, TextStyle style, bool rich)
    {
        var spans = new List<StyleSpan>();
        Text = rich && text.Contains('<') ? Markup.Parse(text, style, spans) : text;
        spans.Add(new StyleSpan(Text.Length, style));
        (_size, _distance, _sizes) = (style.Size, new double[Text.Length + 1], new float[Text.Length]);
        _japanese = LineBreaks.HasKana(Text);

        int start = 0;
        foreach (var span in spans)
        {
            _sizes.AsSpan(start..span.End).Fill(span.Style.Size);
            ShapeSpan(start, span);
            start = span.End;
        }

        foreach (var glyph in Glyphs)
            _distance[glyph.Cluster + 1] += glyph.Advance;
        for (int i = 0; i < Text.Length; i++)
            _distance[i + 1] += _distance[i];
    }

    /// <summary>Without markup.</summary>
    public string Text { get; }

    public List<TextRun> Runs { get; } = [];
    public List<Glyph> Glyphs { get; } = [];
    public bool HasMissingGlyph => Glyphs.Exists(static glyph => glyph.Id == 0);

    public float Width(int start, int end) => (float)(_distance[end] - _distance[start]);

    /// <summary>
    /// Fills <paramref name="lines"/>, and returns false when a word had to be cut. A Japanese label that takes a line or
    /// two keeps its words whole, so that it is made smaller before one is broken, and where none can be kept whole it
    /// breaks as print does; a longer text fills its lines as print does.
    /// </summary>
    public bool Wrap(float width, List<TextLine> lines)
    {
        bool whole = Wrap(width, lines, japaneseWords: false);
        if (!_japanese || lines.Count > LabelLines)
            return whole;
        if (!Wrap(width, _wordLines, japaneseWords: true))
            return false;
        lines.Clear();
        lines.AddRange(_wordLines);
        return true;
    }

    bool Wrap(float width, List<TextLine> lines, bool japaneseWords)
    {
        lines.Clear();
        bool whole = true;
        for (int start = 0; start <= Text.Length;)
        {
            int paragraphEnd = Text.IndexOf('\n', start) is >= 0 and var found ? found : Text.Length;
            int first = lines.Count;
            do
            {
                int next = FindBreak(start, paragraphEnd, width, japaneseWords, ref whole);
                int end = next == paragraphEnd ? next : start + Text.AsSpan(start..next).TrimEnd(' ').Length;
                lines.Add(Line(start, end));
                start = next;
            }
            while (start < paragraphEnd);
            if (lines.Count - first > 1)
                LengthenTail(lines, width, japaneseWords);
            start++;
        }
        return whole;
    }

    TextLine Line(int start, int end) => new(start, end, Width(start, end), LargestSize(start, end));

    // Where a line breaks between two characters with no space, as in Chinese and Japanese, a paragraph must not end in a
    // line of one character and its punctuation, such as "か？". The line before it gives up characters until the last
    // holds enough, if it can spare them and the last still fits.
    void LengthenTail(List<TextLine> lines, float width, bool japaneseWords)
    {
        var (before, last) = (lines[^2], lines[^1]);
        if (before.End != last.Start || !LineBreaks.IsShortTail(Text, last.Start, last.End))
            return;

        for (int at = last.Start - 1; at > before.Start; at--)
        {
            if (Width(at, last.End) > width + 0.01f)
                return;
            if (LineBreaks.Before(Text, at, japaneseWords) == LineBreak.Word && !LineBreaks.IsShortTail(Text, at, last.End))
            {
                (lines[^2], lines[^1]) = (Line(before.Start, at), Line(at, last.End));
                return;
            }
        }
    }

    float LargestSize(int start, int end)
    {
        float largest = start == end ? _size : 0f;
        foreach (float size in _sizes.AsSpan(start..end))
            largest = MathF.Max(largest, size);
        return largest;
    }

    int FindBreak(int start, int end, float width, bool japaneseWords, ref bool whole)
    {
        int word = 0, syllable = 0, anywhere = 0;
        for (int i = start + 1; i < end; i++)
        {
            var kind = LineBreaks.Before(Text, i, japaneseWords);
            word = kind == LineBreak.Word ? i : word;
            syllable = kind >= LineBreak.Syllable ? i : syllable;
            anywhere = kind >= LineBreak.InsideWord ? i : anywhere;
            if (anywhere == 0 || Text[i] == ' ' || Width(start, i + 1) <= width + 0.01f)
                continue;

            whole &= syllable > 0;
            return word > 0 && Width(start, word) >= width * WordBreakReach ? word : syllable > 0 ? syllable : anywhere;
        }
        return end;
    }

    void ShapeSpan(int start, StyleSpan span)
    {
        FontFace? face = null;
        for (int i = start, length; i < span.End; i += length)
        {
            Rune.DecodeFromUtf16(Text.AsSpan(i..span.End), out var character, out length);
            var next = FaceFor(character, face, span.Style.Bold);
            if (next == face)
                continue;
            AddRun(start, i, face, span.Style);
            (start, face) = (i, next);
        }
        AddRun(start, span.End, face, span.Style);
    }

    /// <summary>Null for line breaks and other characters that draw nothing.</summary>
    static FontFace? FaceFor(Rune character, FontFace? current, bool bold)
    {
        if (Rune.IsControl(character))
            return null;
        if (current is not null && LineBreaks.ClingsToPrevious(Rune.GetUnicodeCategory(character)))
            return current;
        return Fonts.For(character, bold) ?? Fonts.Primary(bold);
    }

    void AddRun(int start, int end, FontFace? face, TextStyle style)
    {
        if (face is null || start == end)
            return;
        int first = Glyphs.Count;
        face.Shape(Text.AsSpan(start..end), start, style.Size, Glyphs);
        Runs.Add(new TextRun(start, end, first, Glyphs.Count, face, style));
    }
}
