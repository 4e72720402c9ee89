/*
 * Plays the friends list, invitations, removals, gifts, profile saving and pond visits against a
 * scripted server. StartWith sets the friends answer and starts the game as the player Willow; a
 * test then opens a screen, presses its buttons and settles the alerts, often with Dismiss, which
 * also checks that no wait for the server is left up. Server.Replies and Server.TickAnswer choose
 * what the server says, and must be set before the request that should read them. Server.IsDown
 * holds answers back, so that time-outs, queued work and late replies can be followed. Results are
 * read from the screen, the player's record and the calls that the server received.
 */
using System.Reflection;

namespace Pellumar.Game.Tests;

public sealed class FriendsTests : ScreenFixture
{
    const string Update = "UpdateServerFriendsData.php";
    /// <summary>
    /// Added to a result to carry the friend's profile. The invitation cases show that a plain "ok"
    /// without it is treated as an error.
    /// </summary>
    const string Hazel = """&friend={"uid":"nHazel","type":3,"pName":"SGF6ZWw=","pIcon":"1^ffffff^000000"}""";

    /// <summary>
    /// The uid is the name with an n before it, so tests can look up "nSecond". The score doubles
    /// as the update time, so a friend with a higher score also counts as updated later.
    /// </summary>
    static string Friend(string name, int type, int score = 0, string icon = "1^ffffff^000000") =>
        $$"""{"uid":"n{{name}}","type":{{type}},"score":{{score}},"updated":{{score}},"pName":"{{Base64.encode_nonStandard(name)}}","pIcon":"{{icon}}"}""";

    /// <summary>
    /// Takes the first text of a row only, which is the name, so scores and button captions stay
    /// out of the comparison.
    /// </summary>
    static List<string> RowNames => Shown("FriendRow").ConvertAll(row => TextsOf(row)[0]);

    [Fact]
    public void FriendsAreGroupedThenRankedAndUnknownKindsOnlyCount()
    {
        // The list is sent out of order on purpose. Type 1 must come first, then type 3 by score
        // with the player ranked among them, then 4, 5 and 2. Type 9 gets no row, and Ahead's
        // damaged icon must neither cost it its place nor log an error.
        StartWith(Friend("Sent", 2, 900), Friend("Level", 3), Friend("Ahead", 3, 5, icon: "damaged"), Friend("Odd", 9), Friend("Refused", 5),
            Friend("Gone", 4), Friend("Asks", 1));
        Open<ScreenFriendsClass>();

        Assert.Equal(["Asks", "Ahead", "Level", "(You) Willow", "Gone", "Refused", "Sent"], RowNames);
        Assert.Contains("6/50", Texts);
        Assert.Empty(Errors);
    }

