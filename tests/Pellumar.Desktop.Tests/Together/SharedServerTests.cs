/*
 * Plays whole games through their own screens against the one server of a SharedPond, and checks
 * the outcome both in the running game's record and in what the server holds. Each test is a chain
 * of turns by named people, where a name picks the profile folder and so whether the game is new
 * or carries on. A newcomer gets the account named in NextAccount, so that is set before their
 * first turn. The game's state is static and belongs to whoever is playing, so whatever a later
 * turn compares is copied into locals during the turn that has it.
 */
using Pellumar.Game.Data;
using Pellumar.Game.Shell;
using Pellumar.Game.Social;

namespace Pellumar.Desktop.Tests;

/// <summary>Real games, played by tapping, against one server. Only one game can run in a process at a time.</summary>
[Collection(nameof(SharedServerTests))]
[CollectionDefinition(nameof(SharedServerTests), DisableParallelization = true)]
public sealed class SharedServerTests : IDisposable
{
    /// <summary>
    /// The linked-game test searches everything in a profile's store for this text, so it has to be
    /// a phrase that would not turn up there by chance.
    /// </summary>
    const string Passphrase = "still water at dusk";

    /// <summary>From the sign-in dialog to the game restored.</summary>
    const string SignInAndRestore = $"""
        sign-in "alder" "{Passphrase}"
        until "Choose a game to restore"
        tap "RestoreGameButton"
        tap "Yes"
        wait 5
        expect-not "Restor"
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one begins with its own
    /// server and its own folder of profiles.
    /// </summary>
    readonly SharedPond _pond = new();

    /// <summary>
    /// Looks the game up afresh at each use, so it follows whoever is playing. Read it inside a
    /// turn.
    /// </summary>
    static GameDataClass Record => GameClass.Obj.GameData;

    public void Dispose() => _pond.Dispose();

    [Fact]
    public void TwoPlayersBefriendEachOtherPassAKoiAndPart()
    {
        string alder = "", birch = "", look = "";
        _pond.Turn("birch", player =>
        {
            birch = Record.PlayerProfile.Uid;
            // The field must drop the space and the digit, so that "Bir ch1" becomes the "Birch"
            // that the list shows and that Alder later invites.
            player.Play("""
                tap "FriendsButton"
                expect-not "shared server"
                tap "CreateProfileButton"
                fill "NicknameField" "Bir ch1"
                tap "CreateButton"
                until "Your profile has been created."
                tap "Ok"
                until "(You) Birch"
                """);
        });

        // Birch already has an account, of the default kind, so this reaches Alder alone, whose
        // koi number 3 is the one to be given away.
        _pond.NextAccount = "breeder";
        _pond.Turn("alder", player =>
        {
            (alder, look) = (Record.PlayerProfile.Uid, Record.GetFish(3)!.Look.ToString());
            // "birch" differs from the name already taken only in its capital, and must still be
            // refused.
            player.Play("""
                tap "FriendsButton"
                tap "CreateProfileButton"
                fill "NicknameField" "birch"
                tap "CreateButton"
                until "Nickname is not available."
                fill "NicknameField" "Alder"
                tap "CreateButton"
                tap "Ok"
                fill "FriendField" "Birch"
                tap "InviteButton"
                until "You have invited"
                tap "Ok"
                until "Invited"
                """);
        });
        _pond.Turn("birch", """
            tap "FriendsButton"
            tap "IncomingInviteButton"
            until "You are now friends with Alder"
            tap "Ok"
            until "Visit"
            """);

        // The koi that is given away is the one in the pond, and the server's first answer never arrives.
        Assert.Equal(1, _pond.CountKoi(look, alder, birch));
        _pond.Turn("alder", player =>
        {
            // The loss is arranged before the tap that sends, so the request reaches the server
            // while the game is left waiting for an answer.
            player.Play("""
                tap "MyKoiButton"
                tap "KoiRow3"
                tap "PlayButton"
                wait 3
                tap "back"
                tap "MyKoiButton"
                tap "KoiRow3"
                tap "GiftButton"
                lose-reply SendGiftRequest
                tap "GiftToFriendButton"
                wait 2
                expect "Sending koi to your friend"
                """);
            // The server has already put the koi in Birch's inbox, though Alder's screen still
            // says that it is being sent. The delivery reported below must therefore not add a
            // second one.
            Assert.Equal(1, _pond.CountKoi(look, birch));
            player.Play("""
                until "The koi was successfully delivered" 30
                tap "Ok"
                until "My Koi"
                wait 1
                tap "back"
                tap "PondButton"
                wait 100
                """);
            // After the return to the pond and a long wait there, the koi must still be gone from
            // the giver's own record.
            Assert.Null(Record.GetFish(3));
        });
        // Counted over both players, a koi lost on the way would give 0 and one delivered twice
        // would give 2.
        Assert.Equal(1, _pond.CountKoi(look, alder, birch));

        _pond.Turn("birch", player =>
        {
            player.Play("""
                tap "InboxButton"
                until "Alder"
                tap "AcceptButton"
                tap "No"
                tap "back"
                tap "FriendsButton"
                tap "MutualFriendButton"
                until-not "Friends Ranking"
                until "Alder"
                tap "back"
                tap "RemoveButton"
                tap "Yes"
                until-not "Alder"
                expect "0/50"
                """);
            Assert.Single(Record.FishList, koi => koi.Look.ToString() == look);
        });
        _pond.Turn("alder", """
            tap "FriendsButton"
            until "Friendship expired"
            """);
        // CountKoi takes slots and inboxes alike, so accepting the gift leaves Birch's count at 1,
        // and ending the friendship does not send the koi back.
        Assert.Equal((0, 1), (_pond.CountKoi(look, alder), _pond.CountKoi(look, birch)));
    }

    [Fact]
    public void AGameRestoredElsewhereLeavesAGameOfItsOwnAndTheWayBack()
    {
        string record = "", awaysOwn = "";
        _pond.NextAccount = "breeder";
        _pond.Turn("home", player =>
        {
            player.Tap("SettingsButton");
            player.Tap("AccountSwitch");
            player.CreateAccount("alder", Passphrase);
            player.Run(2);
            // Taken once the account is linked. Both later restores, on the other machine and back
            // on this one, are compared with it.
            record = player.Record();
        });
        // Away begins with a different kind of account from home's, so a record equal to home's
        // shows that the restore replaced it.
        _pond.NextAccount = "adult";
        _pond.Turn("away", player =>
        {
            // Noted before the restore puts home's game in its place, because the last launch must
            // find this same game again.
            awaysOwn = Record.PlayerProfile.Uid;
            player.Play("""
                tap "SettingsButton"
                tap "RestoreButton"
                wait 1.5
                tap "AccountSwitch"
                """ + "\n" + SignInAndRestore);
            Assert.Equal(record, player.Record());
        });

        // The machine that the game left starts a new one, whatever its household's address has spent on new accounts,
        // hears why, and signs in again to take the old one back.
        _pond.SpendNewAccounts();
        // Launch is used instead of Turn, which would tap "back" at the main menu before the
        // notice could be read. The callback then has to quit the game itself.
        _pond.Launch("home", player =>
        {
            player.UntilLoaded();
            player.Play("""
                until "this one has begun a new game"
                tap "Yes"
                until "Restore Your Game"
                expect-switch "AccountSwitch" off
                tap "AccountSwitch"
                """ + "\n" + SignInAndRestore);
            Assert.Equal(record, player.Record());
            player.Quit();
        });
        _pond.Launch("away", player =>
        {
            player.UntilLoaded();
            // Home's restore has now taken the game from away in turn. Away had a game before that
            // one, so it returns to it instead of beginning another, and "No" leaves it there.
            player.Play("""
                until "this one has gone back to the game that it played before"
                tap "No"
                wait 1
                expect-not "restored on another device"
                """);
            Assert.Equal(awaysOwn, Record.PlayerProfile.Uid);
            player.Quit();
        });
    }

    [Fact]
    public void ANewPlayerWhoseDeviceIdCannotBeKeptIsToldSoAndGoesOnIntoTheIntroduction()
    {
        // A folder where the store writes its new file first, so that every save is refused.
        Directory.CreateDirectory(Path.Combine(_pond.ProfileOf("new"), "device.json.new"));
        _pond.NextAccount = "new";
        // Launch takes an ErrorWatch and Turn does not, and the refused save is reported as an
        // error that this test has to name beforehand.
        _pond.Launch("new", player =>
        {
            player.Play("""
                until "the next start will make another game" 60
                tap "Ok"
                until "LevelButton" 60
                expect-not "the next start will make another game"
                expect-record Koi.0.Level 1
                """);
            player.Quit();
        }, new ErrorWatch { Awaited = ["device id could not be stored"], Allowed = ["device id could not be stored"] });
    }

    [Theory]
    [InlineData("AccountSwitch")]
    [InlineData("ServicesSwitch")]
    public void ALinkedGameIsRestoredOnANewProfileButNotByAStranger(string service)
    {
        string uid = "", device = "", accountId = "", record = "";
        _pond.NextAccount = "breeder";
        _pond.Turn("home", player =>
        {
            player.Tap("SettingsButton");
            player.Tap(service);
            player.CreateAccount("alder", Passphrase);
            player.Run(2);
            (uid, device) = (Record.PlayerProfile.Uid, PlatformInterfaceClass.DeviceId);
            // Only one service is linked in each case, so the id comes from the second when the
            // first has none.
            accountId = GameServicesClass.Id ?? FacebookClass.Obj.SocialPlatformUid!;
        });
        _pond.Turn("home", player =>
        {
            player.Tap("SettingsButton");
            player.Run(1);
            player.ExpectSwitch(service, "on");
            record = player.Record();
            // The switch is still on after a restart, so the profile keeps something of the
            // sign-in, but that must not be the passphrase.
            Assert.DoesNotContain(player.Store.Keys, key => player.Store.GetText(key).Contains(Passphrase));
        });

        _pond.NextAccount = "adult";
        _pond.Turn("stranger", player =>
        {
            // The stranger claims home's account id without having signed in. Both actions are
            // added in both cases, so the claim covers whichever service holds the link, and the
            // search must still find nothing.
            Record.CurrentSession.AddAction("SET_FACEBOOK_ID|" + accountId);
            Record.CurrentSession.AddAction("SET_GPG_ID|" + accountId);
            GameClass.Obj.GetGamesFromLoggedInSocialIDs();
            player.Play("""until "No games found" """);

            string own = player.Record();
            // The error is announced before the call that causes it, and CheckAllCame then
            // confirms that it was reported. Asking by uid skips the search, so the refusal has to
            // come from the restore itself.
            player.ExpectError("refused to restore");
            GameClass.Obj.RestoreAccount(uid);
            player.Tap("AlertButton");
            player.Run(5);
            player.Errors.CheckAllCame();
            Assert.Equal(own, player.Record());
        });
        _pond.CopyIdentity("home", "impostor");
        // This game is turned away before its data loads, so there is no main menu for Turn to
        // wait for. The copied device id stays in use, which shows that the id alone does not open
        // the game.
        _pond.Launch("impostor", player =>
        {
            player.Play("""until "You are not authorised" """);
            Assert.False(Record.DataLoaded);
            Assert.Equal(device, PlatformInterfaceClass.DeviceId);
        });

        // Typing takes far longer than the popup is willing to wait.
        _pond.Turn("away", player =>
        {
            player.Play($"""
                tap "SettingsButton"
                tap "RestoreButton"
                wait 1.5
                tap "{service}"
                sign-in "alder" "a wrong guess"
                until "The name or the passphrase is wrong."
                wait 30
                """ + "\n" + SignInAndRestore);
            Assert.Equal(record, player.Record());
        });
        // Another start of the same profile must show the restored game, so the restore has to
        // outlast the session that made it.
        _pond.Turn("away", player => Assert.Equal(record, player.Record()));
    }
}
