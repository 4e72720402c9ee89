/*
 * Covers the way from launch to play: the version table, the content files and their cache, the
 * device id and the player's record. Tests plant a bad answer in the scripted server or a bad file
 * in the cache, launch, and look at the alert and at which calls were made. Where a retry is
 * possible, the good answer is put back before the alert is pressed, and play must then begin.
 * Tests of a second start clear Received between the launches, so that only the later calls are
 * compared.
 */
namespace Pellumar.Game.Tests;

public class StartUpTests : GameFixture
{
    const string CannotConnect = "Cannot connect to game server";

    [Fact]
    public void ASecondStartKeepsTheDeviceIdAndDownloadsOnlyTheVersionTable()
    {
        LaunchAndPlay();
        string uid = Record.PlayerProfile.Uid;
        // Calls still under way from the first start land in this second, before the list is
        // cleared.
        Host.Run(1);
        Server.Received.Clear();

        LaunchAndPlay();
        Assert.Equal((7, uid, 100), (GameClass.CurrentCStep, Record.PlayerProfile.Uid, Record.PremiumCurrency));
        // Script calls end in .php, so dropping them leaves the content files that were
        // downloaded.
        Assert.Equal(["VersionLookup.json"], Server.Received.Select(call => call.Name).Where(name => !name.EndsWith(".php", StringComparison.Ordinal)));
        Assert.Null(PlatformInterfaceClass.Error);
    }

    [Fact]
    public void ADeviceIdThatCannotBeKeptIsToldPlainlyAndTheGameGoesOn()
    {
        // A folder where the store writes its new file first, so that every save is refused.
        Directory.CreateDirectory(Path.Combine(ProfileFolder, "device.json.new"));
        // The failure is told to the player and reported to the server once, but does not stop the
        // launch.
        LaunchAndPlay();
        Press(ExpectAlert("the next start will make another game"));
        Assert.True(IsPlaying);
        Assert.Empty(Alerts);
        Assert.Single(Server.Received, call => call.Name == "ReportError.php" && call.Form.Contains("device id could not be stored"));
    }

