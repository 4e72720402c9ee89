/*
 * Plays the gift inbox from the player's side: a test loads gifts with OpenWith, clicks a row's
 * buttons and compares texts, alerts and record with what the scripted server answered. Gifts
 * reach the game as text, joined by '|', through Game.ProcessInboxData or the inboxData part of a
 * tick answer. The record starts with 100 pearls, so a claim of 25 that pays once ends at 125.
 */
namespace Pellumar.Game.Tests;

public sealed class InboxScreenTests : ScreenFixture
{
    const string Pearls = "TVG__pearls_25_1";

    static string KoiFrom(string sender, int pattern) => $"{sender}__fish_{Koi(pattern).ToSubString()}_1";

    [Fact]
    public void AClaimThatFailsKeepsItsRowAndCanBeTriedAgain()
    {
        OpenWith(Pearls);
        // The failed answer still lists the gift in inboxData, which keeps its row; the empty list
        // in the next answer takes the row away.
        Server.TickAnswer = "CLAIM_INBOX_ITEM=failed&inboxData=" + Pearls;
        Click("AcceptButton");
        Press(ExpectAlert("There was a problem processing the gift"));
        Assert.Contains("1/8", Texts);

        Server.TickAnswer = "CLAIM_INBOX_ITEM=pearls|25&inboxData=";
        Click("AcceptButton");
        Press(ExpectAlert("25 pearls"));
        Assert.Empty(Shown("GiftRow"));
        Assert.Equal(125, Record.PremiumCurrency);
    }

    [Fact]
    public void AGiftThatAwaitsTheServerCanBeNeitherClaimedAgainNorRefused()
    {
        OpenWith(Pearls);
        Game.ProcessInboxData(Pearls + "|" + KoiFrom("nStranger", 1));
        Host.Run(1);
        Assert.Contains("A friend", Texts);

        // Puts the gifts by hand into the state of a claim whose answer is still out, so neither
        // click may raise an alert or start a wait.
        foreach (var gift in Record.Inbox.Items)
            gift.PendingResponse = true;
        Click("AcceptButton");
        Click("RefuseButton");
        Assert.Empty(Alerts);
        Assert.False(AlertManager.IsWaitingForServer);
    }

    [Theory]
    [InlineData("CLAIM_INBOX_ITEM=pearls|25&inboxData=", "25 pearls", 125)]
    [InlineData("CLAIM_INBOX_ITEM=failed&inboxData=" + Pearls, "problem processing the gift", 100)]
    public void AClaimWithNoAnswerKeepsThePlayAndItsLateReplyCounts(string late, string message, int pearls)
    {
        OpenWith(Pearls);
        Server.IsDown = true;
        Click("AcceptButton");
        // Twenty seconds outlast the claim's own wait. Its time-out tells the player, while the
        // claim stays in SessionQueue until a tick gets through.
        Host.Run(20);
        Press(ExpectAlert("Your gift will arrive as soon as"));
        Assert.True(IsPlaying);
        Assert.NotEmpty(Record.SessionQueue!);
        Assert.Empty(Shown("GiftRow"));

        // The reply finds another wait up, and leaves it to end by itself.
        bool otherTimedOut = false;
        AlertManager.ShowWaitingForServerAlert("Editing profile...", () => otherTimedOut = true, 60);
        Server.TickAnswer = late;
        Server.IsDown = false;
        Until(() => Alerts.Any(alert => alert.Message.Contains(message)), 30);
        Assert.Equal("Editing profile...", AlertManager.WaitingForServerAlert?.Message);
        Host.Run(60);
        Assert.True(otherTimedOut);
        Assert.Equal(pearls, Record.PremiumCurrency);
        Assert.Single(Server.Received, call => call.Form.Contains("CLAIM_INBOX_ITEM|"));
        // Pearls stay at 100 in the failed case, where the late answer lists the gift again and so
        // brings its row back.
        Assert.Equal(pearls == 100, Shown("GiftRow").Count == 1);
    }

    [Fact]
    public void EveryVisitClearsTheNewGiftMarkAndRowsFollowTheInbox()
    {
        OpenWith(Pearls);
        Click("back");
        int first = Game.PondData["firstCollectorsSkinIndex"].AsInt;
        // Two koi and six pearl gifts fill the eight places. The koi's patterns are the first
        // collector's index and the one after it, and just one of the top two rows may carry the
        // collector's label.
        Game.ProcessInboxData(string.Join('|', [KoiFrom("TVG", first), KoiFrom("TVG", first + 1), .. Enumerable.Repeat(Pearls, 6)]));
        Assert.True(Record.NewGift);

        Open<ScreenInboxClass>();
        Assert.False(Record.NewGift);
        Assert.Contains("FULL", Texts);
        Assert.Equal([false, true], Shown("GiftRow").Take(2).Select(row => TextsOf(row).Contains("Special collector's koi!")));

        Game.ProcessInboxData(Pearls);
        Host.Run(1);
        Assert.Single(Shown("GiftRow"), row => row.Get<AlphaGroup>()!.Interactable);
    }

    void OpenWith(string gifts)
    {
        Start();
        Game.ProcessInboxData(gifts);
        Open<ScreenInboxClass>();
    }
}