    /// <summary>A friend is named once, by their nickname; the player's own row also names the account they signed in with.</summary>
    [Theory]
    [InlineData(eFriendLayout.MutualFriend, "Hazel", "Hazel of the pond", "Hazel")]
    [InlineData(eFriendLayout.MutualFriend, "", "Hazel", "Hazel")]
    [InlineData(eFriendLayout.Player, "Hazel", "Hazel of the pond", "(You) Hazel|Hazel of the pond")]
    [InlineData(eFriendLayout.Player, "Hazel", "Hazel", "(You) Hazel")]
    public void AFriendsRowNamesThemOnce(eFriendLayout layout, string nickname, string accountName, string names)
    {
        StartWith();
        var row = ListItemFriend.Make();
        row.Get<ListItemFriend>()!.Data = new ListItemDataFriendClass(
            new UserProfileClass { Uid = "nHazel", Nickname = nickname, FriendshipType = 3, FBProfile = new FBProfileClass { FbID = "7", Name = accountName } },
            layout);
        // Nodes without a label give null and are dropped along with texts that lack the name.
        // What is left is each place where the name is shown, so naming a friend twice would add a
        // second part after the bar.
        var shown = row.Tree(includeInactive: false).Select(node => node.Get<Label>()?.PlainText.Trim()).Where(text => text?.Contains("Hazel", StringComparison.Ordinal) == true);
        Assert.Equal(names, string.Join('|', shown));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void TheFriendsListIsAskedForAgainOnlyWhenItIsStaleOrEmpty(bool hasFriends, int requests)
    {
        StartWith(hasFriends ? [Friend("Level", 3)] : []);
        // The requests made up to here are taken off the count, so only the two asks below are
        // measured.
        int ready = 0, before = Server.Count("GetServerFriendsData");
        Game.ServerFriendsDataReadyEvent += (_, _) => ready++;
        Game.GetServerFriendsData(10f);
        Until(() => ready == 1);
        Host.Run(1);
        // Asked again a second later, within the ten allowed. A list that holds a friend answers
        // without a new request, while an empty one is fetched again; the ready event comes both
        // times.
        Game.GetServerFriendsData(10f);
        Until(() => ready == 2);
        Assert.Equal(requests, Server.Count("GetServerFriendsData") - before);

        // One profile, listed twice, is updated in both places.
        var twin = Game.ServerFriendsProfiles.Count > 0 ? Game.ServerFriendsProfiles[0] : new UserProfileClass { Uid = "nLevel" };
        Game.ServerFriendsProfiles.AddRange([twin, twin]);
        // A separate object with the same Uid, so Assert.Same proves that the entries themselves
        // were replaced and not just filled with the new values.
        var updated = new UserProfileClass { Uid = twin.Uid, Score = 7 };
        Game.AddOrUpdateServerFriendProfile(updated);
        Assert.All(Game.ServerFriendsProfiles, profile => Assert.Same(updated, profile));
    }

    [Fact]
    public void AnInvitationThatCannotSucceedIsNeverSent()
    {
        // One friend of each type, so that each typed name meets its own refusal. "wILLOW" and
        // "asks" show that case is ignored. "Sent" has four letters, below the minimum of five,
        // and still gets its own message, so known names are looked up before the length is
        // judged.
        StartWith(Friend("Asks", 1), Friend("Sent", 2), Friend("Mutual", 3), Friend("Gone", 4), Friend("Refused", 5), Friend("Oddest", 9));
        Open<ScreenFriendsClass>();
        (string Typed, string Message)[] cases =
        [
            ("", "5-16 characters"), ("wILLOW", "yourself"), ("asks", "already invited you"), ("Sent", "already been invited"),
            ("Mutual", "already friends"), ("Gone", "expired friendship"), ("Refused", "rejected invite"), ("Oddest", "already in friend list"),
        ];
        foreach (var (typed, message) in cases)
        {
            Shown("FriendField")[0].Get<TextField>()!.Text = typed;
            Click("InviteButton");
            Press(ExpectAlert(message));
        }
        // Counted once after the loop: a single request from any of the cases would fail the test.
        Assert.Equal(0, Server.Count(Update));
    }

    [Fact]
    public void EveryAnswerToAnInvitationOrAnAcceptanceHasItsAlert()
    {
        StartWith();
        int updates = 0;
        GameFriendsClass.EVENT_FRIEND_DATA_UPDATED += _ => updates++;
        (string Result, string Invite, string Accept)[] cases =
        [
            ("ok_canNotAddMoreThanMaxFriends", "You are too popular", "You are too popular"),
            ("ok_friendHasTooManyInvites_Aborted", "Your friend is too popular", "An error occured"),
            ("ok_recipientHasOldClient_Aborted", "needs to update", "An error occured"),
            ("ok_notFound", "Could not find Hazél", "An error occured"),
            ("ok_deletedInvite", "Unable to invite friend", "no longer valid"),
            ("ok_dataHasChanged" + Hazel, "Sorry for the interruption", "Sorry for the interruption"),
            ("ok" + Hazel, "You have invited\nHazel", "You are now friends with Hazel"),
            ("ok", "An error occured", "An error occured"),
            ("ok_dataHasChanged", "An error occured", "An error occured"),
        ];
        foreach (var (result, invite, accept) in cases)
        {
            // Inviting and accepting go to the same address, so one reply serves both calls, and
            // the same result must lead to the alert that fits each action.
            Server.Replies[Update] = "result=" + result;
            // The accented name has to come back intact in the "Could not find" alert.
            GameFriendsClass.AddFriend("Hazél");
            Dismiss(invite);
            GameFriendsClass.AcceptFriend(new UserProfileClass { Uid = "nHazel" });
            Dismiss(accept);
        }
        // Nine results through two actions give eighteen answers, but only four updates, as many
        // as there are answers carrying Hazel's profile: two results, each invited and accepted.
        Assert.Equal(4, updates);
    }

    // The first friend's removal waits out its time-out with the server away, and stays queued.
    void RemoveFirstWithNoAnswer(params string[] friends)
    {
        StartWith(friends);
        Open<ScreenFriendsClass>();
        // The server goes away only after the screen has opened, so the list itself has arrived
        // and just the removal is left without an answer.
        Server.IsDown = true;
        Click("RemoveButton");
        // Button 1 agrees to the removal; button 0, used for Second in a later test, declines it.
        Press(ExpectAlert("remove 'First'"), 1);
        Host.Run(10);
        Dismiss("Cannot connect");
    }

    [Fact]
    public void ALateRemovalRemovesTheFriendThatItWasAskedFor()
    {
        RemoveFirstWithNoAnswer(Friend("First", 3), Friend("Second", 3));
        GameFriendsClass.RemoveFriend(Game.GetFriend("nSecond")!);
        // The question about Second is declined, but it has made Second the friend last asked
        // about. The queued answer must still remove First, so it cannot go by the latest
        // question.
        Press(ExpectAlert("remove 'Second'"), 0);

        Server.IsDown = false;
        Until(() => RowNames.Count == 2, 60);
        Assert.Equal(["Second", "(You) Willow"], RowNames);
    }

    [Fact]
    public void AFriendsAnswerAfterItsTimeOutLeavesTheWaitThatIsUpNow()
    {
        RemoveFirstWithNoAnswer(Friend("First", 3));
        bool timedOut = false;
        // A wait that has nothing to do with friends is now up. The removal's late answer must not
        // close it, nor stop its own time-out from running.
        AlertManager.ShowWaitingForServerAlert("Creating profile...", () => timedOut = true, 60);
        Server.IsDown = false;
        Until(() => Game.GetFriend("nFirst") is null, 30);
        Assert.True(AlertManager.IsWaitingForServer);
        // The full sixty seconds pass so that the callback proves the wait was still alive, and
        // not merely still drawn.
        Host.Run(60);
        Assert.True(timedOut);
    }

    [Fact]
    public void ARefusedGiftStaysAndAnAnswerToWaitKeepsThePlayerWaitingUntilTheTimeOut()
    {
        StartWith(Friend("Idle", 3, 1), Friend("Asks", 1), Friend("Active", 3, 9));
        // A refusal that the game knows shows its message and leaves the gift screen. The answer
        // to wait, and one it does not know, keep the player there; the unknown one shows no
        // alert, hence its null message. In every case the koi stays the player's.
        var koi = Record.FishList[0];
        (string Result, string? Message, bool Stays)[] cases =
        [
            ("ok_inbox_full", "inbox is full", false), ("ok_pattern_locked", "not unlocked this pattern", false),
            ("ok_fail_friendNotFound", "Inbox was not found", false), ("ok_fail_maxTimesFishCanBeGifted_exceeded", "too many times", false),
            ("ok_fail_maxLevelFishCanBeGifted_exceeded", "too high", false), ("ok_waitForServer", "no connection to the Server", true),
            ("ok_unheardOf", null, true),
        ];
        foreach (var (result, message, stays) in cases)
        {
            Server.Replies["SendGiftRequest.php"] = "result=" + result;
            // The koi is set and the screen opened again in each round, since most refusals have
            // left it.
            GameController.GetScreen<ScreenGiftingKoiClass>().SetContext(koi);
            Open<ScreenGiftingKoiClass>();
            // Only friends of type 3 can be given a koi, ranked by score: Active has 9 and Idle 1,
            // while Asks, who has only sent an invitation, is missing.
            Assert.Equal(["Active", "Idle", "Manage Your Friends"], RowNames);
            Click("GiftToFriendButton");
            Host.Run(15);
            // After fifteen seconds every other answer has ended its wait, and only
            // ok_waitForServer keeps it up. The next line allows ten seconds more for the time-out
            // to end that one too.
            Assert.Equal(result == "ok_waitForServer", AlertManager.IsWaitingForServer);
            Until(() => !AlertManager.IsWaitingForServer, 10);
            if (message is not null)
                Dismiss(message);

            Host.Run(1);
            Assert.Empty(Alerts);
            Assert.Equal(stays, Navigator.activeScreen is ScreenGiftingKoiClass);
            Assert.Same(koi, Record.CurrentPondFish);
        }

        Server.Replies["SendGiftRequest.php"] = "result=ok";
        GameController.GetScreen<ScreenGiftingKoiClass>().SetContext(koi);
        Open<ScreenGiftingKoiClass>();
        Click("GiftToFriendButton");
        Dismiss("The koi was successfully delivered");
        Host.Run(1);
        Assert.DoesNotContain(koi, Record.FishList);
        Assert.IsType<ScreenFishSlotsClass>(Navigator.activeScreen);
    }

    [Theory]
    [InlineData("result=ok", "successfully delivered", false)]
    [InlineData("result=ok_inbox_full", "inbox is full", true)]
    [InlineData("result=ok_unheardOf", "An error occured", true)]
    public void AGiftWithNoAnswerLeavesAtTheTimeOutReachesTheServerOnceAndComesBackIfRefused(string late, string message, bool returns)
    {
        StartWith(Friend("Active", 3, 9));
        var koi = Record.FishList[0];
        // A second koi, with its own Fid, is there to take the place in the pond when the first is
        // given away.
        var other = Koi(1);
        other.Fid = 8;
        Assert.True(Record.AddFishToSlots(other));
        GameController.GetScreen<ScreenGiftingKoiClass>().SetContext(koi);
        Open<ScreenGiftingKoiClass>();
        Server.IsDown = true;
        Click("GiftToFriendButton");
        // Twenty seconds outlast the wait. The koi leaves the record at the time-out, before the
        // server has said anything, so the player cannot go on using a koi that may already be
        // delivered.
        Host.Run(20);
        Press(ExpectAlert("will be delivered to your friend as soon as"));
        Host.Run(1);
        Assert.IsType<ScreenFishSlotsClass>(Navigator.activeScreen);
        Assert.DoesNotContain(koi, Record.FishList);
        Assert.Same(other, Record.CurrentPondFish);

        // Set while the server is still away, so the queued gift finds this verdict when it gets
        // through.
        Server.Replies["SendGiftRequest.php"] = late;
        Server.IsDown = false;
        Until(() => Alerts.Any(alert => alert.Message.Contains(message)), 30);
        // A refusal puts the koi back in the record; an "ok" leaves it gone. The count below shows
        // that the gift was not sent a second time in either case.
        Assert.Equal(returns, Record.FishList.Contains(koi));
        Assert.Equal(1, Server.Count("SendGiftRequest"));
    }

    [Fact]
    public void AKoiWhoseGiftIsUnderwayIsNeverSentTwice()
    {
        StartWith(Friend("Active", 3, 9));
        var koi = Record.FishList[0];
        GameController.GetScreen<ScreenGiftingKoiClass>().SetContext(koi);
        Open<ScreenGiftingKoiClass>();
        Server.IsDown = true;
        Click("GiftToFriendButton");
        // Ten seconds are short of the time-out, so the first wait is still up at the second
        // press.
        Host.Run(10);

        // A second press from behind the waiting alert waits for the same gift again, and only the new wait times out.
        GameController.GetScreen<ScreenGiftingKoiClass>().GiftToFriend("nActive");
        // This makes twenty-five seconds since the first press but fifteen since the second. Had
        // the first wait kept its own time-out, an alert would be up by now.
        Host.Run(15);
        Assert.True(AlertManager.IsWaitingForServer);
        Assert.Empty(Alerts);

        Server.IsDown = false;
        Dismiss("successfully delivered");
        // The queue is emptied before counting, so that a second gift still waiting in it would be
        // sent and noticed.
        Until(() => !Game.ServerPhp.HasUnsentWork);
        Assert.Equal(1, Server.Count("SendGiftRequest"));
        Assert.DoesNotContain(koi, Record.FishList);
    }

    [Fact]
    public void AProfileIsRecordedOnlyWhenItsVerdictCanBeRead()
    {
        Start();
        Open<ScreenTVGProfileClass>();
        Shown("NicknameField")[0].Get<TextField>()!.Text = "Willow";
        // "maybe" is no verdict that can be read, so the save must count as failed and the
        // nickname must stay null.
        Server.TickAnswer = "SET_PROFILE_NAME=Create|maybe";
        Click("CreateButton");
        Dismiss("An error occured");
        Assert.Null(Record.PlayerProfile.Nickname);

        // No tick leaves while the pond has no koi.
        typeof(PondClass).GetField("_fish1", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(PondClass.Obj, null);
        Click("CreateButton");
        Dismiss("An error occured");
        // The player has been told that the save failed, so nothing of it may stay queued to go
        // out with a later tick.
        Assert.DoesNotContain(QueuedActions, action => action.StartsWith("SET_PROFILE", StringComparison.Ordinal));
    }

    [Fact]
    public void AProfileSavedWithNoAnswerIsSentOnceAndShowsAsSavedWhenItsVerdictComes()
    {
        Server.Replies["GetServerFriendsData.php"] = "result=ok&friends=[]";
        Start();
        Open<ScreenTVGProfileClass>();
        Shown("NicknameField")[0].Get<TextField>()!.Text = "Hazel";
        Server.IsDown = true;
        // The second try comes while the first is still unsent. It must show the same wait and
        // alert without queuing the name again, which the single received call proves below.
        for (int tries = 0; tries < 2; tries++)
        {
            Click("CreateButton");
            Assert.True(AlertManager.IsWaitingForServer);
            Host.Run(20);
            Dismiss("Your profile will be saved as soon as");
        }

        // The screen is left before the verdict comes, so the saved profile must be recorded and
        // announced without it, and must not bring it back.
        Click("back");
        Server.TickAnswer = "SET_PROFILE_NAME=Create|true&SET_PROFILE_ICON=Change|true";
        Server.IsDown = false;
        Until(() => Alerts.Count > 0, 30);
        Dismiss("Your profile has been created.");
        Assert.Equal("Hazel", Record.PlayerProfile.Nickname);
        Assert.Single(Server.Received, call => call.Form.Contains("SET_PROFILE_NAME|"));
        Assert.IsNotType<ScreenTVGProfileClass>(Navigator.activeScreen);
    }

    [Fact]
    public void AFriendsListThatDoesNotComeSaysSoAndTheListThatWasThereStays()
    {
        StartWith(Friend("Mutual", 3));
        Open<ScreenFriendsClass>();
        Click("back");
        Host.Run(3);
        Server.IsDown = true;
        Open<ScreenFriendsClass>();
        // Opening the screen again asks the server anew although a list is already held. When that
        // request times out, the old list must survive it.
        Assert.True(AlertManager.IsWaitingForServer);
        Host.Run(15);
        Dismiss("no connection to the Server");
        Assert.Contains("Mutual", RowNames);
    }

    [Fact]
    public void AChangedIconIsSavedOrAskedAboutOnLeaving()
    {
        StartWith();
        Open<ScreenTVGProfileClass>();
        Click("SpotColour2");
        Click("back");
        // Button 0 stays in the editor with the change intact, so the save below still has
        // something to send.
        Press(ExpectAlert("unsaved changes"), 0);

        Server.TickAnswer = "SET_PROFILE_ICON=Change|true";
        Click("SaveButton");
        Dismiss("has been saved");
        // Only the last part differs from the icon that StartWith gives, 3^F4F1E6^DC2725: the
        // untouched picture and first colour must be sent along unchanged.
        Assert.Contains(Server.Received, call => call.Form.Contains("SET_PROFILE_ICON|3^F4F1E6^ECECEC"));
        Assert.Equal("ECECEC", Record.PlayerProfile.ProfileSpotHexCol);
    }

    [Fact]
    public void TheEditorMakesEveryOptionEvenWhenLeftHalfwayOrChosenFromMeanwhile()
    {
        StartWith();
        var editor = GameController.GetScreen<ScreenTVGProfileClass>();
        // GetItem gives null for an option that has not been made yet, so a strip is whole once no
        // index gives null.
        static bool Whole(ProfileStrip strip) => Enumerable.Range(0, strip.Count).All(index => strip.GetItem(index) is not null);
        var strips = () => editor.Node.GetAllInChildren<ProfileStrip>(includeInactive: true);

        Navigator.PushImmediate<ScreenTVGProfileClass>();
        Host.Run(0.05);
        // Makes sure that the editor really is left halfway: were all the options there by now,
        // the rest of the test would prove nothing.
        Assert.Contains(strips(), strip => !Whole(strip));
        Navigator.Pop(editor, true);
        Host.Run(1);

        Navigator.PushImmediate<ScreenTVGProfileClass>();
        Host.Run(0.05);
        var chosen = strips().OfType<ListCollectionProfileColorClass>().First();
        // Picks the last option made so far while others are still to come, so the choice falls in
        // the middle of the work. Making the rest must go on after it.
        int last = Enumerable.Range(0, chosen.Count).Last(index => chosen.GetItem(index) is not null);
        ((ProfileOption)chosen.GetItem(last)!).OnOptionSelected();
        Host.Run(3);
        Assert.All(strips(), strip => Assert.True(Whole(strip)));
    }

    [Fact]
    public void AnIconChosenWhileTheLastOneWaitsIsSentAfterItAndIsTheOneKept()
    {
        StartWith();
        Open<ScreenTVGProfileClass>();
        // Both saves time out with the server away, so two different icons are waiting in the
        // queue when it returns.
        Server.IsDown = true;
        foreach (string spot in new[] { "SpotColour1", "SpotColour2" })
        {
            Click(spot);
            Click("SaveButton");
            Host.Run(20);
            Dismiss("Your profile will be saved as soon as");
        }

        // Each of the two ticks has its verdict.
        Server.Replies["CommunicationsTick.php"] = "result=ok&SET_PROFILE_ICON=Change|true";
        Server.IsDown = false;
        Until(() => !Game.ServerPhp.HasUnsentWork, 30);
        // The later icon must be sent exactly once, and the verdict on the earlier one must not
        // set the record back to SpotColour1.
        Assert.Single(Server.Received, call => call.Form.Contains("SET_PROFILE_ICON|3^F4F1E6^ECECEC"));
        Assert.Equal("ECECEC", Record.PlayerProfile.ProfileSpotHexCol);
    }

    // Koi -1: the pond does not open.
    [Theory]
    [InlineData("result=ok&offline=true&fishData=1|KOI", "no connection to the Server", -1)]
    [InlineData("result=ok&offline=1&fishData=1|KOI", null, 1)]
    [InlineData("result=ok_friendGone&fishData=1|KOI", null, -1)]
    [InlineData("result=ok&fishData=2|KOI", null, 0)]
    public void AVisitOpensTheFriendsPondWithItsKoiOnlyOnAGoodReply(string reply, string? alert, int koi)
    {
        // A real koi in the form the reply carries it, put in place of KOI. The cases show that
        // offline=true stops the visit but offline=1 does not, that another result than ok opens
        // nothing, and that fishData beginning with 2 opens the pond without its koi.
        string fish = new KoiData { Fid = 7, Look = new KoiLook(2, 1, 3) }.ToFullString();
        Server.Replies["GetFriendsPond.php"] = reply.Replace("KOI", fish) + "&friendUid=nMutual";
        StartWith(Friend("Mutual", 3));
        Open<ScreenFriendsClass>();

        Click("MutualFriendButton");
        if (alert is not null)
            Press(ExpectAlert(alert));
        Host.Run(2);

        Assert.False(AlertManager.IsWaitingForServer);
        Assert.Empty(Alerts);
        // Both parts are needed, since the player's own pond uses the same screen.
        Assert.Equal(koi >= 0, Navigator.activeScreen is ScreenVaelPondClass && !ScreenVaelPondClass.IsInUserPond);
        if (koi >= 0)
            Assert.Equal(koi, VaelPondClass.Obj!.Fishes.Count);
    }

    [Fact]
    public void AVisitThatTimesOutSaysSoAndItsLateReplyIsNotRead()
    {
        StartWith(Friend("Mutual", 3));
        Open<ScreenFriendsClass>();
        var answer = Host.Web.Answer!;
        WebCall? held = null;
        // Keeps the visit's call unanswered and passes the others on, so only this request times
        // out while the game otherwise runs as usual.
        Host.Web.Answer = call =>
        {
            if (call.Url.Contains("GetFriendsPond", StringComparison.Ordinal))
                held = call;
            else
                answer(call);
        };

        Click("MutualFriendButton");
        Assert.True(AlertManager.IsWaitingForServer);
        Host.Run(5);
        Dismiss("no connection to the Server");

        // A reply with result=ok, completed after the player has dismissed the time-out. It must
        // neither open the pond nor raise another alert.
        held!.Complete("result=ok&friendUid=nMutual&fishData=1");
        Host.Run(2);
        Assert.IsType<ScreenFriendsClass>(Navigator.activeScreen);
        Assert.Empty(Alerts);
    }

    void StartWith(params string[] friends)
    {
        // Set before Start, so the list is in place however early the game asks for it. With no
        // friends given the answer is an empty list, not a failure.
        Server.Replies["GetServerFriendsData.php"] = $"result=ok&friends=[{string.Join(',', friends)}]";
        // The name and icon give the player a finished profile; tests that need a player without
        // one call Start themselves.
        Start($"dp=0>dp=0&pName={Base64.encode_nonStandard("Willow")}&pIcon=3^F4F1E6^DC2725");
    }

    void Dismiss(string text)
    {
        var alert = ExpectAlert(text);
        // Checked before the press, so that a wait left up behind the alert fails the test instead
        // of passing unseen.
        Assert.False(AlertManager.IsWaitingForServer);
        Press(alert);
    }
}
