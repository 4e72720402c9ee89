namespace Pellumar.Game.Ui;

/// <summary>One attribute of a koi from 0 to 10, inside a paler bar that ends at the attribute's cap.</summary>
public sealed class StatBarClass(Plate capBar, Plate valueBar) : Component
{
    public const int MAXVALUE = 10;

    public int Maximum
    {
        get => (int)MathF.Round(capBar.Fill * MAXVALUE);
        set => capBar.Fill = value / (float)MAXVALUE;
    }

    /// <summary>Reads back as a whole number.</summary>
    public float Value
    {
        get => MathF.Round(valueBar.Fill * MAXVALUE);
        set => valueBar.Fill = value / MAXVALUE;
    }

    /// <summary>As wide as the layout around it allows.</summary>
    public static Node Make(out StatBarClass bar, float height = 10f) => Box(0f, height,
            Overlay().On(PlateStyle.Flat(Theme.Foam.WithAlpha(0.17f), PlateStyle.Round), out var cap),
            Overlay().On(PlateStyle.Gauge, out var value))
        .Named("StatBar")
        .On(PlateStyle.Track)
        .With(new StatBarClass(cap, value) { Value = 0f }, out bar);
}
