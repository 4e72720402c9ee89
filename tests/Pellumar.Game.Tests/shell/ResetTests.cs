/*
 * Covers how the game recovers when its record has to be fetched again: after a crash, a requested
 * refresh, or the restoring of another account. Each test starts from a running game, brings on
 * the failure, answers the alert and waits until play resumes. The counts of GetGameStartData
 * include the launch in the constructor, so one successful refresh makes two. The wait for the
 * server is checked as well, since it must end when an alert or the record arrives.
 */
namespace Pellumar.Game.Tests;

public class ResetTests : GameFixture
{
    public ResetTests() => LaunchAndPlay();

    [Fact]
    public void SeveralCrashesShowOneAlertAndFetchTheRecordOnce()
    {
        GameClass.HandleError("first", false);
        GameClass.HandleError("second", false);
        Press(ExpectAlert(CrashAlert));
        Game.RequestGameRefresh();
        Until(() => IsPlaying);
        Host.Run(5);
        // One fetch is the launch and one the refresh; the request made right after the button
        // press joins the refresh already under way.
        Assert.Equal(2, Server.Count("GetGameStartData"));
        Assert.False(AlertManager.IsWaitingForServer);
        Tick("");
    }

    [Fact]
    public void NoTickRunsWhileTheRecordIsCleared()
    {
        GameClass.HandleError("crash", false);
        int reports = Errors.Count();
        // The crash alert stays unanswered for these 200 seconds, and neither a tick nor a further
        // error may come of it.
        Host.Run(200);
        Assert.Equal((0, reports), (Server.Count("CommunicationsTick"), Errors.Count()));
    }

    [Fact]
    public void ACrashDuringARefreshCanBeRefreshedAgain()
    {
        // Files is looked up before StartAnswer, so this broken body replaces the record until
        // Files is cleared.
        Server.Files["GetGameStartData.php"] = "result=broken&seqReset=0";
        Game.RequestGameRefresh();
        var alert = ExpectAlert(CrashAlert);
        Assert.False(AlertManager.IsWaitingForServer);

        Server.Files.Clear();
        Press(alert);
        Until(() => IsPlaying);
    }

    /// <summary>
    /// The game keeps trying behind the alert, so the record arrives whether or not the player
    /// presses retry, and the alert goes in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARefreshWithNoServerSaysSoAndEndsOnceTheRecordComes(bool retries)
    {
        Server.IsDown = true;
        GameClass.HandleError("crash", false);
        Press(ExpectAlert(CrashAlert));
        Assert.True(AlertManager.IsWaitingForServer);
        Host.Run(20);
        var retry = ExpectAlert("Cannot connect to game server");
        Assert.False(AlertManager.IsWaitingForServer);

        Server.IsDown = false;
        if (retries)
        {
            Press(retry);
            Assert.True(AlertManager.IsWaitingForServer);
        }
        Until(() => IsPlaying && !AlertManager.IsWaitingForServer);
        Assert.Empty(Alerts);
        // Fetches refused while the server was down are not in Received, which leaves the launch
        // and the one that succeeded.
        Assert.Equal(2, Server.Count("GetGameStartData"));
    }

    /// <summary>
    /// Of 15 errors in each round 10 are sent, and a refresh opens a new allowance: the total is 10
    /// after the first round and 20 after the second.
    /// </summary>
    [Fact]
    public void TenReportsReachTheServerBetweenTwoStarts()
    {
        for (int start = 1; start <= 2; start++)
        {
            for (int i = 0; i < 15; i++)
                GameClass.HandleError("noise", true);
            Host.Run(1);
            Assert.Equal(10 * start, Server.Count("ReportError"));
            Game.RequestGameRefresh();
            Until(() => IsPlaying);
        }
    }

    [Fact]
    public void RestoringAnAccountLoadsItsRecord()
    {
        Server.StartAnswer = ScriptedServer.Record.Replace("pc=100", "pc=555").Replace("travc=0", "travc=5");
        Game.RestoreAccount("nother");
        Until(() => IsPlaying);
        Host.Run(25);
        // The restore gets its record from RestoreGameOverExistingID.php, so the single
        // GetGameStartData is the launch.
        Assert.Equal((555, 1), (Record.PremiumCurrency, Server.Count("GetGameStartData")));
        Assert.True(Game.HaveMaximumDailyRewardedAdsBeenShown);
    }

    [Fact]
    public void NoRestoreStartsWhileTheServerIsAway()
    {
        Server.IsDown = true;
        // A tick has to fail before the game knows that the server is offline, and it stays queued
        // as unsent work.
        Game.CommunicationsTickHandler();
        Until(() => Game.ServerIsOffline);
        Game.RestoreAccount("nother");
        Press(ExpectAlert("no connection to the Server"));
        Assert.True(IsPlaying && Game.ServerPhp.HasUnsentWork);
        Assert.False(AlertManager.IsWaitingForServer);
    }

    [Fact]
    public void ARefusedRestoreLeadsBackToThePlayersOwnGame()
    {
        Server.Files["RestoreGameOverExistingID.php"] = "result=ok_unauthorized&seqReset=1";
        Game.RestoreAccount("nStranger");
        Until(() => Server.Count("RestoreGame") > 0 && !AlertManager.IsWaitingForServer);
        Press(ExpectAlert(CrashAlert));
        Until(() => IsPlaying);
        // Koi 7 comes from the unchanged StartAnswer, so the player's own record was loaded again.
        Assert.Equal(7, Record.CurrentPondFish?.Fid);
    }

    [Fact]
    public void InputThatIsLeftDisabledComesBack()
    {
        Host.Run(2);
        // Input asked to be off for one second is still off after 2.9 and on again by 3.1, with
        // one error reported.
        GameController.DisableInput(1f);
        Host.Run(2.9);
        Assert.False(UiEvents.Enabled);
        Host.Run(0.2);
        Assert.True(UiEvents.Enabled && AndroidBackButtonHandler.IsInputEnabled);
        Assert.Single(Errors, error => error.StartsWith("Input disabled for too long", StringComparison.Ordinal));
    }
}
