using SkiaSharp;

namespace Pellumar.Engine;

/// <param name="Offset">With y up.</param>
public readonly record struct TextShadow(Color Color, Vector2 Offset, float Blur);

/// <summary>Text in its node's rectangle. A side of 0 sets no limit: the text then lines up about the node's position.</summary>
public class Label : Graphic, IMeasurable
{
    static readonly SKPaint Paint = new() { IsAntialias = true };
    static readonly Dictionary<float, SKMaskFilter> Blurs = [];
    static readonly List<TextLine> MeasuredLines = [];

    ShapedText? _shaped;
    (string Text, TextStyle Style, bool Rich, string Language) _shapedFrom;
    TextBlock? _block;
    float? _preferredWidth;
    (float Width, float Sizes)? _measured;

    public Label(string text = "", float fontSize = 16f) => (Text, FontSize, HitTestable) = (text, fontSize, false);

    public string Text { get; set; }
    public float FontSize { get; set; }
    public bool Bold { get; set; }
    public Alignment Alignment { get; set; } = Alignment.Centre;
    public bool Wraps { get; set; } = true;

    /// <summary>Reads the tags b, i, color and size. Switch it off for text that players typed.</summary>
    public bool RichText { get; set; } = true;

    public bool ShrinksToFit { get; set; } = true;

    /// <summary>The least share of its size that the text shrinks to.</summary>
    public float MinScale { get; set; } = 0.6f;

    /// <summary>From one line to the next, in type sizes.</summary>
    public float LineSpacing { get; set; } = 1.25f;

    public TextShadow? Shadow { get; set; }

    /// <summary>What the player reads: the text without its markup.</summary>
    public string PlainText => Shaped.Text;

    /// <summary>The width of the longest line at full size, unwrapped.</summary>
    public float PreferredWidth
    {
        get
        {
            var shaped = Shaped;
            if (_preferredWidth is null)
            {
                shaped.Wrap(float.MaxValue, MeasuredLines);
                _preferredWidth = MathF.Ceiling(TextBlock.WidthOf(MeasuredLines));
            }
            return _preferredWidth.Value;
        }
    }

    /// <summary>The height at full size, wrapped to the rectangle's width.</summary>
    public float PreferredHeight => HeightFor(Node.Rect.Width);

    /// <summary>It does not fit even when shrunk.</summary>
    public bool Overflows => Block.Overflows;

    public bool HasMissingGlyph => Shaped.HasMissingGlyph;
    public int LineCount => Block.LineCount;

    /// <summary>The size at which the text is drawn, after shrinking.</summary>
    public float FittedSize => FontSize * Block.Scale;

    /// <summary>The rectangle, and whatever text sticks out of it.</summary>
    public override Rect LocalBounds
    {
        get
        {
            Rect frame = Node.Rect.Local, text = ToLocal(Block.Bounds);
            return Rect.FromCorners(Vector2.Min(frame.Min, text.Min), Vector2.Max(frame.Max, text.Max));
        }
    }

    internal TextBlock Block
    {
        get
        {
            var shaped = Shaped;
            var frame = new TextFrame(Node.Rect.Size, Alignment, Wraps, ShrinksToFit ? MathF.Max(MinScale, 0.1f) : 1f, LineSpacing);
            if (_block?.Frame != frame)
            {
                DropBlock();
                _block = new TextBlock(shaped, frame);
            }
            return _block;
        }
    }

    Vector2 TopLeft => new(Node.Rect.Local.X, Node.Rect.Local.Max.Y);

    ShapedText Shaped
    {
        get
        {
            var from = (Text ?? "", new TextStyle(FontSize, Bold), RichText, Fonts.Language);
            if (_shaped is not null && from == _shapedFrom)
                return _shaped;
            DropBlock();
            (_shapedFrom, _preferredWidth, _measured) = (from, null, null);
            return _shaped = new ShapedText(_shapedFrom.Text, _shapedFrom.Style, RichText);
        }
    }

    public float HeightFor(float width)
    {
        var shaped = Shaped;
        if (_measured?.Width != width)
        {
            shaped.Wrap(Wraps && width > 0f ? width : float.MaxValue, MeasuredLines);
            _measured = (width, TextBlock.HeightOf(MeasuredLines, 1f));
        }
        return MathF.Ceiling(_measured.Value.Sizes * LineSpacing);
    }

    /// <summary>From the block's space to the node's.</summary>
    internal Rect ToLocal(SKRect rect)
    {
        float scale = Block.Scale;
        return new Rect(TopLeft.X + rect.Left * scale, TopLeft.Y - rect.Bottom * scale, rect.Width * scale, rect.Height * scale);
    }

    internal int IndexAt(Vector2 local) => Block.IndexAt((local - TopLeft) * new Vector2(1f, -1f) / Block.Scale);

    protected internal override void Draw(DrawContext context)
    {
        var color = Faded(Color, context);
        if (color.A <= 0f)
            return;

        var block = Block;
        context.EnterFlipped(Node);
        context.Canvas.Translate(TopLeft.X, -TopLeft.Y);
        context.Canvas.Scale(block.Scale);
        if (Shadow is { } shadow)
        {
            Paint.MaskFilter = BlurOf(shadow.Blur);
            var offset = new Vector2(shadow.Offset.X, -shadow.Offset.Y);
            block.Draw(context.Canvas, Paint, shadow.Color.WithAlpha(shadow.Color.A * color.A), offset, plain: true);
            Paint.MaskFilter = null;
        }
        block.Draw(context.Canvas, Paint, color, Vector2.Zero, plain: false);
    }

    protected override void OnDestroyed() => DropBlock();

    static SKMaskFilter? BlurOf(float blur)
    {
        if (blur <= 0f)
            return null;
        if (!Blurs.TryGetValue(blur, out var filter))
            Blurs[blur] = filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        return filter;
    }

    void DropBlock()
    {
        _block?.Dispose();
        _block = null;
    }
}
