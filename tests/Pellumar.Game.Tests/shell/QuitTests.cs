/*
 * Covers leaving the game and minimising it, and what the server hears of either. The constructor
 * launches a game before each test; a test that needs another record or language launches again.
 * Most tests add actions to the open session, switch the scripted server off or on, ask the app to
 * quit, and then read the calls that arrived. TickModes turns those calls into the list of modes
 * that the ticks carried, which shows whether the server was told that the game rests or is still
 * played.
 */
using System.Web;

namespace Pellumar.Game.Tests;

public class QuitTests : GameFixture
{
    public QuitTests() => LaunchAndPlay();

    [Fact]
    public void QuittingSendsEverythingInOrderEvenStraightAfterLaunchWithATickInFlight()
    {
        // Each handler call queues a tick with its own action, and no time runs in between, so the
        // quit finds earlier ticks still unsent and has to keep their order.
        foreach (string action in new[] { "FIRST", "SECOND" })
        {
            Record.CurrentSession.AddAction(action);
            Game.CommunicationsTickHandler();
        }
        Game.ServerPhp.ForceFlushNextMessage();
        Record.CurrentSession.AddAction("LAST");

        Host.App.Quit();
        Until(() => Host.App.HasQuit, 1);
        // Only the last says that the game is closing, so that another machine may restore it at once.
        Assert.Collection(Server.Received.Where(call => call.Name == "CommunicationsTick.php").Select(call => call.Form),
            form => Assert.Contains("FIRST", form), form => Assert.Contains("SECOND", form), form => Assert.Contains("LAST", form));
        Assert.Equal(["live", "live", TickLimits.RestingTick], TickModes());
    }

    /// <summary>
    /// The warning falls between 4.5 and 6 seconds after the quit: none is up after the first run,
    /// and the next wait allows 1.5 seconds more. Until the player chooses, the game neither closes
    /// by itself nor drops the unsent session.
    /// </summary>
    [Fact]
    public void WithNoServerThePlayerIsWarnedAfterFiveSecondsAndMayPlayOnWithNothingLost()
    {
        Record.CurrentSession.AddAction("PRECIOUS");
        Server.IsDown = true;
        Host.App.Quit();
        Host.Run(4.5);
        Assert.Equal((true, 0), (AlertManager.IsWaitingForServer, Alerts.Count));
        Until(() => Alerts.Count > 0, 1.5);
        Assert.False(Host.RunUntil(() => Host.App.HasQuit, 20));
        // Button 1 keeps the game open and button 0 quits regardless.
        Press(ExpectAlert("not saved yet"), 1);
        Assert.False(Game.Deactivated);

        // The play goes on, so the tick that was to close the game, still queued, no longer says that it rests.
        Server.IsDown = false;
        Until(() => Server.Count("CommunicationsTick") >= 2);
        Assert.Equal(["live", "live"], TickModes());
        Host.App.Quit();
        // The second quit has a last tick to deliver first, so the app is still open right after
        // the call.
        Assert.False(Host.App.HasQuit);
        Until(() => Host.App.HasQuit, 5);
        // The down server fails a call before recording it, so one match means that the action
        // arrived and was not sent twice by the retries.
        Assert.Single(Server.Received, call => call.Form.Contains("PRECIOUS"));
    }

    [Fact]
    public void PlaySavedWhileTheWarningIsUpEndsTheQuitAsAskedAndTakesTheWarningAway()
    {
        Record.CurrentSession.AddAction("PRECIOUS");
        Server.IsDown = true;
        Host.App.Quit();
        ExpectAlert("not saved yet");
        Assert.False(Host.RunUntil(() => Host.App.HasQuit, 20));

        Server.IsDown = false;
        Until(() => Host.App.HasQuit, 10);
        Assert.Empty(Alerts);
        Assert.Single(Server.Received, call => call.Form.Contains("PRECIOUS"));
    }

    /// <summary>
    /// With koi 1 at no experience the tick handler returns null and sends nothing, so the changed
    /// music flag can reach the server only through the quit.
    /// </summary>
    [Fact]
    public void QuittingDuringTheIntroductionSendsWhatNoTickWould()
    {
        // The record is read at launch, so the answer must be changed before the second
        // LaunchAndPlay.
        Server.StartAnswer = ScriptedServer.Record.Replace(":7,\"xp\":900", ":1,\"xp\":0");
        LaunchAndPlay();
        Game.FlagMusic = false;
        Assert.Null(Game.CommunicationsTickHandler());

        Host.App.Quit();
        Until(() => Host.App.HasQuit, 1);
        Assert.Single(Server.Received, call => call.Form.Contains("SET_USER_FLAGS|1"));
    }

