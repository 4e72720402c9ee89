/*
 * Shows the text with its caret, selection and unfinished input. Show writes the text and the
 * composition into the label, and SlideToCaret then moves the label's node to keep the caret in
 * view. That order matters, because CaretRect is measured on what the label shows. CaretGraphic
 * sits on the label's node, so it moves with the text.
 */
using SkiaSharp;

namespace Pellumar.Engine;

public partial class TextField
{
    const float BlinkSeconds = 1.06f;
    const float CaretWidth = 1.5f;

    /// <summary>
    /// Scratch space shared by all fields and overwritten by the next Cover. Don't read CaretRect
    /// while looping over it, since that calls Cover too.
    /// </summary>
    static readonly List<SKRect> Strips = [];

    string _composition = "";
    (string Text, string Composition, int Caret, bool IsPassword)? _shown;
    float _blinkStart;
    Vector2 _slide;

    /// <summary>In the label's space.</summary>
    internal Rect CaretRect
    {
        get
        {
            // Counts in the label's text, composition included: "ab" with the caret at 1 and "xy"
            // being composed shows "axyb", and the caret stands at 3.
            int index = _caret + _composition.Length;
            Label.Block.Cover(index, index, Strips);
            var caret = Label.ToLocal(Strips[0]);
            return _text.Length + _composition.Length == 0 && PlaceholderStartX is { } start ? caret with { X = start - caret.Width / 2f } : caret;
        }
    }

    /// <summary>
    /// Where an empty field's caret stands when it has a placeholder: before it, so that it never splits a centred one.
    /// Without one, the caret stands where the first letter will go.
    /// </summary>
    float? PlaceholderStartX
    {
        get
        {
            if (Placeholder is not { Text.Length: > 0 } hint || !Matrix3x2.Invert(Label.Node.LocalToWorld, out var toLabel))
                return null;
            hint.Block.Cover(0, 0, Strips);
            var start = hint.ToLocal(Strips[0]);
            return Vector2.Transform(new Vector2(start.Centre.X, start.Y), hint.Node.LocalToWorld * toLabel).X;
        }
    }

    void Show()
    {
        if (_shown == (_text, _composition, _caret, IsPassword))
            return;
        _shown = (_text, _composition, _caret, IsPassword);
        string text = _text.Insert(_caret, _composition);
        // One dot for each UTF-16 unit, so that indexes into _text also hold in the label.
        Label.Text = IsPassword ? new string('•', text.Length) : text;
        Placeholder?.Enabled = text.Length == 0;
    }

    void SlideToCaret()
    {
        var slide = Vector2.Zero;
        if (IsFocused)
        {
            // Far enough to show the caret, and never further than the text's own end.
            Rect frame = Label.Node.Rect.Local, all = Label.LocalBounds, caret = CaretRect;
            // Starts from the present slide, so the text moves only when the caret would leave the
            // frame. With a frame of 0 to 100, text to 150 and the caret at 120 to 122, a slide of
            // 0 becomes 100 - 122 = -22, within the limits of -50 and 0 set by the next line.
            slide = Vector2.Min(Vector2.Max(_slide, frame.Min - caret.Min), frame.Max - caret.Max);
            slide = Vector2.Clamp(slide, frame.Max - all.Max, frame.Min - all.Min) * (Multiline ? Vector2.UnitY : Vector2.UnitX);

            var area = Node.Rect.World;
            Stage.Current.Input.TextInputArea = Rect.Around(Input.ToPixels(area.Centre), area.Size);
        }

        // Only the difference is added, which keeps whatever position the node was given
        // otherwise.
        if (slide != _slide)
            Label.Node.XY += slide - _slide;
        _slide = slide;
    }

    /// <summary>The caret, the selection and the line under unfinished text.</summary>
    sealed class CaretGraphic : Graphic
    {
        static readonly SKPaint Paint = new() { IsAntialias = true };

        readonly TextField _field;

        public CaretGraphic(TextField field) => (_field, HitTestable) = (field, false);

        public override Rect LocalBounds => _field.Label.LocalBounds;

        protected internal override void Draw(DrawContext context)
        {
            if (!_field.IsFocused)
                return;

            context.Enter(Node);
            // The composition goes first: it shifts the label's text, while the selection's
            // indexes count without it.
            if (_field._composition.Length > 0)
                DrawStrips(context, _field._caret, _field._caret + _field._composition.Length, underline: true);
            else if (_field._caret != _field._anchor)
                DrawStrips(context, _field.SelectionStart, _field.SelectionEnd, underline: false);

            // Lit for the first 0.53 s after each caret move, so it stays visible during steady
            // typing.
            if (Maths.Repeat(Time.Unscaled - _field._blinkStart, BlinkSeconds) < BlinkSeconds / 2f)
                Fill(context, Rect.Around(_field.CaretRect.Centre, new Vector2(CaretWidth, _field.CaretRect.Height)), 1f);
        }

        void DrawStrips(DrawContext context, int start, int end, bool underline)
        {
            _field.Label.Block.Cover(start, end, Strips);
            foreach (var strip in Strips)
            {
                var rect = _field.Label.ToLocal(strip);
                Fill(context, underline ? rect with { Height = CaretWidth } : rect, underline ? 1f : 0.28f);
            }
        }

        void Fill(DrawContext context, Rect rect, float alpha)
        {
            Paint.Color = Faded(_field.Label.Color.WithAlpha(alpha), context).ToSkia();
            context.Canvas.DrawRect(rect.X, rect.Y, rect.Width, rect.Height, Paint);
        }
    }
}
