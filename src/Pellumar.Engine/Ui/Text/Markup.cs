/*
 * Strips inline tags from a string and records which style holds over each stretch of what
 * remains. Parse walks the matches once, copies the text between accepted tags and keeps a stack
 * of the styles to go back to; Apply turns an opening tag into a new style, or null when its value
 * is unusable. Span ends count characters of the stripped text and never decrease, and the last
 * one is that text's length.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Pellumar.Engine;

/// <param name="Color">Null for the label's own.</param>
internal readonly record struct TextStyle(float Size, bool Bold, bool Italic = false, Color? Color = null);

/// <summary>A style that holds from the previous span's end up to this one's.</summary>
internal readonly record struct StyleSpan(int End, TextStyle Style);

/// <summary>Reads the tags b, i, color and size. Anything else in angle brackets is ordinary text.</summary>
internal static partial class Markup
{
    const float LargestSize = 300f;

    /// <summary>Returns the text without its tags.</summary>
    public static string Parse(string text, TextStyle style, List<StyleSpan> spans)
    {
        var plain = new StringBuilder();
        var outer = new Stack<(string Tag, TextStyle Style)>();
        int copied = 0;
        foreach (Match tag in Tags().Matches(text))
        {
            string name = tag.Groups["name"].Value.ToLowerInvariant();
            bool closes = tag.Value[1] == '/';
            // A closing tag counts only if it matches the innermost open one. After b then i, a
            // closing b gives null and stays in the text as typed.
            var next = !closes ? Apply(style, name, tag.Groups["value"].Value)
                : outer.TryPeek(out var top) && top.Tag == name ? outer.Pop().Style : null;
            if (next is null)
                continue;

            plain.Append(text, copied, tag.Index - copied);
            copied = tag.Index + tag.Length;
            // The span takes the style from before the tag, as it ends where the tag stood. With
            // only the second letter of "ab" bold, the ends are 1, 2 and 2, the last span being
            // empty.
            spans.Add(new StyleSpan(plain.Length, style));
            if (!closes)
                outer.Push((name, style));
            style = next.Value;
        }

        plain.Append(text, copied, text.Length - copied);
        spans.Add(new StyleSpan(plain.Length, style));
        return plain.ToString();
    }

    static TextStyle? Apply(TextStyle style, string tag, string value) => tag switch
    {
        "b" => style with { Bold = true },
        "i" => style with { Italic = true },
        "color" when Color.TryParseHtml(value, out var color) => style with { Color = color },
        "size" when float.TryParse(value, CultureInfo.InvariantCulture, out float size) && size is > 0f and <= LargestSize =>
            style with { Size = size },
        _ => null,
    };

    [GeneratedRegex("""</?(?<name>b|i|color|size)(=['"]?(?<value>[#\w.]+)['"]?)?>""", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Tags();
}
