/*
 * Checks the layout of a news row at different list widths and the loading of its banner across
 * two showings of the news screen. The layout test builds a row by itself in a list of known
 * width; the banner test goes through the whole screen, with Host.Web.Answer deciding what the
 * picture request gets.
 */
namespace Pellumar.Game.Tests;

public sealed class NewsScreenTests : ScreenFixture
{
    const string Entry = "<span class='h'>Welcome</span> <img src='https://pellumar.example.com/news/welcome.2x.jpg' /> "
        + "<p class='timestamp'>Today</p> <p class='bodyText'>A koi.</p>";

    /// <summary>
    /// Above 428 the spare width is halved onto both sides in whole units: (600 - 428) / 2 = 86,
    /// and 429 leaves a half that becomes 0. From 428 down the row takes the full width and the
    /// body text gets margins of 21 instead.
    /// </summary>
    [Theory]
    [InlineData(600f, 86f, 0f)]
    [InlineData(522f, 47f, 0f)]
    [InlineData(429f, 0f, 0f)]
    [InlineData(428f, 0f, 21f)]
    [InlineData(320f, 0f, 21f)]
    public void AWideListKeepsAnEntryToAPhoneWidthAndANarrowOneGivesItsTextMargins(float width, float side, float bodySide)
    {
        Start();
        var list = Stage.Spawn(new Node("List").Sized(width, 800f));
        var row = list.AddChild(ListItemNewsItemClass.Make());
        row.Get<ListItemNewsItemClass>()!.Data = new ListItemDataNewsClass(Entry);

        Assert.Equal(new Padding(side, 0f, side, 0f), row.Get<LayoutGroup>()!.Padding);
        var body = row.Tree().Single(node => node.Name == "NewsBody").Get<LayoutGroup>()!.Padding;
        Assert.Equal((bodySide, bodySide), (body.Left, body.Right));
    }

    /// <summary>
    /// A request that fails outright is not repeated at the second showing, whereas one that
    /// completes with something other than a picture is.
    /// </summary>
    [Theory]
    [InlineData("lost", 1)]
    [InlineData("no picture", 2)]
    [InlineData("picture", 1)]
    public void ABannerIsAskedForAgainOnlyWhenWhatCameWasNoPicture(string answer, int asked)
    {
        Start();
        Server.Files["News_en.php"] = $"<div>{Entry}</div>";
        // Takes over the banner's address alone and passes other calls on to the server, so the
        // news page itself still loads.
        Host.Web.Answer = call =>
        {
            if (!call.Url.EndsWith("welcome.2x.jpg", StringComparison.Ordinal))
                Server.Answer(call);
            else if (answer == "lost")
                call.Fail("Connection reset");
            else if (answer == "no picture")
                call.Complete("<html>Busy</html>");
            else
                call.Complete(File.ReadAllBytes(Path.Combine(ContentFolder.Root, "served", "news", "welcome.2x.jpg")));
        };

        for (int showing = 0; showing < 2; showing++)
        {
            Open<ScreenNewsClass>();
            Host.Run(1);
            Assert.Contains("Welcome", Texts);
            Navigator.activeScreen!.BackButtonTriggeredHandler();
            Host.Run(1);
        }

        // The page is fetched once for both showings, so a second banner request comes from the
        // row and not from a reload of the list.
        Assert.Equal(1, Server.Count("News_en.php"));
        Assert.Equal(asked, Host.Web.Calls.Count(call => call.Url.EndsWith("welcome.2x.jpg", StringComparison.Ordinal)));
        Assert.Equal(answer == "picture", Navigator.Node.Tree().Single(node => node.Name == "NewsRow").Get<ListItemNewsItemClass>()!.UrlImageState
            == ListItemNewsItemClass.ImageLoadedState.Loaded);
    }
}
