/*
 * Checks that the texts in the code, the English file and a translation are held to one another,
 * and how a language file is read and written for the game. Code, English and French below agree,
 * and the slip cases each change one phrase of them and expect exactly one complaint.
 */
using System.Text;
using Pellumar.ContentBuilder.Translations;

namespace Pellumar.ContentBuilder.Tests;

public class TranslationCheckTests
{
    /// <summary>
    /// The commas and brackets inside the quoted arguments of Price are there to mislead a search
    /// that splits a call at each comma or ends it at the first bracket. Loc.TU is given no id:
    /// IDS_RETRY comes from its text.
    /// </summary>
    const string Code = """
        title = Loc.TU("Retry");
        body = Loc.T(
            $"Buy {name} (for {Price(item, ",")})?", "IDS_BUY",
            name, Price(item, ")"));
        note = Loc.T("Say \"koi\",\nplease", "IDS_SAY");
        """;

    const string English = """
        # A comment
        IDS_RETRY = Retry
        IDS_BUY = Buy {0:name} (for {1:price})?
        IDS_SAY = Say "koi",\nplease
        """;

    /// <summary>
    /// The arguments stand in another order than in the English, which a translation may do as long
    /// as it has the same ones.
    /// </summary>
    const string French = """
        IDS_RETRY = Réessayer
        IDS_BUY = Pour {1:price}, acheter {0:name} ?
        IDS_SAY = Dis « koï »
        """;

    [Fact]
    public void TextsThatAgreePass() => Assert.Empty(Problems(Code, English, French));

    [Theory]
    [InlineData("IDS_RETRY = Réessayer", "", "lang/fr.txt: IDS_RETRY is missing")]
    [InlineData("Pour {1:price}, ", "", "lang/fr.txt: IDS_BUY must have the arguments")]
    [InlineData("acheter {0:name}", "acheter {0}", "lang/fr.txt: IDS_BUY must have the arguments")]
    [InlineData("IDS_SAY = Dis", "IDS_OLD = Vieux\nIDS_SAY = Dis", "lang/fr.txt: IDS_OLD is not in the English")]
    [InlineData("{1:price}", "{2:price}", "lang/en.txt: IDS_BUY must number its arguments from 0")]
    [InlineData("name, Price(item, \")\")", "name", "IDS_BUY takes 2 arguments, but Shop.cs gives 1")]
    [InlineData("note =", "x = Loc.T(label, isNew ? \"IDS_NEW\" : \"IDS_SAY\");", "lang/en.txt: IDS_NEW is missing, and Shop.cs uses it")]
    [InlineData("note =", "Footer(\"Help\", \"IDS_HELP\");", "lang/en.txt: IDS_HELP is missing")]
    [InlineData("note =", "x = Loc.T(label, $\"IDS_PREY_{kind}\");", "Shop.cs puts ids together from IDS_PREY_")]
    [InlineData("title = Loc.TU(\"Retry\");", "", "nothing uses IDS_RETRY")]
    [InlineData("please\"", "thanks\"", "IDS_SAY now reads")]
    public void ASlipIsNamedWithItsIdAndLanguage(string before, string after, string complaint)
    {
        // The change is made in all three texts and works wherever the phrase occurs. "{1:price}"
        // is in both languages, so they still agree and only the numbering is wrong, while
        // "please\"" with its quote is only in the code.
        var problems = Problems(Code.Replace(before, after), English.Replace(before, after), French.Replace(before, after));
        Assert.Contains(complaint, Assert.Single(problems));
    }

    [Theory]
    [InlineData("IDS_A = one\nIDS_A = two", "line 2 repeats IDS_A")]
    [InlineData("IDS_A = one\nand more", "line 2 must read")]
    public void ABadLineIsRefused(string source, string complaint) =>
        Assert.Contains($"lang/de.txt: {complaint}", Assert.Throws<ContentException>(() => new LanguageSource("de", source)).Message);

    [Fact]
    public void TheGameGetsRawTextWithInvisibleWordBreaks()
    {
        // The bar marks a word break and becomes a zero-width space. The ampersand, the quotes and
        // the written \n pass through unchanged, and the line's own \r\n is not part of the text.
        var source = new LanguageSource("th", "IDS_A = ปลา|คาร์ป & 'x'\\ny\r\n");
        Assert.Equal(
            "<trans-unit id=\"1\" resname=\"IDS_A\">\n  <source>ปลา\u200Bคาร์ป & 'x'\\ny</source>\n</trans-unit>\n",
            Encoding.UTF8.GetString(source.ToGameFile()));
    }

    static List<string> Problems(string code, string english, string french) =>
        [.. TranslationCheck.Problems([.. TextsInCode.Find("Shop.cs", code)], new("en", english), [new("fr", french)])];
}
