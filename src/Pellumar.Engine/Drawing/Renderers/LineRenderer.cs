namespace Pellumar.Engine;

/// <summary>A line through points, which may be rewritten in place at any time.</summary>
public sealed class LineRenderer(params Vector2[] points) : RibbonRenderer
{
    public Vector2[] Points { get; set; } = points;

    /// <summary>Whether points and widths are the world's, or the node's.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>The world z to sort at, when not the node's.</summary>
    public float? WorldZ { get; set; }

    internal override float Depth => WorldZ ?? base.Depth;

    private protected override ReadOnlySpan<Vector2> Path => Points;
    private protected override bool IsInWorldSpace => UseWorldSpace;
}
