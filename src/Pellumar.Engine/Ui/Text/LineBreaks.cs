using System.Buffers;
using System.Globalization;

namespace Pellumar.Engine;

/// <summary>How good a place is for a line to end, from worst to best.</summary>
internal enum LineBreak { Never, InsideWord, Syllable, Word }

internal static class LineBreaks
{
    // Closing brackets and quotes, stops and commas, marks that repeat or lengthen the sound before them, and small kana.
    static readonly SearchValues<char> NeverStartsALine = SearchValues.Create("、。，．・：；？！‼⁇⁈⁉ー～〜…‥）」』】〕〉》］｝〗〙〛〟”’々〻ゝゞヽヾ゛゜"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ｡､･ｰｧｨｩｪｫｬｭｮｯ｣%％,.:;?!)]");

    // Opening brackets and quotes.
    static readonly SearchValues<char> NeverEndsALine = SearchValues.Create("（「『【〔〈《［｛〖〘〚〝“‘｢([");
    const string ThaiLeadingVowels = "เแโใไ";
    const string ThaiSyllableEnds = "ะำๆฯ";
    const string ThaiFollowers = "ะาำๅๆฯ";

    /// <summary>
    /// Rates the place just before a character. Chinese and Japanese may break between any two characters, as print sets
    /// them, but for those that may not start or end a line. With <paramref name="japaneseWords"/>, a break inside a
    /// Japanese word is the last resort, as a label of a line or two wants.
    /// </summary>
    public static LineBreak Before(string text, int index, bool japaneseWords)
    {
        char before = text[index - 1], after = text[index];
        if (after == ' ' || before == '\u200D' || char.IsLowSurrogate(after) || ClingsToPrevious(char.GetUnicodeCategory(after)))
            return LineBreak.Never;
        if (before is ' ' or '\u200B' or '\u3000' || (before is '-' or '–' or '—' && char.IsLetter(after)))
            return LineBreak.Word;
        if (IsIdeographic(before) || IsIdeographic(after))
        {
            if (NeverStartsALine.Contains(after) || NeverEndsALine.Contains(before))
                return LineBreak.InsideWord;
            return !japaneseWords || EndsAJapaneseWord(before, after) ? LineBreak.Word : LineBreak.InsideWord;
        }

        // Thai has no spaces between words. Without a dictionary, its vowels still show where some syllables meet.
        if (ThaiLeadingVowels.Contains(before) || ThaiFollowers.Contains(after))
            return LineBreak.Never;
        return ThaiLeadingVowels.Contains(after) || ThaiSyllableEnds.Contains(before) ? LineBreak.Syllable : LineBreak.InsideWord;
    }

    /// <summary>
    /// Fewer than two characters besides the punctuation that closes them, in a script without spaces: a last line that
    /// reads as left behind.
    /// </summary>
    public static bool IsShortTail(string text, int start, int end)
    {
        if (!IsIdeographic(text[start]))
            return false;
        int characters = 0;
        for (int i = start; i < end; i++)
            characters += NeverStartsALine.Contains(text[i]) || char.IsLowSurrogate(text[i]) ? 0 : 1;
        return characters < 2;
    }

    /// <summary>
    /// Japanese runs its words together too, but unlike Chinese a word is seldom one character: without a dictionary, a word
    /// is taken to end at punctuation, where hiragana give way to anything else, and where katakana begin or end, unless
    /// hiragana follow them. Anywhere else is inside one, such as between a verb's kanji and its kana, within a katakana word
    /// or before its particle, and the text is made smaller first.
    /// </summary>
    static bool EndsAJapaneseWord(char before, char after) =>
        IsPunctuation(before) || IsPunctuation(after) || NeverEndsALine.Contains(after)
        || (IsHiragana(before) && !IsHiragana(after))
        || (IsKatakana(before) != IsKatakana(after) && !IsHiragana(after));

    /// <summary>Kana tell Japanese from Chinese, which shares its other characters.</summary>
    public static bool HasKana(string text) => text.AsSpan().IndexOfAnyInRange('\u3041', '\u30FA') >= 0;

    static bool IsHiragana(char c) => c is >= '\u3041' and <= '\u309F';

    static bool IsKatakana(char c) => c is (>= '\u30A0' and <= '\u30FF') or (>= '\uFF66' and <= '\uFF9F');

    static bool IsPunctuation(char c) => char.IsPunctuation(c) || char.IsSymbol(c) || char.IsWhiteSpace(c);

    public static bool ClingsToPrevious(UnicodeCategory category) =>
        category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark
            or UnicodeCategory.Format;

    // Korean is left out: it breaks at its spaces.
    static bool IsIdeographic(char c) => c is (>= '\u2E80' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF')
        or (>= '\uFF00' and <= '\uFF9F');
}
