namespace Pellumar.Engine;

public enum Axis { Horizontal, Vertical }

/// <summary>Where content sits in a rectangle.</summary>
public enum Alignment { TopLeft, Top, TopRight, Left, Centre, Right, BottomLeft, Bottom, BottomRight }

public static class Alignments
{
    /// <summary>The share of the spare room, 0 to 1, that goes to the left of (X) and above (Y) the content.</summary>
    public static Vector2 Shares(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2f;

    /// <summary>The same point as an anchor or pivot, with y up.</summary>
    public static Vector2 Point(this Alignment alignment) => new(alignment.Shares().X, 1f - alignment.Shares().Y);
}

/// <summary>Room kept free inside the edges of a rectangle.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float sides, float topAndBottom) : this(sides, topAndBottom, sides, topAndBottom) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Padding(float all) => new(all, all);
}
