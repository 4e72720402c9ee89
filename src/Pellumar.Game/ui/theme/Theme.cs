/*
 * Holds the shared lengths, colours and type styles that widgets and plate styles read, so a
 * change here reaches each place that names one. Colours are written as hex RGB, and the type
 * styles are built from them. Static fields are initialised in written order, so the colours must
 * stay above the type styles, which would otherwise copy unset ones.
 */
namespace Pellumar.Game.Ui;

/// <summary>The game's palette, type sizes and spacing: a garden pond at dusk.</summary>
public static class Theme
{
    public const float Margin = 24f;
    public const float Gap = 12f;
    public const float SmallGap = 6f;
    public const float Padding = 18f;
    /// <summary>
    /// Also the corner radius of a PlateStyle that sets none.
    /// </summary>
    public const float Radius = 20f;
    public const float HeaderHeight = 80f;
    public const float ButtonHeight = 52f;

    /// <summary>Nothing to press is smaller.</summary>
    public const float Touch = 44f;

    /// <summary>
    /// One margin comes off each side, 48 units in all.
    /// </summary>
    public const float ContentWidth = Stage.Width - 2f * Margin;

    /// <summary>
    /// Backdrop takes the three Water colours or the three Realm ones as a set.
    /// </summary>
    public static readonly Color WaterDeep = Color.Hex(0x031c2b);
    public static readonly Color WaterMid = Color.Hex(0x0a5c6b);
    public static readonly Color WaterBright = Color.Hex(0x29948f);
    public static readonly Color RealmDeep = Color.Hex(0x0a0826);
    public static readonly Color RealmMid = Color.Hex(0x2b1f66);
    public static readonly Color RealmBright = Color.Hex(0x6d4bb8);

    public static readonly Color Ivory = Color.Hex(0xf4f1e6);
    public static readonly Color Mist = Color.Hex(0x9cc4c2);
    public static readonly Color Foam = Color.Hex(0xbff3ea);
    public static readonly Color Ink = Color.Hex(0x33210a);
    public static readonly Color Gold = Color.Hex(0xffdd85);
    public static readonly Color Amber = Color.Hex(0xe9a23b);
    public static readonly Color Teal = Color.Hex(0x2bb3a3);
    public static readonly Color Mint = Color.Hex(0x9af0d8);
    public static readonly Color Coral = Color.Hex(0xff9684);
    public static readonly Color Sky = Color.Hex(0x9fd8ff);
    public static readonly Color Lilac = Color.Hex(0xcdb8ff);

    public static readonly TypeStyle Title = new(26f, Ivory, Bold: true);
    public static readonly TypeStyle Heading = new(21f, Ivory, Bold: true);
    public static readonly TypeStyle Strong = new(16f, Ivory, Bold: true);
    public static readonly TypeStyle Body = new(16f, Ivory);
    public static readonly TypeStyle Secondary = new(16f, Mist);
    public static readonly TypeStyle Caption = new(14f, Mist);
}

public readonly record struct TypeStyle(float Size, Color Color, bool Bold = false)
{
    /// <summary>
    /// Returns a changed copy and leaves the shared style alone: Heading.In(Ink) is still 21 and
    /// bold.
    /// </summary>
    public TypeStyle In(Color color) => this with { Color = color };
}
