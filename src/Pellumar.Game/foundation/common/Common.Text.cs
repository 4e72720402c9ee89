/*
 * Formats numbers, prices, versions, colours and paths as text, and reads some of them back. The
 * number helpers all go through format, which keeps its separators in the shared format_ci, so one
 * call can affect later ones. Comparing and sorting versions both rest on the padded form from
 * GetPaddedVersionNumber.
 */
using System.Globalization;

namespace Pellumar.Game.Foundation;

/// <summary>Small helpers that the whole game shares.</summary>
public static partial class Common
{
    /// <summary>
    /// A clone, because InvariantInfo is read-only and format writes to this one.
    /// </summary>
    static readonly NumberFormatInfo format_ci = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();

    /// <summary>
    /// Pads but never cuts: 7 to length 3 gives "007", and 1234 stays "1234".
    /// </summary>
    public static string ZeroPad(int n, int minimumLength) => n.ToString(CultureInfo.InvariantCulture).PadLeft(minimumLength, '0');

    public static string ZeroPad(uint n, int minimumLength) => n.ToString(CultureInfo.InvariantCulture).PadLeft(minimumLength, '0');

    /// <summary>At most seven significant digits, without grouping or padding. A separator, once given, stays set.</summary>
    public static string format(float number, int precision, string? decimalDelimiter, string? commaDelimiter, string prefix, string suffix)
    {
        format_ci.NumberDecimalDigits = precision;
        format_ci.NumberDecimalSeparator = decimalDelimiter ?? format_ci.NumberDecimalSeparator;
        format_ci.NumberGroupSeparator = commaDelimiter ?? format_ci.NumberGroupSeparator;
        return prefix + number.ToString("G7", format_ci) + suffix;
    }

    public static string NumberToString(float inAmount, int inPrecision) => format(inAmount, inPrecision, null, null, "", "");

    public static string AmountToString(int amount) => NumberToString(amount, 0);

    public static string PriceToString(string inPrice, int inDecimalPlaces, string inLocale, string inCurrencyISOCode)
    {
        OutputAppendText($"Price {inPrice} {inCurrencyISOCode} to {inDecimalPlaces} places for {inLocale}", LOG_GAME);
        // The price must use a point for decimals whatever the device's language; text that is no
        // number throws.
        decimal price = decimal.Parse(inPrice, CultureInfo.InvariantCulture);
        if (inCurrencyISOCode == "USD")
            return price.ToString("C", CultureInfo.CurrentCulture);

        var currency = new CurrencyClass(inCurrencyISOCode);
        string amount = NumberToString((float)price, 0);
        // The currency itself decides whether its symbol stands before or after the amount.
        return currency.Pre ? currency.Symbol + amount : amount + currency.Symbol;
    }

    /// <summary>Four digits for each part, so that versions sort as plain text.</summary>
    public static string GetPaddedVersionNumber(string inVersion)
    {
        // A third part is added to two, so 1.7 and 1.7.0 both give "000100070000". Other counts
        // stay as they are. A part that is no number throws, and one above 9999 would outgrow its
        // four digits and upset the order.
        string[] parts = inVersion.Split('.');
        if (parts.Length == 2)
            parts = [.. parts, "0"];
        return string.Concat(parts.Select(part => ZeroPad(int.Parse(part, CultureInfo.InvariantCulture), 4)));
    }

    /// <summary>
    /// Negative, zero or positive. 1.9 comes before 1.10, because "0009" sorts before "0010", where
    /// the plain text would sort the other way.
    /// </summary>
    public static int CompareVersionNumbers(string inVersionA, string inVersionB) =>
        string.CompareOrdinal(GetPaddedVersionNumber(inVersionA), GetPaddedVersionNumber(inVersionB));

    /// <summary>Equal versions, such as 1.7 and 1.7.0, keep their order.</summary>
    public static List<string> GetSortedVersionNumbersAscending(IEnumerable<string> inVersions) =>
        [.. inVersions.OrderBy(GetPaddedVersionNumber, StringComparer.Ordinal)];

    public static bool Contains(string str, string substring, StringComparison comp)
    {
        if (substring is null)
            throw new ArgumentNullException(nameof(substring), "substring cannot be null.");
        // Catches a number cast to the enum that is none of its members.
        if (!Enum.IsDefined(comp))
            throw new ArgumentException("comp is not a member of StringComparison", nameof(comp));
        return str.Contains(substring, comp);
    }

    /// <summary>Null for no text; also for a bad one, which is reported.</summary>
    public static Color? ConvertHexToColor(string? inColorHex)
    {
        if (string.IsNullOrEmpty(inColorHex))
            return null;

        // The "#" is optional for callers, but the parser is always given one.
        string html = inColorHex.StartsWith('#') ? inColorHex : "#" + inColorHex;
        if (Color.TryParseHtml(html, out var color))
            return color;

        // A silent report, so a bad colour does not reset the game.
        GameClass.HandleError("Common::ConvertHexToColor, Unable to convert color: " + html, true);
        return null;
    }

    public static string ConvertColorToHex(Color inColor, bool hasHexSymbol, bool inHasAlpha) =>
        (hasHexSymbol ? "#" : "") + inColor.ToHex(inHasAlpha);

    /// <summary>
    /// The ampersand has to go first, or the "&amp;" of entities just written would be escaped
    /// again and "&lt;" would end as "&amp;amp;lt;".
    /// </summary>
    public static string MakeHtmlSafe(string inString) =>
        inString.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;").Replace("\"", "&quot;").Replace("'", "&apos;");

    /// <summary>
    /// Takes what is there instead of throwing when the text is too short: "dragon" from 4 with at
    /// most 5 gives "on", and a start past the end gives "". The start must not be negative. Null
    /// comes back as null.
    /// </summary>
    public static string SafeSubstring(string value, int inStartIndex, int inMaxLength)
    {
        if (string.IsNullOrEmpty(value))
            return value;
        int length = Math.Min(inMaxLength, value.Length - inStartIndex);
        return length <= 0 ? "" : value.Substring(inStartIndex, length);
    }

    /// <summary>
    /// A rooted sub-path discards all that stands before it, as Path.Combine does.
    /// </summary>
    public static string CombinePath(string inRootPath, params string[] inSubPaths) => Path.Combine([inRootPath, .. inSubPaths]);

    /// <summary>
    /// A root has no parent and is returned unchanged; otherwise the result is a full path, even
    /// for a relative one.
    /// </summary>
    public static string GetParentFolderPath(string inPath) => Directory.GetParent(inPath)?.FullName ?? inPath;
}
