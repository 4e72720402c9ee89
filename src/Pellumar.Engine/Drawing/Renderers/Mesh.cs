namespace Pellumar.Engine;

/// <summary>
/// Triangles, which may be rewritten in place at any time. Uvs run 0 to 1 from a picture's top left; a triangle's
/// three must not lie on one line, or it won't show in pictures taken without a window. Edges are not smoothed:
/// let the picture fade out inside them.
/// </summary>
public sealed class Mesh(Vector2[] vertices, Vector2[] uvs, ushort[] triangles)
{
    public Vector2[] Vertices => vertices;
    public Vector2[] Uvs => uvs;
    public ushort[] Triangles => triangles;

    /// <summary>An optional tint for each vertex.</summary>
    public Color[]? Colors { get; set; }

    public Rect Bounds => Rect.Enclosing(vertices);

    /// <summary>Its corners are top left, top right, bottom left, bottom right.</summary>
    public static Mesh Quad(Rect area) => Grid(area, 1, 1);

    /// <summary>A picture's rectangle cut into cells, ready to be bent.</summary>
    public static Mesh Grid(Rect area, int columns, int rows) =>
        Grid(columns, rows, uv => new Vector2(area.X + area.Width * uv.X, area.Y + area.Height * (1f - uv.Y)));

    /// <summary>A sheet of cells, row by row from the top left, with each uv put where a function says: a ring, a fan, a body.</summary>
    public static Mesh Grid(int columns, int rows, Func<Vector2, Vector2> place)
    {
        int stride = columns + 1;
        var uvs = new Vector2[stride * (rows + 1)];
        var triangles = new List<int>();
        for (int i = 0; i < uvs.Length; i++)
        {
            var (row, column) = Math.DivRem(i, stride);
            uvs[i] = new Vector2((float)column / columns, (float)row / rows);
            if (column < columns && row < rows)
                triangles.AddRange([i, i + 1, i + stride, i + stride, i + 1, i + stride + 1]);
        }
        return new Mesh([.. uvs.Select(place)], uvs, [.. triangles.Select(index => checked((ushort)index))]);
    }
}
