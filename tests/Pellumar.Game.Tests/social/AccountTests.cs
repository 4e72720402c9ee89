/*
 * Covers signing in, finding games that belong to the signed-in player, and restoring or switching
 * between them. OpenPopup scripts the account answers, starts the game and shows a login popup;
 * SignIn then flips a switch and submits the dialog as a player would. The tests go on to check
 * alerts, visible texts and the order of server calls. Others start the game directly and script
 * the list of games or the answer of the account service themselves.
 */
namespace Pellumar.Game.Tests;

public sealed class AccountTests : ScreenFixture
{
    const string Me = """{"result":"ok","id":"a1","name":"willow"}""";

    /// <summary>
    /// Looked up anew at each use, because the dialog exists only while it is open; Single throws
    /// if there is none or more than one.
    /// </summary>
    static Node Dialog => GameController.Obj.AlertCanvas.Node.Children.Single(child => child.Name == "SignInDialog");

    /// <summary>A game played lately is hidden while a machine may still play it; one whose machine has closed it is not.</summary>
    [Fact]
    public void TheRestoreListKeepsWholeEntriesIdleOverFiveMinutesOrRestingNewestFirst()
    {
        // The fourth field is the idle time in seconds and the optional fifth says whether the
        // game rests. So a and b pass with 4000 and 301, f passes at 30 because it rests, c fails
        // at exactly 300 and g at 30, and d and e are damaged. The empty entry is skipped.
        PopupRestoreGameClass.UpdateDataList("a^1^2^4000~~b^1^2^301^0~c^1^2^300~d^1^2^900^x~e^1^2^soon~f^1^2^30^1~g^1^2^30^0");
        Assert.Equal(["f", "b", "a"], PopupRestoreGameClass.gameDataList.Select(game => game.Uid));
    }

    /// <summary>
    /// A game that is only held by another machine is there: the player hears where it is and what to do, not that there is
    /// none. A damaged entry, or one that cannot say when it was played, holds nothing.
    /// </summary>
    [Theory]
    [InlineData("", "No games found", "")]
    [InlineData("x^1^2^30^7~y^1^2^soon", "No games found", "")]
    [InlineData("held^1^2^300", "Your game is open on another device", "If that device is off or has no connection, look again in five minutes")]
    [InlineData("held^1^2^30~old^1^2^900", "Choose a game to restore", "")]
    public void TheRestorePopupSaysWhereAGameOpenElsewhereIsAndWhatToDo(string list, string title, string hint)
    {
        Start();
        Server.Replies["GetGamesMatchingSocialIDs.php"] = "result=ok&list=" + list;
        Game.GetGamesFromLoggedInSocialIDs();
        Until(() => Navigator.activeScreen is PopupRestoreGameClass);
        Host.Run(1.5);
        Assert.Contains(title, Texts);
        Assert.Contains("Games that are still open on another device are not shown here.", Texts);
        // The advice to close the game elsewhere belongs only to a list whose games are all held;
        // in the last row a held game is left out silently, because another can be chosen.
        Assert.Equal(hint != "", Texts.Exists(text => text.Contains("close it on that device", StringComparison.Ordinal)));
        Assert.True(hint == "" || Texts.Exists(text => text.Contains(hint, StringComparison.Ordinal)));
    }

    [Fact]
    public void AFoundGameIsOfferedOnceTheLoginPopupHasGone()
    {
        OpenPopup(PopupAccountLoginClass.ShowInSaveMode);
        // This goes out with the next tick's answer only, which is the tick that carries the new
        // sign-in.
        Server.TickAnswer = "SOCIAL_ID_UPDATE=nOld^5^5^900";
        SignIn("AccountSwitch");
        Host.Run(3);
        Assert.Contains(Server.Received, call => call.Form.Contains("SET_FACEBOOK_ID|a1"));

        // The two alerts come one after the other, and the offer is accepted with button 1.
        Press(ExpectAlert("successfully signed in"));
        Press(ExpectAlert("Would you like to restore your game?"), 1);
        Host.Run(2);
        Assert.Single(Shown("AccountRow"));
    }

    [Fact]
    public void TheSearchForGamesFollowsTheTickThatLinksTheSignIn()
    {
        OpenPopup(PopupAccountLoginClass.ShowInRestoreMode);
        SignIn("ServicesSwitch");
        Until(() => Navigator.activeScreen is PopupRestoreGameClass);

        // FindIndex gives -1 for a call that did not arrive, and the range starts at 0, so the
        // test also fails if the link or the search is missing.
        int linked = Server.Received.FindIndex(call => call.Form.Contains("SET_GPG_ID|a1"));
        Assert.InRange(linked, 0, Server.Received.FindIndex(call => call.Name == "GetGamesMatchingSocialIDs.php"));
    }

    /// <summary>
    /// Backing out of the dialog raises the failure alert and leaves time at its normal speed.
    /// Flipping the switch of a signed-in player signs out with one call and no alert.
    /// </summary>
    [Fact]
    public void CancellingFailsTheLoginButSigningOutDoesNot()
    {
        OpenPopup(PopupAccountLoginClass.ShowInSaveMode);
        Flip("ServicesSwitch");
        AndroidBackButtonHandler.AndroidBackButtonPressed();
        Press(ExpectAlert("Login failed."));
        Assert.Equal(1f, Time.Scale);

        SignIn("ServicesSwitch");
        ExpectAlert("successfully signed in").Destroy();
        Flip("ServicesSwitch");
        Assert.Empty(Alerts);
        Assert.Equal(1, Server.Count("sign-out"));
        Assert.False(GameServicesClass.Authenticated);
    }

