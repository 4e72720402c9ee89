/*
 * Describes a plate's look as a record and holds the shared looks that the interface draws with.
 * Many presets copy another through a with expression and keep whatever they don't set, so a
 * change to Panel also reaches Selected and Pill and, through Pill, Quiet and Danger. Static
 * fields are initialised in written order, so a base must stand above the presets that copy it.
 */
namespace Pellumar.Game.Ui;

/// <summary>How a <see cref="Plate"/> looks: a vertical gradient, a rim and a soft shadow.</summary>
public sealed record PlateStyle(Color Top, Color Bottom)
{
    /// <summary>A radius that makes a pill, or a circle of a square.</summary>
    public const float Round = 1000f;

    /// <summary>The translucent panel of rows and cards.</summary>
    public static readonly PlateStyle Panel = new(Color.Hex(0x0f3a46, 0.72f), Color.Hex(0x08252f, 0.72f))
    {
        Rim = Theme.Foam.WithAlpha(0.2f),
        Shadow = 8f,
    };

    /// <summary>
    /// Keeps Panel's fill, radius and shadow, so swapping between the two changes only the rim.
    /// </summary>
    public static readonly PlateStyle Selected = Panel with { Rim = Color.Hex(0xf2c56b), RimWidth = 1.75f };
    public static readonly PlateStyle RealmPanel = Panel with
    {
        Top = Color.Hex(0x2a2263, 0.76f),
        Bottom = Color.Hex(0x140f3a, 0.76f),
        Rim = Theme.Lilac.WithAlpha(0.26f),
    };

    /// <summary>Nearly opaque, for alerts and popups over a busy picture.</summary>
    public static readonly PlateStyle Dialog = new(Color.Hex(0x134553, 0.98f), Color.Hex(0x08252f, 0.98f))
    {
        Rim = Theme.Foam.WithAlpha(0.28f),
        Radius = 26f,
        Shadow = 22f,
    };

    /// <summary>
    /// Keeps Dialog's radius of 26 and shadow of 22.
    /// </summary>
    public static readonly PlateStyle RealmDialog = Dialog with
    {
        Top = Color.Hex(0x30266f, 0.97f),
        Bottom = Color.Hex(0x130e38, 0.97f),
        Rim = Theme.Lilac.WithAlpha(0.34f),
    };

    public static readonly PlateStyle Paper = new(Theme.Ivory, Color.Hex(0xe7e0ca)) { Radius = 16f, Shadow = 6f };

    /// <summary>A hollow, for gauge tracks, text fields and picture wells.</summary>
    public static readonly PlateStyle Well = new(Color.Hex(0x021219, 0.7f), Color.Hex(0x04202a, 0.6f)) { Radius = 14f };

    /// <summary>
    /// Plate cuts Round down to half the shorter side, so a track 10 high gets corners of 5.
    /// </summary>
    public static readonly PlateStyle Track = Well with { Radius = Round };
    public static readonly PlateStyle Field = Well with { Rim = Theme.Foam.WithAlpha(0.26f) };
    /// <summary>
    /// Quiet and the styles copied from it inherit this radius and shadow, but replace the colours.
    /// </summary>
    public static readonly PlateStyle Pill = Panel with { Radius = Round, Shadow = 6f };
    public static readonly PlateStyle RealmPill = RealmPanel with { Radius = Round, Shadow = 6f };

    public static readonly PlateStyle Primary = new(Theme.Gold, Theme.Amber)
    {
        Rim = Color.Hex(0xfff3cf, 0.55f),
        Radius = Round,
        Shadow = 8f,
    };

    public static readonly PlateStyle Quiet = Pill with
    {
        Top = Color.Hex(0x1b5966, 0.88f),
        Bottom = Color.Hex(0x0e3843, 0.88f),
        Rim = Theme.Foam.WithAlpha(0.32f),
    };

    public static readonly PlateStyle RealmQuiet = Quiet with
    {
        Top = Color.Hex(0x3b2f80, 0.9f),
        Bottom = Color.Hex(0x211854, 0.9f),
        Rim = Theme.Lilac.WithAlpha(0.4f),
    };

    public static readonly PlateStyle Danger = Quiet with
    {
        Top = Color.Hex(0x7a3634, 0.9f),
        Bottom = Color.Hex(0x4c1f26, 0.9f),
        Rim = Theme.Coral.WithAlpha(0.45f),
    };

    /// <summary>
    /// TabLight swaps a tab's own style for this one while it is on, which also drops the pill's
    /// rim and shadow.
    /// </summary>
    public static readonly PlateStyle Lit = new(Theme.Mint, Theme.Teal) { Radius = Round };
    /// <summary>
    /// Sideways makes Top the left colour and Bottom the right. Plate narrows its box to Fill
    /// before it makes the gradient, so a half-full gauge still runs all the way from teal to mint.
    /// </summary>
    public static readonly PlateStyle Gauge = new(Theme.Teal, Theme.Mint) { Radius = Round, Sideways = true };
    public static readonly PlateStyle GoldGauge = new(Theme.Amber, Theme.Gold) { Radius = Round, Sideways = true };
    public static readonly PlateStyle Knob = new(Color.White, Color.Hex(0xdcd8c8)) { Radius = Round, Shadow = 3f };

    public static readonly PlateStyle RedDot = new(Color.Hex(0xe8493a), Color.Hex(0xb92320))
    {
        Rim = Theme.Ivory.WithAlpha(0.9f),
        RimWidth = 1.5f,
        Radius = Round,
        Shadow = 3f,
    };

    public static readonly PlateStyle Ripple = Flat(Theme.Foam.WithAlpha(0.2f), Round) with { Rim = Theme.Foam.WithAlpha(0.6f), RimWidth = 1.5f };
    /// <summary>
    /// One colour without rim or shadow counts as flat in Plate, which then paints it without the
    /// picture cache.
    /// </summary>
    public static readonly PlateStyle Scrim = Flat(Color.Hex(0x010c13, 0.62f), 0f);
    /// <summary>
    /// Paints nothing, even when hovered: shading restores the stops' alpha of 0, and the rim is
    /// tested on its own alpha. It still gives a ButtonSkin a plate to work on.
    /// </summary>
    public static readonly PlateStyle Invisible = Flat(Color.Clear, Theme.Radius);

    public Color Rim { get; init; } = Color.Clear;
    public float RimWidth { get; init; } = 1f;
    /// <summary>
    /// An upper limit in the node's units, since Plate lowers it on small boxes.
    /// </summary>
    public float Radius { get; init; } = Theme.Radius;

    /// <summary>How far the shadow spreads; 0 for none.</summary>
    public float Shadow { get; init; }

    /// <summary>The gradient runs from left to right.</summary>
    public bool Sideways { get; init; }

    /// <summary>
    /// Rim and Shadow stay at none unless the caller adds them through a with expression, as Ripple
    /// does with its rim.
    /// </summary>
    public static PlateStyle Flat(Color color, float radius) => new(color, color) { Radius = radius };
}
