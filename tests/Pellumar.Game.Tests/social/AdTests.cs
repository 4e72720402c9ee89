/*
 * Checks when the game shows banners, interstitials and reward videos, and how a failed video is
 * classified. The screen tests start the game through ScreenFixture, change its ad data with
 * TurnAdsOn or through the start answer, press buttons, and read the result from the scene tree
 * with Everywhere. TurnAdsOn writes into the data of the started game, so it is called after
 * Start. The hold test builds its own AdNetworkManager and steps it frame by frame.
 */
namespace Pellumar.Game.Tests;

public sealed class AdTests : ScreenFixture
{
    /// <summary>
    /// Looks under the roots of the current scenes rather than in one screen, and skips inactive
    /// nodes, so an ad that is made but hidden counts as absent.
    /// </summary>
    static List<Node> Everywhere(string name) =>
        [.. Stage.Current.Scenes.SelectMany(scene => scene.Roots).SelectMany(root => root.Tree(includeInactive: false)).Where(node => node.Name == name)];

    [Fact]
    public void TheBannerAndTheInterstitialComeOnlyOnceTheDataTurnsThemOn()
    {
        Start();
        Click("GemButton");
        // The first round runs on the data as it comes and must show no ad; it is the control for
        // the round after TurnAdsOn.
        Assert.Empty(Everywhere("AdBanner"));
        Click("close");
        Assert.Null(FullScreenAd.Showing);

        TurnAdsOn();
        Click("GemButton");
        Assert.Single(Everywhere("AdBanner"));

        // Closing the popup takes the banner away and brings an interstitial, which takes every press until it is closed.
        Click("close");
        Assert.Empty(Everywhere("AdBanner"));
        Assert.NotNull(FullScreenAd.Showing);
        // The node hit at the centre of the stage has to belong to the ad's own tree, which shows
        // that nothing beneath the ad gets the press.
        Assert.Contains(UiEvents.HitTest(new Vector2(Stage.Width / 2f, Stage.Height / 2f)), Everywhere("AdCanvas")[0].Tree(includeInactive: false));
        Everywhere("CloseAd")[0].Get<Button>()!.Invoke();
        Host.Run(1);
        Assert.Null(FullScreenAd.Showing);

        // The next waits for the next interval.
        Click("GemButton");
        Click("close");
        Assert.Null(FullScreenAd.Showing);
        Assert.DoesNotContain(Errors, error => !error.Contains("not found. Defaulting", StringComparison.Ordinal));
    }

    [Fact]
    public void APayingPlayerSeesNeitherBannerNorInterstitial()
    {
        Start("dp=0>dp=0&flags=67");
        // Checked before the ads are turned on, so that their absence below can be put down to the
        // paying flag.
        Assert.True(Game.FlagPayingPlayer);
        TurnAdsOn();
        Click("GemButton");
        Assert.Empty(Everywhere("AdBanner"));
        Click("close");
        Assert.Null(FullScreenAd.Showing);
    }

    [Fact]
    public void AVideoThatNeedsStorageAsksForItAndLoadsOnceItIsGranted()
    {
        Launch();
        // The permission is taken away, and requests set to be refused, before the pond is
        // playing, so play begins without storage access.
        var permissions = Stage.Service<Permissions>();
        (permissions.GrantsRequests, _) = (false, permissions.Missing.Add(AdsManager.WRITE_EXTERNAL_STORAGE));
        Until(() => IsPlaying);
        Open<ScreenShopGetPearlsClass>();
        Assert.Contains("Permission Required", Texts);

        // The refused round must leave the prompt standing, since the granted round starts from
        // the same button.
        foreach (bool granted in new[] { false, true })
        {
            permissions.GrantsRequests = granted;
            Click("VideoButton");
            Press(ExpectAlert("allow Pellumar permission"));
            Host.Run(1);
            Assert.Equal(!granted, Texts.Contains("Permission Required"));
        }

        Until(() => ListItemPearlsClass.CurrentVideoStatus == ListItemPearlsClass.VideoStatus.READY_TO_WATCH);
        Assert.True(AdsManager.MayUseStorage);
    }

