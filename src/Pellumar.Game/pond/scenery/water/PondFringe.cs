/*
 * Keeps two rows of lily clumps just beyond the boundary's inner radius. Each late frame compares
 * that radius and scale with the last arranged pair, and on a change Arrange adds the clumps a row
 * lacks and places them all again. Clumps are only added or hidden, so an index keeps its angle
 * and picture as the pond changes size.
 */
namespace Pellumar.Game.Pond;

/// <summary>
/// The lilies that crowd along a pond's edge. They stand a golden angle apart, which spreads any number of them evenly,
/// so a growing pond only has to push them outward and open new ones in the gaps.
/// </summary>
sealed class PondFringe(PondBoundaryClass boundary) : Component
{
    const float GoldenTurn = 0.618034f;
    const int Pictures = 6;

    static readonly Row[] Rows =
    [
        new(Beyond: 140f, Spacing: 165f, Size: 1f, Color.Hex(0xb4d2d8)),
        new(Beyond: 320f, Spacing: 220f, Size: 1.25f, Color.Hex(0x557f92)),
    ];

    readonly List<Node>[] _clumps = [.. Rows.Select(_ => new List<Node>())];
    Sprite?[]? _pictures;
    (float Radius, float Scale) _arrangedFor;

    protected override void OnLateFrame()
    {
        // A radius of 0 means no distances yet or a scale of 0, which the division below could not
        // take.
        if (_arrangedFor == (boundary.InnerRadius, boundary.scaleX) || boundary.InnerRadius <= 0f)
            return;

        _arrangedFor = (boundary.InnerRadius, boundary.scaleX);
        // Undoes the boundary's own scale, so lilies keep their size while it grows.
        Node.Scale = new Vector2(1f / boundary.scaleX);
        for (int row = 0; row < Rows.Length; row++)
            Arrange(row);
    }

    void Arrange(int rowIndex)
    {
        var (row, clumps) = (Rows[rowIndex], _clumps[rowIndex]);
        float radius = boundary.InnerRadius + row.Beyond;
        // With an inner radius of 1000 the first row has radius 1140 and wants 43.4, so 44 clumps
        // are active.
        float wanted = radius * MathF.Tau / row.Spacing;
        while (clumps.Count < wanted)
            clumps.Add(MakeClump(row, clumps.Count));

        for (int i = 0; i < clumps.Count; i++)
        {
            var (sin, cos) = MathF.SinCos((i * GoldenTurn + rowIndex * 0.21f) % 1f * MathF.Tau);
            float reach = radius + 46f * (i * 0.377f % 1f - 0.5f);
            // Clumps beyond the wanted number are hidden and kept for when the pond grows again.
            clumps[i].Active = i < wanted;
            clumps[i].At(cos * reach, sin * reach, -rowIndex - i * 0.713f % 1f);
            // At 43.4 wanted, index 43 gets a fraction of about 0.2 and is still small; it opens
            // as the radius grows.
            clumps[i].Scale = new Vector2(row.Size * Maths.Lerp(0.3f, 1f, (wanted - i) / 2f));
        }
    }

    Node MakeClump(Row row, int index)
    {
        _pictures ??= SceneryArt.Series("Fringe", Pictures);
        return Node.AddChild(new Node("Clump").With(new SpriteRenderer(_pictures[index % Pictures]) { Color = row.Tint, IsTrimmed = true }));
    }

    readonly record struct Row(float Beyond, float Spacing, float Size, Color Tint);
}
