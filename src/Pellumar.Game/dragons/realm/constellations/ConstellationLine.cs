/*
 * Joins two stars with a thin thread and a broad glow, and answers whether a point lies on that
 * segment. Both renderers are built on one array of ends, and the end setters write through the
 * thread alone. The constellation manager moves the ends, sets the width and asks about points.
 */
namespace Pellumar.Game.Dragons;

/// <summary>A thread of light from one star to another, in a glow of its own.</summary>
public sealed class ConstellationLine(LineRenderer thread, LineRenderer glow) : Component
{
    public const float OriginalWidth = 3.5f;

    const float GlowWidths = 9f;
    const float CollinearTolerance = 0.01f;

    public Vector2 Start { get => thread.Points[0]; set => thread.Points[0] = value; }
    public Vector2 End { get => thread.Points[1]; set => thread.Points[1] = value; }

    /// <summary>
    /// Setting 3.5 makes the glow 31.5 wide, so the two keep their proportion while the line
    /// widens.
    /// </summary>
    public float Width
    {
        get => thread.Width;
        set => (thread.Width, glow.Width) = (value, value * GlowWidths);
    }

    public static Node Make()
    {
        var ends = new Vector2[2];
        var thread = new LineRenderer(ends) { Material = Material.Additive, Color = Theme.Gold.WithAlpha(0.85f) };
        var glow = new LineRenderer(ends) { Material = Material.Additive, Color = Theme.Amber.WithAlpha(0.4f), Texture = RealmArt.Texture("Beam") };
        var line = new Node("Line").Hidden().With(thread).With(new Node("Glow").With(glow));
        line.SetLayerOfTree(Layers.Constellation);
        return line.With(new ConstellationLine(thread, glow) { Width = OriginalWidth });
    }

    public bool PassesThrough(Vector2 point) => ArePointsCollinear(Start, End, point) && IsPointBoundedByCorners(Start, End, point);

    /// <summary>
    /// The cross product equals the segment's length times the point's distance from its line, so
    /// the tolerance tightens as lines lengthen: 0.0001 units at a length of 100. If both ends
    /// coincide it is zero for any point, and only the corner test tells points apart.
    /// </summary>
    static bool ArePointsCollinear(Vector2 inA, Vector2 inB, Vector2 inC) =>
        MathF.Abs((inB.Y - inA.Y) * (inC.X - inB.X) - (inB.X - inA.X) * (inC.Y - inB.Y)) < CollinearTolerance;

    static bool IsPointBoundedByCorners(Vector2 inCornerA, Vector2 inCornerB, Vector2 inPoint) =>
        Vector2.Clamp(inPoint, Vector2.Min(inCornerA, inCornerB), Vector2.Max(inCornerA, inCornerB)) == inPoint;
}
