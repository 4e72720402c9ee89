/*
 * Builds the gizmo's node tree and draws its ring and spoke. Make hangs the four arrows and the
 * two layer buttons on the gizmo itself, but the lines and the knob on _mainGroup, so setting
 * AngleInDegrees turns only the latter. The tree starts hidden and without distances: ScaleUI must
 * set the radius and offsets before it is shown.
 */
using SkiaSharp;

namespace Pellumar.Game.MyPond;

public sealed partial class DecorationEditingToolClass
{
    // Over the weather.
    const int DrawOrder = 2;

    readonly Node _mainGroup = new("Turning");
    readonly Lines _lineGroup = new Node("Lines").At(0f, 0f, 1f).Add(new Lines { SortingOrder = DrawOrder });
    readonly SpriteRenderer _rotationKnobSprite = Part("knob");
    readonly SpriteRenderer _rotationArrow = Part("turn");
    readonly SpriteRenderer[] _translationArrows = [Part("arrow"), Part("arrow"), Part("arrow"), Part("arrow")];
    readonly Node _moveUpButton = Part("raise").Node;
    readonly Node _moveDownButton = Part("lower").Node;

    public static Node Make(out DecorationEditingToolClass tool)
    {
        var gizmo = new Node("Gizmo").Hidden().With(new DecorationEditingToolClass(), out tool);
        // The bearings are turned by 0, 90, 180 and 270 degrees, so ScaleUI can give the arrows
        // one local Y and they still land on four sides.
        foreach (var (quarter, arrow) in tool._translationArrows.Index())
            gizmo.AddChild(new Node("Bearing") { Rotation = 90f * quarter }.With(arrow.Node));

        var knob = tool._rotationKnobSprite.Node.With(tool._rotationArrow.Node);
        return gizmo.With(tool._mainGroup.With(tool._lineGroup.Node, knob), Part("centre").Node, tool._moveUpButton, tool._moveDownButton);
    }

    static SpriteRenderer Part(string name) => new Node(name).Add(new SpriteRenderer(IconSprite("gizmo-" + name)) { SortingOrder = DrawOrder });

    /// <summary>The ring and the spoke to the knob, drawn and not scaled so that they stay fine at any size.</summary>
    sealed class Lines : Renderer
    {
        const float CentreRadius = 20f;

        static readonly SKPaint Paint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };

        public float Radius { get; set; }

        /// <summary>
        /// Inflated because a stroke straddles its path: the one 5 wide reaches 2.5 beyond Radius.
        /// </summary>
        public override Rect LocalBounds => Rect.Around(Vector2.Zero, new Vector2(2f * Radius)).Inflate(4f);

        protected override void Draw(DrawContext context)
        {
            context.Enter(Node);
            // The wide pass must come first; the narrow one covers its middle and leaves 1.5
            // showing on either side of the ring.
            Stroke(context.Canvas, 5f, Theme.WaterDeep.WithAlpha(0.3f));
            Stroke(context.Canvas, 2f, Theme.Ivory.WithAlpha(0.9f));
        }

        void Stroke(SKCanvas canvas, float width, Color color)
        {
            (Paint.StrokeWidth, Paint.Color) = (width, color.ToSkia());
            canvas.DrawCircle(0f, 0f, Radius, Paint);
            Paint.StrokeWidth = width - 1f;
            canvas.DrawLine(CentreRadius, 0f, Radius, 0f, Paint);
        }
    }
}
