namespace Pellumar.Game.Tests;

public class LocTests
{
    [Theory]
    [InlineData("zh_TW", "zh-Hant")]
    [InlineData("zh_SG_#Hans", "zh-Hans")]
    [InlineData("zh_CN", "zh-Hans")]
    [InlineData("pt_PT", "pt-BR")]
    [InlineData("fr_CA", "fr")]
    [InlineData("nl_NL", "en")]
    [InlineData("f", "en")]
    public void TheLocalePicksALanguage(string locale, string language) => Assert.Equal(language, Loc.DetermineLanguage(locale));

    [Theory]
    [InlineData("IDS_KOI", "3|Lotus", "3 koi in Lotus\n3 &amp; more")]
    [InlineData("IDS_KOI", "3", "3 koi in \n3 &amp; more")]
    [InlineData("IDS_KOI", "{1:pond}|Lotus", "{1:pond} koi in Lotus\n{1:pond} &amp; more")]
    [InlineData("IDS_NOTED", "3", "?????")]
    public void ALanguageFileIsReadAndItsBlocksFilled(string id, string arguments, string expected)
    {
        var texts = Loc.ParseLanguageFile("""
            <trans-unit id="1" resname="IDS_KOI">
              <source>{0:count} koi in {1:pond}\n{0:count} &amp; more</source>
            </trans-unit>
            <trans-unit id="2" resname="IDS_KOI">
              <source>The second loses</source>
            </trans-unit>
            <trans-unit id="3" resname="IDS_NOTED">
              <source>Not read</source>
              <note/>
            </trans-unit>
            """);
        Assert.Equal(expected, Loc.GrabTranslation(texts, id, arguments.Split('|')));
    }
}
