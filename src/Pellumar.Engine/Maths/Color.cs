/*
 * Holds a colour as four floats and converts it to and from packed hex, HTML text and SkiaSharp's
 * byte colour. The constructor and the product don't clamp; ToByte does, on the way out through
 * ToSkia and ToHex. TryParseHtml widens each hex form to eight digits, then reads them through
 * Hex.
 */
using System.Globalization;
using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>A colour with straight (not premultiplied) alpha; channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color from, Color to, float t) => new(
        Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    /// <summary>
    /// Tints channel by channel, alpha included, so White changes nothing.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>Upper-case RRGGBB, or RRGGBBAA, without a "#".</summary>
    public string ToHex(bool withAlpha = false) =>
        $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}" + (withAlpha ? $"{ToByte(A):X2}" : "");

    /// <summary>Reads "#" with 3, 4, 6 or 8 hex digits (alpha last), or an HTML colour name.</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        // Set first, so that a failed parse hands back White.
        color = White;
        if (string.IsNullOrEmpty(text))
            return false;

        if (text[0] != '#')
        {
            var named = System.Drawing.Color.FromName(text);
            if (named.IsKnownColor)
                color = new Color(named.R / 255f, named.G / 255f, named.B / 255f, named.A / 255f);
            return named.IsKnownColor;
        }

        string digits = text[1..];
        // Doubles each digit: "f80" becomes "ff8800", and the next step adds an opaque alpha.
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        if (digits.Length == 6)
            digits += "FF";
        // Eight digits just fill a uint, and AllowHexSpecifier takes no sign or spaces.
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgba))
            return false;

        // For ff880080 the shift leaves ff8800, and the low byte gives alpha 128 / 255, about 0.5.
        color = Hex(rgba >> 8, (rgba & 255) / 255f);
        return true;
    }

    /// <summary>
    /// The added half makes the cast round to nearest: 0.5 gives 127.5 + 0.5 = 128, while 1 gives
    /// 255.5, cut to 255.
    /// </summary>
    static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255f + 0.5f);
}
