/*
 * Picks the face that draws a character. For tries the primary face, then the Fallbacks cache,
 * then the system's own search, and stores a miss as null so that the search is not repeated.
 * Faces are shared by family and weight, so one FontFace can serve many characters.
 */
using System.Text;
using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>The system's faces: Lato first, then the platform's own, then whichever has the character.</summary>
public static class Fonts
{
    static readonly string[] Families = ["Lato", "Segoe UI", "Helvetica Neue", "Noto Sans", "DejaVu Sans"];
    static readonly Dictionary<(string Family, bool Bold), FontFace> Faces = [];
    static readonly Dictionary<(int Character, bool Bold), FontFace?> Fallbacks = [];
    static readonly Lazy<FontFace> Regular = new(() => FindPrimary(bold: false));
    static readonly Lazy<FontFace> Bold = new(() => FindPrimary(bold: true));

    /// <summary>A tag such as "ja" or "zh-TW". Chinese, Japanese and Korean draw the characters they share differently.</summary>
    public static string Language
    {
        get;
        set
        {
            field = value;
            // The stored answers were searched for under the old language. Faces can stay, as its
            // key does not depend on the language.
            Fallbacks.Clear();
        }
    } = "en";

    internal static FontFace Primary(bool bold) => (bold ? Bold : Regular).Value;

    /// <summary>Null when no installed face has the character.</summary>
    internal static FontFace? For(Rune character, bool bold)
    {
        if (Primary(bold).Has(character))
            return Primary(bold);
        if (Fallbacks.TryGetValue((character.Value, bold), out var face))
            return face;

        var typeface = SKFontManager.Default.MatchCharacter("sans-serif", StyleOf(bold), [LanguageOf(character)], character.Value);
        return Fallbacks[(character.Value, bold)] = typeface is null ? null : FaceOf(typeface, bold);
    }

    /// <summary>
    /// With Language at "en", U+4E00 is searched for as "ja"; with "zh-TW" it is searched for as
    /// "zh-TW".
    /// </summary>
    static string LanguageOf(Rune character) =>
        character.Value is >= 0x0E00 and <= 0x0E7F ? "th"
        : character.Value >= 0x2E80 && Language is not (['z', 'h', ..] or ['j', 'a', ..] or ['k', 'o', ..]) ? "ja"
        : Language;

    static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    static FontFace FindPrimary(bool bold)
    {
        // The font manager may answer with another family in place of a missing one, so a match
        // counts only if its name is the one asked for.
        var typeface = Families
            .Select(family => (family, match: SKFontManager.Default.MatchFamily(family, StyleOf(bold))))
            .FirstOrDefault(found => found.match?.FamilyName == found.family).match;
        return FaceOf(typeface ?? SKTypeface.Default, bold);
    }

    static FontFace FaceOf(SKTypeface typeface, bool bold)
    {
        if (!Faces.TryGetValue((typeface.FamilyName, bold), out var face))
            Faces[(typeface.FamilyName, bold)] = face = new FontFace(typeface);
        return face;
    }
}