    [Fact]
    public void TheLeaderboardNamesAnotherGameWithoutANicknameByALabelAndThePlayerByTheirOwnName()
    {
        OpenPopup(PopupAccountLoginClass.ShowInSaveMode);
        SignIn("ServicesSwitch");
        ExpectAlert("successfully signed in").Destroy();
        // The player's own place comes back without a name and appears both in the list and as
        // "you", yet "willow" may be shown just once.
        const string place = """{"rank":2,"name":"","icon":"","score":10,"isYou":true}""";
        Server.Replies["leaderboard"] =
            $$"""{"result":"ok","leaders":[{"rank":1,"name":"","icon":"","score":50,"isYou":false},{{place}}],"you":{{place}}}""";
        GameServicesClass.ShowLeaderboard();
        Host.Run(1.5);

        Assert.Equal((1, 1), (Texts.Count(text => text == "No nickname"), Texts.Count(text => text == "willow")));
    }

    /// <summary>
    /// A valid answer keeps the sign-in and a signedOut one ends it, each after one call. An
    /// unreadable answer is tried three times in all, and then the game is neither connected nor
    /// remembers the sign-in.
    /// </summary>
    [Theory]
    [InlineData(Me, 1, true)]
    [InlineData("""{"result":"signedOut"}""", 1, false)]
    [InlineData("Bad gateway", 3, false)]
    public void ASignInIsCheckedAgainAtTheNextStart(string answer, int attempts, bool connected)
    {
        OpenPopup(PopupAccountLoginClass.ShowInSaveMode);
        SignIn("AccountSwitch");
        // Set after the sign-in, so only the check made by the next start meets this answer.
        Server.Replies["me"] = answer;
        Start();
        Host.Run(3);

        Assert.Equal((attempts, connected, connected), (Server.Count("me"), FacebookClass.Obj.Connected, AccountService.Social.IsRemembered));
    }

    /// <summary>
    /// Both codes make the device take the uid that the server names; only the explanation to the
    /// player differs.
    /// </summary>
    [Theory]
    [InlineData("1", "this one has begun a new game")]
    [InlineData("2", "this one has gone back to the game that it played before")]
    public void AStartAfterARestoreElsewhereSaysWhichGameThisDeviceNowPlaysAndTakesItsUid(string told, string text)
    {
        Start($"dp=0>uid=mHomeGame&restoredElsewhere={told}&dp=0");
        Assert.Contains(text, Assert.Single(Alerts).Message);
        Assert.Equal("mHomeGame", Record.PlayerProfile.Uid);
    }

    // A wait opened in the place of one still open ends that one, which would hold the alert up and then time out into "no connection".
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWaitOpenedAgainEndsTheOneBefore(bool restore)
    {
        Start();
        Server.Replies["GetGamesMatchingSocialIDs.php"] = "result=ok&list=mOther^1^2^4000";
        if (restore)
        {
            // The restore begins while the refresh is still waiting, so two waits overlap; the
            // other branch overlaps two searches.
            Game.RequestGameRefresh();
            Game.RestoreAccount("mOther");
            Until(() => IsPlaying);
        }
        else
        {
            Game.GetGamesFromLoggedInSocialIDs();
            Game.GetGamesFromLoggedInSocialIDs();
            Until(() => Navigator.activeScreen is PopupRestoreGameClass);
        }

        Host.Run(2);
        Assert.False(AlertManager.IsWaitingForServer);
        // Long enough for a wait left behind to run out and raise its alert.
        Host.Run(30);
        Assert.Empty(Alerts);
    }

    /// <summary>
    /// The answer makes both 46 and 47 claimable, but asking for 47 may add only that one to the
    /// decorations owned.
    /// </summary>
    [Fact]
    public void TheEarlierGameGrantsOnlyTheDecorationThatWasAskedFor()
    {
        Start();
        Server.Replies["CheckPellumarOneData.php"] = "result=ok&tid=47&newAllBaseFish=true&newAllBaseDragons=true";
        List<int>? claimable = null;
        Game.CheckPellumarOneData(47, result => claimable = result.ClaimableTids);
        Until(() => claimable is not null);

        Assert.Equal([46, 47], claimable);
        Assert.Equal([47], Record.DecorationsOwned.Keys);
    }

    /// <summary>
    /// The replies have to be in place before Start, and the run afterwards gives the popup time to
    /// open.
    /// </summary>
    void OpenPopup(Action show)
    {
        Server.Replies["sign-in"] = Me;
        Server.Replies["friends"] = """{"result":"ok","data":[]}""";
        Start();
        show();
        Host.Run(1.5);
    }

    void Flip(string name)
    {
        // Takes the first visible node of that name, so the popup must already be showing.
        Shown(name)[0].Get<CustomToggleButton>()!.OnClick(default!);
        Host.Run(0.5);
    }

    void SignIn(string toggle)
    {
        Flip(toggle);
        // Every field gets the same text, so any that have to match each other do.
        foreach (var field in Dialog.GetAllInChildren<TextField>())
            field.Text = "willowwillow";
        // Inactive nodes are left out, and exactly one visible submit button must remain.
        Dialog.Tree(includeInactive: false).Single(node => node.Name == "SubmitButton").Get<Button>()!.Invoke();
        Host.Run(0.5);
    }
}
