/*
 * Checks how news pages and support history are turned from server text into entries and messages,
 * without opening a screen. NewsPage.Read drops entries outside their dates and NewsPage.ReadEntry
 * splits the rest into parts, while SupportHistory.Read picks and orders messages. The headless
 * host is created for each test and disposed after it.
 */
namespace Pellumar.Game.Tests;

public sealed class NewsAndSupportTests : IDisposable
{
    /// <summary>
    /// Midnight UTC at the start of 2018-01-10, in Unix seconds; the cases below add their offset
    /// to it.
    /// </summary>
    const int TenthOfJanuary = 1_515_542_400;
    const string Picture = "<span class='h'>Title</span> <img src='http://pellumar.example.com/news/a.jpg' /> ";
    const string Entry = Picture + "<p class='timestamp'>To\nday</p> <p class='bodyText'>One<br />Two</p>";

    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Both bounds are inclusive to the second: one second before 'from' hides the entry, and one
    /// second after 'to' does too. With no dates it shows, and a date that cannot exist, such as
    /// month 13, hides it.
    /// </summary>
    [Theory]
    [InlineData("", 0, true)]
    [InlineData("'from':'2018-01-10'", -1, false)]
    [InlineData("'from' : '2018-1-10'", 0, true)]
    [InlineData("'to':'2018-01-10'", 0, true)]
    [InlineData("'from':'2017-01-10','to':'2018-01-10'", 1, false)]
    [InlineData("'from':'2017-13-99999999999'", 0, false)]
    public void AnEntryShowsFromMidnightToTheFirstSecondOfItsLastDay(string validity, int seconds, bool shown) =>
        Assert.Equal(shown, NewsPage.IsValidForDisplay(validity, TenthOfJanuary + seconds));

    [Fact]
    public void EveryValidEntryGetsARowAndOneThatDoesNotFitShowsItsWordsAlone()
    {
        // Four entries go in and three come out, as the third ended in 2017. The one with no date
        // or body and the one with a picture on another host do not fit the layout, so their words
        // land together in the last field.
        string bodiless = Picture.Replace("a.jpg", new string('a', 5000));
        string foreign = Entry.Replace("pellumar.example", "elsewhere");
        var entries = NewsPage.Read($"<div>{bodiless}</div><div>{foreign}</div><div 'to':'2017-01-01'>{Entry}</div><div>{Entry}</div>", TenthOfJanuary)
            .ConvertAll(entry => NewsPage.ReadEntry(entry.UrlData));

        Assert.Equal(3, entries.Count);
        Assert.Equal(new NewsEntry("", null, "", "Title"), entries[0]);
        Assert.Equal(new NewsEntry("", null, "", "Title To\nday One\nTwo"), entries[1]);
        Assert.Equal(new NewsEntry("Title", "news/a.jpg", "Today", "One\nTwo"), entries[2]);
    }

    [Fact]
    public void TheConversationKeepsTheNewestMessagesThatFitAndPutsEachBeforeTheNewerOnes()
    {
        // Line breaks are taken out of the Base64 text because a JSON string may not hold them
        // raw.
        static string Message(char letter, int length, int created) =>
            $$"""{"admin":0,"created":{{created}},"text":"{{Base64.encode_standard(new string(letter, length)).ReplaceLineEndings("")}}"}""";

        // The two messages of 5000 letters fit and the older 3000 no longer do. The entry without
        // a text is passed over, and the order is turned round, so "b", listed first, comes out
        // last.
        var kept = SupportHistory.Read($$"""[{{Message('b', 5000, 9)}},{{Message('c', 5000, 9)}},{"admin":1},{{Message('a', 3000, 1)}}]""");
        Assert.Equal("cb", string.Concat(kept.Select(message => message.Text[0])));
    }
}