    [Fact]
    public void ACachedFileThatWasDamagedIsFetchedAgain()
    {
        LaunchAndPlay();
        // Both entries keep their names in the cache but hold unusable bytes: torn JSON and three
        // stray bytes. They must be found out by their content, and no error is reported for them.
        TVGCache.WriteIntoTVGCache("PondData.json", "{\"torn"u8.ToArray());
        TVGCache.WriteIntoTVGCache("qj2_server_skins.1x", [1, 2, 3]);
        Host.Run(1);
        Server.Received.Clear();

        LaunchAndPlay();
        Assert.Equal(["VersionLookup.json", "PondData.json", "qj2_server_skins.1x"],
            Server.Received.Select(call => call.Name).Where(name => !name.EndsWith(".php", StringComparison.Ordinal)));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The first three rows spoil the version table: a page instead of JSON, no clientVersions, and
    /// a version key that is not a number. They end in the connection alert, while a bad content
    /// file ends in the one about a slow start.
    /// </summary>
    [Theory]
    [InlineData("VersionLookup.json", "<html>Sign in to this network</html>", CannotConnect)]
    [InlineData("VersionLookup.json", """{"minClientVersion": {"Android": "1.0"}}""", CannotConnect)]
    [InlineData("VersionLookup.json", """{"minClientVersion": {"Android": "1.0"}, "clientVersions": {"soon": {}}}""", CannotConnect)]
    [InlineData("PondData.json", "{}", "taking longer")]
    [InlineData("qj2_server_skins.1x", "<html>Not found</html>", "taking longer")]
    public void ABadFileIsNotUsedAndARetryFetchesItAgain(string file, string body, string alertText)
    {
        Server.Files[file] = body;
        Launch();
        ExpectAlert(alertText);
        // The same alert must still be up after 25 seconds with the bad body in place, so that the
        // press below has something to answer.
        Host.Run(25);
        Assert.False(IsPlaying);

        Server.Files.Clear();
        Press(ExpectAlert(alertText));
        Until(() => IsPlaying);
    }

    [Fact]
    public void ALanguageFileThatFailsItsCheckLeavesTheBuiltInTextsInUse()
    {
        Server.Files["VersionLookup.json"] = """
            {"minClientVersion": {"Android": "1.0"},
             "clientVersions": {"1.0": {"allPlatforms": {"Olvir_fr.xml": {"path": "lang/gone.xml", "hashValue": "00"}}}}}
            """;
        // The alert is in French although no language file was loaded, so its words come from the
        // built-in texts. Pressing it tries again and fails alike, which brings it back.
        Launch("fr-FR");
        Press(ExpectAlert("Certains fichiers"));
        ExpectAlert("Certains fichiers");
        Assert.False(Loc.Loaded);
    }

    /// <summary>
    /// The rows lack nearly everything, lack only the fish list, or have a fish list that is not
    /// JSON.
    /// </summary>
    [Theory]
    [InlineData("dp=0")]
    [InlineData("dp=0&pc=1&ec=0&aw=0&asc=0&travc=0&fishSlots=2")]
    [InlineData("dp=0&pc=1&ec=0&aw=0&asc=0&travc=0&fishSlots=2&fishList=<html>")]
    public void ARecordThatCannotBeLoadedIsReportedOnceAndFetchedAgainOnRetry(string answer)
    {
        Server.StartAnswer = answer;
        Launch();
        ExpectAlert(CannotConnect);
        // Counted once the first alert is up; 25 seconds of the same bad answer may add no report.
        int reports = Errors.Count();
        Host.Run(25);
        Assert.Equal(reports, Errors.Count());

        Server.StartAnswer = ScriptedServer.Record;
        Press(ExpectAlert(CannotConnect));
        Until(() => IsPlaying);
    }

    /// <summary>
    /// A refusal is final here: after 30 seconds the alert still stands and the record was asked
    /// for only once.
    /// </summary>
    [Fact]
    public void AGameThatTheServerRefusesStopsAtTheRefusalInThePlayersLanguage()
    {
        Server.Files["GetGameStartData.php"] = "result=ok_unauthorized&seqReset=1";
        Launch("fr-FR");
        ExpectAlert("pas autorisé");
        Host.Run(30);
        ExpectAlert("pas autorisé");
        Assert.Equal((1, false), (Server.Count("GetGameStartData"), IsPlaying));
    }

    /// <summary>
    /// The back key closes the refusal without an answer, so the game must offer another way on.
    /// Its retry asks the server a second time and is refused again.
    /// </summary>
    [Fact]
    public void ARefusalClosedWithTheBackKeyLeadsToARetry()
    {
        Server.Files["GetGameStartData.php"] = "result=ok_unauthorized&seqReset=1";
        Launch();
        ExpectAlert("not authorised");
        AndroidBackButtonHandler.AndroidBackButtonPressed();
        Host.Run(0.5);

        Press(ExpectAlert("taking longer"));
        ExpectAlert("not authorised");
        Assert.Equal(2, Server.Count("GetGameStartData"));
    }

    /// <summary>
    /// The back key may not lead round the alert: it is up again afterwards, one link has been
    /// opened, and the record was not requested.
    /// </summary>
    [Fact]
    public void AnOutdatedGameCannotGetPastTheUpdateAlert()
    {
        Server.Files["VersionLookup.json"] = """{"minClientVersion": {"Android": "2.10"}}""";
        Launch();
        ExpectAlert("newest version");
        AndroidBackButtonHandler.AndroidBackButtonPressed();
        Host.Run(25);
        ExpectAlert("newest version");
        Assert.Single(Host.System.OpenedLinks);
        Assert.Equal(0, Server.Count("GetGameStartData"));
    }

    [Fact]
    public void ACachedEventBundleThatIsOutOfDateIsReplaced()
    {
        const string winter = "qj2_server_event_winter.1x";
        var christmas = new DateTimeOffset(2026, 12, 25, 12, 0, 0, TimeSpan.Zero);
        LaunchAndPlay(christmas);
        Until(() => SpecialEventManager.TryRetrieveEventSprite("loadingScreen") is not null);
        byte[] current = TVGCache.GetFileFromCache(winter)!;
        // The shop bundle is a real bundle under the wrong name, so it is the mismatch and not
        // damage that has to be noticed.
        TVGCache.WriteIntoTVGCache(winter, TVGCache.GetFileFromCache("qj2_server_shop.1x")!);

        LaunchAndPlay(christmas);
        Until(() => SpecialEventManager.TryRetrieveEventSprite("loadingScreen") is not null);
        Assert.Equal(current, TVGCache.GetFileFromCache(winter));
    }
}