    /// <summary>The button that keeps the game open says so, not a bare "continue", and both fit their buttons on one line.</summary>
    [Theory]
    [InlineData("ja-JP", "プレイを続ける")]
    [InlineData("zh-CN", "继续游戏")]
    [InlineData("zh-TW", "繼續遊戲")]
    [InlineData("ko-KR", "계속 플레이하기")]
    [InlineData("th-TH", "เล่น\u200Bต่อ")]
    [InlineData("fr-FR", "Continuer à jouer")]
    [InlineData("it-IT", "Continua a giocare")]
    [InlineData("pt-BR", "Continuar jogando")]
    [InlineData("en-US", "Keep playing")]
    public void TheWarningsButtonsSayWhatTheyDoAndFit(string locale, string keepPlaying)
    {
        LaunchAndPlay(locale: locale);
        Server.IsDown = true;
        Host.App.Quit();
        // Six seconds leave room for the five that pass before the warning.
        Until(() => Alerts.Count > 0, 6);
        Host.Run(1);

        var alert = Assert.Single(Alerts);
        var captions = new[] { alert.GetButton(0)!.Caption(), alert.GetButton(1)!.Caption() };
        Assert.Equal(keepPlaying, captions[1].Text);
        Assert.All(captions, caption => Assert.Equal((1, false), (caption.LineCount, caption.Overflows)));
    }

    [Fact]
    public void AWarnedPlayerMayQuitAnyway()
    {
        Server.IsDown = true;
        Host.App.Quit();
        Press(ExpectAlert("not saved yet"), 0);
        Assert.True(Host.App.HasQuit);
    }

    /// <summary>
    /// Two pauses of two seconds each fall within one span of ten seconds. The first pause sends a
    /// resting tick and the first return a live one; the second round sends nothing, so two modes
    /// are expected and not four.
    /// </summary>
    [Fact]
    public void MinimisingStopsThePondAndTicksAtMostOnceInTenSeconds()
    {
        Host.Run(11);
        PondClass.Paused = false;
        // Ticks sent before the first pause are counted here and skipped below.
        int ticks = Server.Count("CommunicationsTick");
        for (int time = 0; time < 2; time++)
        {
            Host.App.SetPaused(true);
            Host.Run(2);
            Assert.Equal((true, false), (PondClass.Paused, AudioClass.MusicOn));
            Host.App.SetPaused(false);
            Assert.Equal((false, true), (PondClass.Paused, AudioClass.MusicOn));
        }

        // Coming back says at once that the game is played again, so that no other machine takes it meanwhile.
        Assert.Equal([TickLimits.RestingTick, "live"], TickModes().Skip(ticks));
        Assert.NotNull(Record.ExistingOpenSession);
    }

    /// <summary>
    /// Gives the modes in order of arrival, with null for a tick that has no var5.
    /// </summary>
    List<string?> TickModes() =>
        [.. Server.Received.Where(call => call.Name == "CommunicationsTick.php").Select(call => HttpUtility.ParseQueryString(call.Form)["var5"])];

    /// <summary>
    /// Closing a popup must not set the pond moving while the app is minimised. The pond moves
    /// again only when both the app is back and the popup is closed, whichever comes last.
    /// </summary>
    [Fact]
    public void APopupClosingWhileMinimisedLeavesThePondStillUntilThePlayerIsBack()
    {
        Host.Run(11);
        PondClass.Paused = false;
        var popup = GameController.GetPopup<PopupVideoAdWatchedClass>();

        Host.App.SetPaused(true);
        popup.Show();
        Host.Run(1);
        popup.StartHide();
        Host.Run(1);
        Assert.True(PondClass.Paused);
        Host.App.SetPaused(false);
        Assert.False(PondClass.Paused);

        // One that is still open when the player comes back keeps the pond still until it closes.
        Host.App.SetPaused(true);
        popup.Show();
        Host.Run(1);
        Host.App.SetPaused(false);
        Assert.True(PondClass.Paused);
        popup.StartHide();
        Host.Run(1);
        Assert.False(PondClass.Paused);
    }
}
