using System.Text;

namespace Pellumar.Rules;

/// <summary>
/// Base64 of UTF-8 texts and of bytes. Our URL-safe alphabet uses "-" and ".", because "_" separates the fields of a gift.
/// The "standard" encoders break lines with CR LF after 76 characters; the "nonStandard" ones write one line.
/// </summary>
public static class Base64
{
    public static string encode_standard(string text, bool urlSafe = true) =>
        encodeByteArray_standard(Encoding.UTF8.GetBytes(text), urlSafe);

    public static string encodeByteArray_standard(byte[] bytes, bool urlSafe = true) =>
        Encode(bytes, urlSafe, Base64FormattingOptions.InsertLineBreaks);

    public static string encode_nonStandard(string text, bool urlSafe = true) =>
        encodeByteArray_nonStandard(Encoding.UTF8.GetBytes(text), urlSafe);

    public static string encodeByteArray_nonStandard(byte[] bytes, bool urlSafe = true) =>
        Encode(bytes, urlSafe, Base64FormattingOptions.None);

    /// <exception cref="FormatException">The text is not padded Base64.</exception>
    public static string decode(string text, bool urlSafe = true) => Encoding.UTF8.GetString(decodeToByteArray(text, urlSafe));

    /// <exception cref="FormatException">The text is not padded Base64.</exception>
    public static byte[] decodeToByteArray(string text, bool urlSafe = true) =>
        Convert.FromBase64String(urlSafe ? text.Replace('-', '+').Replace('.', '/') : text);

    private static string Encode(byte[] bytes, bool urlSafe, Base64FormattingOptions options)
    {
        string text = Convert.ToBase64String(bytes, options);
        return urlSafe ? text.Replace('+', '-').Replace('/', '.') : text;
    }
}
