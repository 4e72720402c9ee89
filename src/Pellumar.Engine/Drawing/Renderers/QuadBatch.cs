using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>Gathers tinted quads that share a paint, and draws them in one call.</summary>
internal static class QuadBatch
{
    /// <summary>Corners are numbered in 16 bits.</summary>
    public const int Capacity = 16000;

    static readonly List<Vector2> Points = [];
    static readonly List<Vector2> Uvs = [];
    static readonly List<SKColor> Colours = [];
    static readonly List<ushort> Indices = [];

    /// <summary>Adds a whole picture, given its top left corner and its two edges from there.</summary>
    public static void Add(Vector2 topLeft, Vector2 right, Vector2 down, Color tint) => Add(topLeft, right, down, tint, Sprite.WholeTexture);

    /// <summary>Adds part of a picture, given in uvs from its top left.</summary>
    public static void Add(Vector2 topLeft, Vector2 right, Vector2 down, Color tint, Rect uvs)
    {
        int first = Points.Count;
        if (first >= 4 * Capacity)
            return;

        var colour = tint.ToSkia();
        for (int corner = 0; corner < 4; corner++)
        {
            var along = new Vector2(corner % 2, corner / 2);
            AddCorner(topLeft + right * along.X + down * along.Y, uvs.Min + uvs.Size * along, colour);
        }
        AddTriangles(first);
    }

    /// <summary>Adds a rung across a ribbon, joined to the one before. The picture's left edge is at <paramref name="along"/> 0.</summary>
    public static void AddRung(Vector2 top, Vector2 bottom, float along, Color tint)
    {
        if (Points.Count >= 4 * Capacity)
            return;

        AddCorner(top, new Vector2(along, 0f), tint.ToSkia());
        AddCorner(bottom, new Vector2(along, 1f), tint.ToSkia());
        if (Points.Count >= 4)
            AddTriangles(Points.Count - 4);
    }

    public static void Flush(DrawContext context, SKPaint paint)
    {
        context.DrawTriangles(
            CollectionsMarshal.AsSpan(Points), CollectionsMarshal.AsSpan(Uvs), CollectionsMarshal.AsSpan(Colours),
            CollectionsMarshal.AsSpan(Indices), paint);
        Points.Clear();
        Uvs.Clear();
        Colours.Clear();
        Indices.Clear();
    }

    static void AddCorner(Vector2 point, Vector2 uv, SKColor colour)
    {
        Points.Add(point);
        Uvs.Add(uv);
        Colours.Add(colour);
    }

    static void AddTriangles(int first)
    {
        foreach (byte corner in (ReadOnlySpan<byte>)[0, 1, 2, 2, 1, 3])
            Indices.Add((ushort)(first + corner));
    }
}
