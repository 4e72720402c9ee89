namespace Pellumar.Engine;

/// <summary>A band along a row of points. A picture is stretched along it, its left edge at the first point.</summary>
public abstract class RibbonRenderer : Renderer
{
    static readonly Texture SoftEdges = Texture.FromFunction(
        "SoftEdges", 2, 32, uv => Color.White.WithAlpha(Maths.SmoothStep(0.5f, 0.25f, MathF.Abs(uv.Y - 0.5f))));

    public Texture? Texture { get; set; }
    public float StartWidth { get; set; } = 4f;
    public float EndWidth { get; set; } = 4f;

    /// <summary>Sets both ends; reads the wider.</summary>
    public float Width { get => MathF.Max(StartWidth, EndWidth); set => StartWidth = EndWidth = value; }

    /// <summary>Scales the width, by at most 1, from the start (0) to the end (1).</summary>
    public Curve? Taper { get; set; }

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Above 1, each stretch between two points is drawn as a curve of this many pieces.</summary>
    public int Smoothing { get; set; } = 1;

    public override Rect LocalBounds => IsInWorldSpace ? ToLocal(PathBounds) : PathBounds;
    public override Rect WorldBounds => IsInWorldSpace ? PathBounds : base.WorldBounds;

    private protected abstract ReadOnlySpan<Vector2> Path { get; }
    private protected abstract bool IsInWorldSpace { get; }

    Rect PathBounds => Rect.Enclosing(Path).Inflate(Width / 2f);

    protected internal override void Draw(DrawContext context)
    {
        var path = Path;
        if (path.Length < 2)
            return;

        int pieces = (path.Length - 1) * Smoothing;
        var side = Vector2.Zero;
        for (int i = 0; i <= pieces; i++)
        {
            float along = (float)i / pieces;
            var (point, direction) = Follow(path, (float)i / Smoothing);
            if (direction.LengthSquared() > 1e-8f)
                side = Vector2.Normalize(new Vector2(-direction.Y, direction.X));
            var reach = side * (Maths.Lerp(StartWidth, EndWidth, along) * (Taper?.Evaluate(along) ?? 1f) / 2f);
            QuadBatch.AddRung(point + reach, point - reach, along, Color.Lerp(StartColor, EndColor, along));
        }

        if (IsInWorldSpace)
            context.EnterWorld();
        else
            context.Enter(Node);
        bool materialHasLook = Material is { Shader: not null } or { MainTexture: not null };
        QuadBatch.Flush(context, context.Paint(Texture ?? (materialHasLook ? null : SoftEdges), Material, Tint(context)));
    }

    /// <summary>A Catmull-Rom curve through the points; <paramref name="at"/> counts in points.</summary>
    static (Vector2 Point, Vector2 Direction) Follow(ReadOnlySpan<Vector2> path, float at)
    {
        int i = Math.Min((int)at, path.Length - 2);
        float t = at - i;
        var chord = path[i + 1] - path[i];
        var start = i > 0 ? (path[i + 1] - path[i - 1]) / 2f : chord;
        var end = i + 2 < path.Length ? (path[i + 2] - path[i]) / 2f : chord;
        var square = 3f * chord - 2f * start - end;
        var cube = start + end - 2f * chord;
        return (path[i] + t * (start + t * (square + t * cube)), start + t * (2f * square + 3f * t * cube));
    }
}
