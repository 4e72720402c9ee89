/*
 * Checks the picture announcement that comes up at start: it pauses the pond, opens its link when
 * tapped, is cached by name, and gives way when there is no picture. LaunchWith launches the game
 * and scripts the announcement's answer, leaving other requests to the answer already in place.
 * Tests then wait for Shown, or for play to begin, before they look at the pond, the cache or the
 * recorded calls. TapTheMiddle closes an announcement that is up.
 */
namespace Pellumar.Game.Tests;

public sealed class AnnouncementTests : GameFixture
{
    static readonly byte[] Picture = Texture.FromFunction("blossom", 64, 80, point => new Color(point.X, 0.4f, point.Y)).EncodeJpeg();

    /// <summary>
    /// Null while the picture is still fading in as well as when there is none, so waiting for it
    /// keeps a tap from coming too early.
    /// </summary>
    static CallableInterstitial? Shown => CallableInterstitial.Obj is { State: CallableInterstitial.InterstitialState.HasFadedInFully } shown ? shown : null;

    /// <summary>
    /// A link without a scheme gets https put before it; a link with a scheme that is not for the
    /// web opens nothing, though the tap still closes the announcement.
    /// </summary>
    [Theory]
    [InlineData("https://pellumar.example.com/koi", "https://pellumar.example.com/koi")]
    [InlineData("pellumar.example.com/koi", "https://pellumar.example.com/koi")]
    [InlineData("httpx:/bin/sh", null)]
    [InlineData("javascript:alert(1)", null)]
    public void AnAnnouncementIsShownAtStartAndATapFollowsOnlyAWebLink(string link, string? opened)
    {
        LaunchWith("blossom.jpg", Picture, link);
        Until(() => Shown is not null);
        Assert.True(PondClass.Paused);

        TapTheMiddle();
        Until(() => CallableInterstitial.Obj is null);
        Assert.Equal(opened is null ? [] : [opened], Host.System.OpenedLinks);
        Assert.Contains(Host.Web.Calls, call => call.Url.Contains("GetInterstitial.php?", StringComparison.Ordinal));
    }

    [Fact]
    public void OnlyAPlainNameIsCachedAndTheCachedNamesAreSentEscaped()
    {
        // The name climbs out of its folder. The picture must still be shown, but no file with
        // that name may appear and no cached name may be listed.
        LaunchWith("../../escaped.jpg", Picture, "");
        Until(() => Shown is not null);
        Assert.Empty(Directory.GetFiles(Host.Settings.ProfileFolder, "*escaped*", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(Host.Settings.DataFolder, "*escaped*", SearchOption.AllDirectories));
        Assert.Empty(TVGCache.GetCachedFilenamesByPrefix(CallableInterstitial.IN_HOUSE_INTERSTITIAL_PREFIX, cutPrefix: true));

        LaunchWith("a&b=c.jpg", Picture, "");
        Until(() => Shown is not null);
        Assert.Equal(["a&b=c.jpg"], TVGCache.GetCachedFilenamesByPrefix(CallableInterstitial.IN_HOUSE_INTERSTITIAL_PREFIX, cutPrefix: true));

        // The next start finds the picture in the cache, and the server answers with its name alone.
        LaunchWith("a&b=c.jpg", [], "");
        Until(() => Shown is not null);
        // Sent raw, the & and = in the name would split the query into further parameters.
        Assert.Contains(Host.Web.Calls, call => call.Url.EndsWith("&cachedFiles=a%26b%3Dc.jpg", StringComparison.Ordinal));
    }

    [Fact]
    public void AnAnswerWithoutAPictureIsGivenUpAndThePondGoesOn()
    {
        LaunchWith("missing.jpg", [], "");
        Until(() => IsPlaying);
        // Five more seconds of play give a late announcement the chance to show itself.
        Host.Run(5);
        Assert.Null(CallableInterstitial.Obj);
        Assert.False(PondClass.Paused);
    }

    [Fact]
    public void DailyPrizesThatCannotBeShownLeaveTheAnnouncementItsTurn()
    {
        // Set before the launch, because the game reads this answer as it starts.
        Server.StartAnswer = ScriptedServer.Record + "&login=1^1^5";
        LaunchWith("blossom.jpg", Picture, "");
        Until(() => Shown is not null);

        TapTheMiddle();
        Until(() => CallableInterstitial.Obj is null);
        Assert.False(PondClass.Paused);
    }

    void LaunchWith(string name, byte[] body, string link)
    {
        Launch();
        // Kept in a local because the new handler passes other calls on to it; reading
        // Host.Web.Answer inside the handler would make it call itself without end.
        var answer = Host.Web.Answer!;
        Host.Web.Answer = call =>
        {
            if (!call.Url.Contains("GetInterstitial.php", StringComparison.Ordinal))
            {
                answer(call);
                return;
            }

            call.Complete(body, headers: new Dictionary<string, string>
            {
                ["qjfilename"] = name,
                ["content-length"] = Wire.Text(body.Length),
                ["qjClickToUrl"] = link,
                ["qjAdType"] = "blossom",
            });
        };
    }

    void TapTheMiddle()
    {
        var pixels = new Vector2(Stage.Width / 2f, Stage.Height / 2f);
        // Two frames lie between press and release, so the game sees the pointer held down before
        // it is let go at the same point.
        Host.Stage.Input.PressPointer(pixels);
        Host.Frames(2);
        Host.Stage.Input.ReleasePointer(pixels);
        Host.Run(1);
    }
}