    /// <summary>A video watched in the run before is paid only an interval after it began, so the next waits for that.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 100)]
    public void AVideoIsOfferedNoSoonerThanTheServerPaysIt(int secondsUntilPaid, double waited)
    {
        Start($"travc=0>travc=1&travNext={secondsUntilPaid}");
        float started = Time.Now;
        Open<ScreenShopGetPearlsClass>();
        Assert.Equal(waited > 0, Texts.Contains("Waiting for video"));
        Until(() => ListItemPearlsClass.CurrentVideoStatus == ListItemPearlsClass.VideoStatus.READY_TO_WATCH, 200);
        // The clock is read after Start, so the five seconds either way cover what starting and
        // loading take: a hold of 100 passes between 95 and 105.
        Assert.InRange((double)(Time.Now - started), waited - 5, waited + 5);
        Host.Run(1);
        Assert.DoesNotContain("Waiting for video", Texts);
    }

    /// <summary>
    /// A video loaded, loaded but not yet announced, or still loading when the server holds the next one back is offered, and
    /// announced, only once the hold is over.
    /// </summary>
    [Theory]
    [InlineData("loaded", 1)]
    [InlineData("arrived", 0)]
    [InlineData("loading", 0)]
    public void AHoldCoversAVideoLoadedOrStillLoading(string when, int announcedBefore)
    {
        Start();
        var ads = new AdNetworkManager("", new Dictionary<string, object> { [AdSettings.VideoUnitKey] = "video", [AdSettings.AppKey] = "app" });
        int loaded = 0;
        ads.OnVideoLoaded += (_, _) => loaded++;
        // Steps the host 60 times for each second asked for, so 29 seconds are 1740 steps. Without
        // ad frames the video can still arrive, but the manager does not announce it, which makes
        // the "arrived" case.
        bool Offered(double seconds, bool framesOfAds = true)
        {
            for (int frame = 0; frame < seconds * 60; frame++)
            {
                if (framesOfAds)
                    ads.FrameUpdate(true);
                Host.Step();
            }
            return ads.RewardVideoAvailable();
        }

        ads.LoadRewardVideo();
        // The "loading" case skips this second, so its hold begins straight after the request.
        if (when != "loading")
            Assert.True(Offered(1, framesOfAds: when == "loaded"));
        ads.HoldRewardVideo(30f);
        // Tuple parts are evaluated from left to right, so the frames run before the count is
        // read. After 29 of the 30 held seconds nothing has changed; two more pass the end and
        // bring one announcement.
        Assert.Equal((false, announcedBefore), (Offered(29), loaded));
        Assert.Equal((true, announcedBefore + 1), (Offered(2), loaded));
    }

    static void TurnAdsOn()
    {
        Game.PondData.Set("daysBeforeBannerAds", JsonView.Parse("0"));
        Game.PondData.Set("daysBeforeInterstitialAds", JsonView.Parse("0"));
        Game.ItemData.Set("DragonPointsNeededToSeeInterstitials", JsonView.Parse("0"));
        // The first interval lets an interstitial come at once, and the second keeps back the one
        // after it.
        Game.ItemData.Set("InterstitialTimeIntervals", JsonView.Parse("[0, 600]"));
    }

    /// <summary>
    /// The last two cases differ only in their capital letter, so the match must respect case; text
    /// after "Internal error" does no harm.
    /// </summary>
    [Theory]
    [InlineData("Internal error: storage", AdRequestError.INTERNAL_ERROR)]
    [InlineData("Invalid request", AdRequestError.INVALID_REQUEST)]
    [InlineData("Network Error", AdRequestError.NETWORK_ERROR)]
    [InlineData("No fill", AdRequestError.NO_FILL)]
    [InlineData("no fill", AdRequestError.UNKNOWN)]
    public void AFailedVideoIsKnownByItsMessage(string message, AdRequestError error) => Assert.Equal(error, AdNetworkManager.Classify(message));
}
