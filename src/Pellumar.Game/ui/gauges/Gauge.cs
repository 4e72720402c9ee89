namespace Pellumar.Game.Ui;

/// <summary>A bar or a ring that fills from 0 to 1.</summary>
public sealed class Gauge(Graphic fill) : Component
{
    public float Value
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            (fill as Plate)?.Fill = field;
            (fill as Ring)?.Fill = field;
        }
    }

    /// <summary>The gauge's node is active only while this is above 0.</summary>
    public float alpha
    {
        get => fill.Alpha;
        set
        {
            fill.Alpha = Maths.Clamp01(value);
            Node.Active = value > 0f;
        }
    }

    /// <summary>A bar in its track, as wide as the layout around it allows.</summary>
    public static Node MakeBar(out Gauge gauge, PlateStyle? style = null, float height = 8f)
    {
        var fill = Overlay().On(style ?? PlateStyle.Gauge, out var plate).With(new Gauge(plate) { Value = 0f }, out gauge);
        return Box(0f, height, fill).Named("Gauge").On(PlateStyle.Track);
    }

    public static Node MakeRing(out Gauge gauge, float size, Color color, float thickness = 5f) => Box(size, size)
        .Named("Gauge")
        .With(new Ring(thickness) { Color = color, HitTestable = false }, out var ring)
        .With(new Gauge(ring) { Value = 0f }, out gauge);
}
