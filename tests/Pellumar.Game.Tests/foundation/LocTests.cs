/*
 * Checks how the game picks a language, reads its texts and chooses its fonts. Locale strings go
 * through Loc.DetermineLanguage, a small language file goes through Loc.ParseLanguageFile and then
 * Loc.GrabTranslation, and the last test follows a device locale through OfflineLoc.Initialise
 * into Fonts.Language. That language is static state, so the test that changes it must put it
 * back.
 */
using SkiaSharp;

namespace Pellumar.Game.Tests;

public class LocTests
{
    /// <summary>
    /// A regional locale falls back to its language, as fr_CA does to fr, and one with no match
    /// gets English. The single letter "f" covers a string too short to hold a language code.
    /// </summary>
    [Theory]
    [InlineData("zh_TW", "zh-Hant")]
    [InlineData("zh_SG_#Hans", "zh-Hans")]
    [InlineData("zh_CN", "zh-Hans")]
    [InlineData("pt_PT", "pt-BR")]
    [InlineData("fr_CA", "fr")]
    [InlineData("nl_NL", "en")]
    [InlineData("f", "en")]
    public void TheLocalePicksALanguage(string locale, string language) => Assert.Equal(language, Loc.DetermineLanguage(locale));

    /// <summary>
    /// Blocks are filled in one pass, so an argument that itself reads {1:pond} stays as it is. A
    /// missing argument leaves its block empty, and an id without a text gives "?????".
    /// </summary>
    [Theory]
    [InlineData("IDS_KOI", "3|Lotus", "3 koi in Lotus\n3 &amp; more")]
    [InlineData("IDS_KOI", "3", "3 koi in \n3 &amp; more")]
    [InlineData("IDS_KOI", "{1:pond}|Lotus", "{1:pond} koi in Lotus\n{1:pond} &amp; more")]
    [InlineData("IDS_NOTED", "3", "?????")]
    public void ALanguageFileIsReadAndItsBlocksFilled(string id, string arguments, string expected)
    {
        // In a raw string \n is a backslash and a letter, which the lookup must turn into a line
        // break, while &amp; must stay undecoded.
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

    [Theory]
    [InlineData("ja_JP", "Pellumar 2はすでに起動しています。\nそのウィンドウに切り替えて遊んでください。", "OK")]
    [InlineData("zh_TW", "Pellumar 2 已經在執行了。\n請切換到它的視窗繼續遊戲。", "OK")]
    [InlineData("ko", "Pellumar 2 게임이 이미 열려 있어요.\n열려 있는 창으로 가서 계속 플레이하세요.", "확인")]
    public void ASecondCopyReadsItsWordsFromTheLanguageFileThatComesWithTheGame(string locale, string text, string button) =>
        Assert.Equal(new StartNotice(text, button), StartNotice.AlreadyOpen(DeviceLocale.Parse(locale), "Pellumar 2"));

    // The faces that ./test installs draw a character such as 骨 in the forms of each of these four.
    [Theory]
    [InlineData("zh_TW_#Hant", "TC")]
    [InlineData("zh_CN", "SC")]
    [InlineData("ja_JP", "JP")]
    [InlineData("ko_KR", "KR")]
    public void EachLanguageAsksTheSystemForItsOwnFormsOfTheCharactersItShares(string locale, string forms)
    {
        GameStatics.Reset();
        using var host = new HeadlessHost(new HeadlessOptions { Device = new DeviceInfo { Locale = DeviceLocale.Parse(locale) } });
        try
        {
            OfflineLoc.Initialise();
            using var face = SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Normal, [Fonts.Language], '骨');
            Assert.EndsWith(forms, face.FamilyName);
        }
        finally
        {
            // Fonts.Language outlives the host, so a later test would otherwise draw in the
            // language of this one.
            Fonts.Language = "en";
            GameStatics.Reset();
        }
    }
}
