namespace Pellumar.Game.Pond;

/// <summary>A world's edge: a band of rings just outside where one may swim, with its picture stretched once across it.</summary>
public class PondBoundaryClass : EasyBehaviour
{
    const int Segments = 100;

    MeshRenderer? _renderer;
    int[] _distances = [];

    public int PondIndex { get; private set; }

    /// <summary>Where the band starts, also while it is being scaled to a new size.</summary>
    public float InnerRadius => _distances is [var first, ..] ? first * scaleX : 0f;

    /// <summary>Its top is the inside of the band. Only its middle column shows.</summary>
    protected virtual Texture? BoundaryTexture => SceneryArt.Texture("PondBoundary");

    /// <summary>A pond's edge, where the open water gives way to a field of lilies.</summary>
    public static PondBoundaryClass Make()
    {
        var boundary = Make(new PondBoundaryClass());
        boundary.Node.AddChild(new Node("Fringe").At(0f, 0f, -1f).With(new PondFringe(boundary)));
        return boundary;
    }

    /// <summary>The band alone.</summary>
    public static T Make<T>(T boundary) where T : PondBoundaryClass => new Node("Boundary").At(0f, 0f, SceneryDepth.Edge).Add(boundary);

    public void Initialise()
    {
        if (_renderer is not null)
            return;
        _renderer = Node.Add(new MeshRenderer { Texture = BoundaryTexture });
        Generate();
    }

    /// <param name="inDistances">The first ring's radius, then each further ring's distance from the one before.</param>
    public void RunTimeReset(int inPondIndex, int[] inDistances)
    {
        (PondIndex, _distances) = (inPondIndex, inDistances);
        scaleXY = 1f;
        Generate();
    }

    public void Generate()
    {
        if (_renderer is null || _distances.Length == 0)
            return;

        var vertices = new Vector2[Segments * _distances.Length];
        var uvs = new Vector2[vertices.Length];
        var triangles = new List<int>();
        float radius = 0f;
        for (int ring = 0; ring < _distances.Length; ring++)
        {
            radius += _distances[ring];
            for (int k = 0; k < Segments; k++)
            {
                int here = ring * Segments + k;
                int next = ring * Segments + (k + 1) % Segments;
                var (sin, cos) = MathF.SinCos(k * (MathF.Tau / Segments));
                vertices[here] = new Vector2(cos, sin) * radius;

                // A little to either side of the middle, because a triangle's uvs must not lie on one line.
                uvs[here] = new Vector2(k % 2 == 0 ? 0.49f : 0.51f, (radius - _distances[0]) / _distances[^1]);
                if (ring > 0)
                    triangles.AddRange([here - Segments, here, next, here - Segments, next, next - Segments]);
            }
        }
        _renderer.Mesh = new Mesh(vertices, uvs, [.. triangles.Select(index => (ushort)index)]);
    }
}
