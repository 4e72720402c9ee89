/*
 * Drives invitations, friend lists and koi gifts through a running test server, with several
 * simulated games as the players. Small helpers send the friend and gift requests, and the tests
 * combine them with direct edits of stored accounts to set a scene first. What is checked is then
 * either the reply, a list that a player fetches afterwards, or the stored record. The order of
 * calls carries meaning throughout: a koi's number follows from the order in which koi are added,
 * and the server's clock is moved by hand between invites so that their order of arrival is plain.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pellumar.Server.Tests;

public class FriendTests : ServerTest
{
    /// <summary>
    /// The invited player is named by nickname, sent encoded; the other changes, in Change, name
    /// the player by uid in var4 instead.
    /// </summary>
    static Task<WireReply> Invite(WireGame game, string name) => game.Ask("UpdateServerFriendsData", ("var6", "send_invite"), ("var7", Encoded(name)));

    static Task<WireReply> Change(WireGame game, string change, WireGame other) => game.Ask("UpdateServerFriendsData", ("var6", change), ("var4", other.Uid));

    /// <summary>
    /// Joins the types with nothing between them, so an empty string means an empty list and "2"
    /// means exactly one entry of type 2.
    /// </summary>
    static async Task<string> TypesIn(WireGame game) => string.Concat((await game.AskDirectly("GetServerFriendsData")).Json("friends").Each("type"));

    /// <summary>
    /// The giver is the fixture's own Game, and fid is the koi's number in the giver's pond. Koi
    /// added by a test count on from 2, since a new pond already holds number 1.
    /// </summary>
    Task<WireReply> Give(WireGame to, int fid) => Game.Ask("SendGiftRequest", ("var4", to.Uid), ("var5", $"{fid}"));

    /// <summary>
    /// The lists need not mirror each other. After a friendship is accepted and a deletes it, a
    /// lists nobody while b keeps an entry of type 4; when b deletes a waiting invite instead, a
    /// keeps an entry of type 5. Accepting one's own invite changes nothing: both lists still read
    /// 2 and 1.
    /// </summary>
    [Theory]
    [InlineData("a invite", "ok", "2", "1")]
    [InlineData("a invite, b accept_invite", "ok", "3", "3")]
    [InlineData("a invite, b invite", "ok_dataHasChanged", "2", "1")]
    [InlineData("a invite, a accept_invite", "ok_dataHasChanged", "2", "1")]
    [InlineData("a accept_invite", "ok_deletedInvite", "", "")]
    [InlineData("a invite, b delete", "ok", "5", "")]
    [InlineData("a invite, a delete, b accept_invite", "ok_deletedInvite", "", "1")]
    [InlineData("a invite, b accept_invite, a delete", "ok", "", "4")]
    [InlineData("a invite, b accept_invite, a delete, a invite, b accept_invite", "ok", "3", "3")]
    public async Task Each_side_sees_where_the_friendship_stands(string steps, string result, string forA, string forB)
    {
        var (a, b) = (await Join("a", "Alder"), await Join("b", "Birch"));
        WireReply last = null!;
        foreach (string step in steps.Split(", "))
        {
            // The name is written in another case than the nickname, "bIRCH" for "Birch", so the
            // rows whose invites succeed also prove that the search ignores case.
            var (actor, other, name) = step[0] == 'a' ? (a, b, "bIRCH") : (b, a, "alder");
            // Skips the actor's letter and the space: "b accept_invite" becomes "accept_invite",
            // which goes out unchanged as the request's var6.
            last = await (step[2..] == "invite" ? Invite(actor, name) : Change(actor, step[2..], other));
        }

        // Just the last step's reply is compared, so an earlier step that was refused shows up in
        // the two lists alone.
        Assert.Equal((result, forA, forB), (last.Result, await TypesIn(a), await TypesIn(b)));
    }

    [Fact]
    public async Task An_invitation_names_the_friend_or_says_why_not()
    {
        var birch = await Join("b", "Birch");
        var cedar = await Join("c", "Cedar");
        // Writes entries on one player's side, under made-up uids n0, n1 and so on, to reach a
        // limit without having to join that many games.
        Task Fill(WireGame game, int entries, Friendship type) => Server.Running.Store.RunAsync(store =>
            Enumerable.Range(0, entries).ToList().ForEach(i => store.SetFriendship(game.Uid, $"n{i}", type)));

        // Birch exists, but a player who gives their own nickname gets the same answer as for a
        // name that nobody has.
        Assert.Equal("ok_notFound", (await Invite(birch, "Birch")).Result);
        // The quote and the SQL after it are looked up as a plain nickname, which matches nobody.
        Assert.Equal("ok_notFound", (await Invite(birch, "' OR 1=1 --")).Result);
        // This invite also leaves Birch with one to accept, which the last check of this test
        // needs.
        var friend = (await Invite(Game, "birch")).Json("friend");
        Assert.Equal((birch.Uid, "Birch", 3), (friend.Text("uid"), Base64.decode(friend.Text("pName")), friend.Text("pIcon").Split('^').Length));

        await Arrange(cedar, player => player.Account.ClientVersion = "0.1");
        Assert.Equal("ok_recipientHasOldClient_Aborted", (await Invite(Game, "Cedar")).Result);
        // Expired entries take up places as well: with MaxFriends of them, Birch can neither
        // invite nor accept the invite that Game sent above.
        await Fill(birch, Pond.MaxFriends, Friendship.Expired);
        Assert.Equal("ok_canNotAddMoreThanMaxFriends", (await Invite(birch, "Cedar")).Result);
        Assert.Equal("ok_canNotAddMoreThanMaxFriends", (await Change(birch, "accept_invite", Game)).Result);
    }

    [Fact]
    public async Task What_an_invite_shows_of_a_player_lets_nobody_take_their_device_on_another_server()
    {
        await Arrange(player => player.Account.Nickname = "Ada");
        // The stranger is no friend yet, so this uid is what anybody learns who knows a nickname.
        string uid = (await Invite(await Join("stranger"), "ada")).Json("friend").Text("uid");

        await using var other = await new TestServer().StartAsync();
        // Tries the uid as a device id, whole and without its first character, in case a device id
        // could be read from it.
        foreach (string taken in (string[])[uid, uid[1..]])
        {
            var squatter = other.NewGame(taken);
            // A start under a secret of the squatter's own would bind a device id to that secret,
            // had either guess hit the real one.
            squatter.Secret = "a long secret of the squatter's own";
            Assert.Equal("ok_newUser", (await squatter.Start()).Result);
        }

        // The real device still starts as a new user on the other server, which shows that neither
        // squatter took its place there.
        Assert.Equal("ok_newUser", (await other.NewGame(Game.DeviceId).Start()).Result);
    }

    [Fact]
    public async Task Until_an_invite_is_accepted_it_shows_a_name_and_an_icon_and_nothing_more()
    {
        var birch = await Join("b", "Birch");
        await Arrange(birch, player => (player.Account.DragonPoints, player.Account.SocialId) = (50, "7"));
        await Arrange(player => (player.Account.DragonPoints, player.Account.SocialId) = (30, "8"));
        // The three fields that stay blank until both sides agree: points, time of the last update
        // and linked id.
        static (string, string, string) Shown(JsonElement friend) => (friend.Text("score"), friend.Text("updated"), friend.Text("fbid"));

        var invited = (await Invite(Game, "Birch")).Json("friend");
        var inviter = (await birch.AskDirectly("GetServerFriendsData")).Json("friends")[0];
        // The reply to the acceptance already carries the full entry, so the player who accepts
        // need not fetch the list again.
        var accepted = (await Change(birch, "accept_invite", Game)).Json("friend");

        Assert.Equal(("0", "0", ""), Shown(invited));
        Assert.Equal(("0", "0", ""), Shown(inviter));
        // Birch accepts, so she is shown Game's 30 points and id 8, while Game's list shows her 50
        // and 7. The clock has not moved, hence the update time is now.
        Assert.Equal(("30", $"{Server.Now}", "8"), Shown(accepted));
        Assert.Equal(("50", $"{Server.Now}", "7"), Shown((await Game.AskDirectly("GetServerFriendsData")).Json("friends")[0]));
    }

    /// <summary>
    /// Strangers invite a player in numbers, before a friend's invite and after it. The list shows those that came first from
    /// each address in turn: the friend's invite is never pushed out, nor hidden by strangers at fewer addresses than the list
    /// shows, and the player can accept it and still invite.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 3, true)]
    [InlineData(10, 30, 3, true)]
    [InlineData(30, 0, 3, true)]
    [InlineData(30, 0, 30, false)]
    public async Task Strangers_who_invite_in_numbers_push_no_friends_invite_out(int before, int after, int addresses, bool shown)
    {
        var cedar = await Join("c", "Cedar");
        // The places that the list has beyond those for friends, which is how many waiting invites
        // it can show.
        int shownAtMost = Pond.MaxFriendsInclIncoming - Pond.MaxFriends;
        var strangers = new List<WireGame>();
        async Task Strangers(int count)
        {
            for (int i = 0; i < count; i++)
            {
                strangers.Add(From($"127.0.0.{2 + strangers.Count % addresses}", $"stranger{strangers.Count}"));
                await strangers[^1].Start();
                Assert.Equal("ok", (await Invite(strangers[^1], "Cedar")).Result);
                // Gives each invite a second of its own, since the list goes by which came first.
                Server.Pass(1);
            }
        }

        await Strangers(before);
        Assert.Equal("ok", (await Invite(Game, "cedar")).Result);
        Server.Pass(1);
        await Strangers(after);

        var listed = (await cedar.AskDirectly("GetServerFriendsData")).Json("friends");
        // The one added is Game's own invite. In the last row 30 strangers from 30 addresses came
        // earlier, so all of them have a first turn before the friend's, and it finds no place in
        // the list.
        Assert.Equal((Math.Min(shownAtMost, before + after + 1), shown), (listed.GetArrayLength(), listed.Each("uid").Contains(Game.Uid)));
        // Both inviters see their invite as waiting, whether or not Cedar's list has room to show
        // it.
        Assert.Equal(("2", "2"), (await TypesIn(Game), await TypesIn(strangers[0])));
        var fir = await Join("f", "Fir");
        // Waiting invites use up none of Cedar's places for friends, or this invite would be
        // refused at the limit.
        Assert.Equal("ok", (await Invite(cedar, "fir")).Result);
        // Accepting works by uid, also in the row where the invite is not in the list.
        Assert.Equal("ok", (await Change(cedar, "accept_invite", Game)).Result);
    }

    /// <summary>
    /// An invite that the player answers gives its turn to the next from its address, so the first that waits from each
    /// address goes in the first turn, beside a newcomer's; the later ones keep the turns that they came with, and a flood's
    /// newest waits behind its earlier ones.
    /// </summary>
    [Fact]
    public async Task An_answered_invite_gives_its_turn_to_the_next_from_its_address()
    {
        var cedar = await Join("c", "Cedar");
        async Task<WireGame> Stranger(string address, string name)
        {
            // The address decides whose queue the invite joins; the name just has to differ.
            var stranger = From(address, name);
            await stranger.Start();
            Assert.Equal("ok", (await Invite(stranger, "Cedar")).Result);
            Server.Pass(1);
            return stranger;
        }

        var flood = new List<WireGame>();
        for (int i = 0; i < 30; i++)
            flood.Add(await Stranger("127.0.0.2", $"x{i}"));
        var few = new List<WireGame>();
        for (int i = 0; i < 5; i++)
            few.Add(await Stranger("127.0.0.3", $"y{i}"));
        // Answers x0 to x9, so that x10 becomes the first still waiting from its address, though
        // it came with the eleventh turn.
        foreach (var answered in flood[..10])
            Assert.Equal("ok", (await Change(cedar, "delete", answered)).Result);
        Assert.Equal("ok", (await Change(cedar, "accept_invite", few[0])).Result);
        var newcomer = await Stranger("127.0.0.4", "z");
        // Joins the end of the flood's queue, behind x11 to x29, although the newcomer's invite
        // just before it goes into the first turn.
        flood.Add(await Stranger("127.0.0.2", "x30"));

        var listed = (await cedar.AskDirectly("GetServerFriendsData")).Json("friends").Each("uid");
        // Friend y0 leads, then the first turn by time of arrival: x10, y1, z. Next y2 to y4 keep
        // turns 3 to 5, ahead of x11, which came with turn 12. Of the 26 that wait 25 are shown,
        // so x30 is missing.
        Assert.Equal(
            [few[0].Uid, flood[10].Uid, few[1].Uid, newcomer.Uid, .. few[2..].Select(game => game.Uid), .. flood[11..30].Select(game => game.Uid)],
            listed);
    }

    [Fact]
    public async Task A_gift_exists_exactly_once_also_when_its_reply_is_lost()
    {
        var friend = await Join("bo");
        await Befriend(Game, friend);
        await Arrange(player =>
        {
            // Takes number 2, the one given below. The award for gifts is then taken away, so that
            // this first gift can win it.
            AddKoi(player, new KoiLook(6, 2, 7));
            player.Account.Awards.RemoveAll(index => player.AllAwards[index].Stat == AwardStat.GiftsSent);
        });
        var sent = await Give(friend, 2);
        // Sends the next request under the same sequence number, as a game does that never heard
        // the reply.
        Game.Seq--;

        // The repeat gets the stored outcome, not a refusal because koi 2 has already left the
        // pond.
        Assert.Equal(sent, await Give(friend, 2));
        Assert.Equal(1, new FlagsClass(sent["achievements"]).NumberOfSetFlags);
        // The award was announced with the gift, so the next request must not announce it again.
        Assert.Null((await Act())["achievements"]);
        Assert.Single((await Record()).Koi);
        // One gift waits although two requests were sent.
        var gift = Assert.Single(Gift.ParseInbox((await friend.Tick(new WireSession(null)))["inboxData"]));
        var koi = KoiData.Parse(gift.Payload);
        Assert.Equal((Game.Uid, new KoiLook(6, 2, 7), 1u), (gift.SenderUid, koi.Look, koi.GiftCount));
    }

    /// <summary>Two koi alike, given in one second, make gifts that read alike, yet each brings its own debt.</summary>
    [Fact]
    public async Task Gifts_that_read_alike_bring_each_its_own_debt()
    {
        var friend = await Join("bo");
        await Befriend(Game, friend);
        await Arrange(player =>
        {
            // Copies the koi through its own text, so look and data agree, then sets the same
            // LastUpdate on both. They differ in their debts alone, 20.5 and 3, and the extra slot
            // makes room for the second.
            var koi = AddKoi(player, new KoiLook(6, 2, 7));
            player.Account.Slots++;
            (koi.CatchingOwedPrey, player.Adopt(KoiData.Parse(koi.Data.ToSubString()), owedPrey: 3).Data.LastUpdate) = (20.5, koi.Data.LastUpdate);
        });
        Assert.Equal(("ok", "ok"), ((await Give(friend, 2)).Result, (await Give(friend, 3)).Result));
        var gifts = Gift.ParseInbox((await friend.Tick(new WireSession(null)))["inboxData"]);
        // A check on the scene: if the two texts differed, the rest would prove nothing about
        // gifts that read alike.
        Assert.Single(gifts.Distinct());
        // Room for the friend's own koi and both gifts.
        await Arrange(friend, player => player.Account.Slots = 3);

        // Both claims go in one tick and are the same text, so the server cannot tell by the text
        // which debt is meant.
        await friend.Tick(new WireSession(null, $"CLAIM_INBOX_ITEM|{gifts[0]}", $"CLAIM_INBOX_ITEM|{gifts[1]}"));
        var owed = (await Record(friend)).Koi.Where(koi => koi.Data.Look == new KoiLook(6, 2, 7)).Select(koi => koi.CatchingOwedPrey);
        // Sorted, because it does not matter which of the two claims brought which debt.
        Assert.Equal([3, 20.5], owed.Order());
    }

    /// <summary>A debt stored by its gift's text, as it once was, goes to each waiting gift that reads so.</summary>
    [Fact]
    public async Task A_debt_stored_by_its_gifts_text_still_reads()
    {
        var gift = Gift.OfKoi("bo", "", (await Record()).Koi[0].Data, 100);
        await Arrange(player => player.Account.Inbox.AddRange([gift, gift]));
        var stored = JsonNode.Parse(JsonSerializer.Serialize(await Record(), AccountJson.Default.Account))!.AsObject();
        // Puts the older form into the JSON by hand: one entry, keyed by the gift's text, though
        // two such gifts wait in the inbox.
        stored["InboxOwedPrey"] = new JsonObject { [gift.ToString()] = 12.5 };

        var read = JsonSerializer.Deserialize(stored.ToJsonString(), AccountJson.Default.Account)!;
        // Each of the two waiting gifts takes a debt of 12.5; the third call finds none left and
        // gets null.
        Assert.Equal([12.5, 12.5, null], [read.Take(gift), read.Take(gift), read.Take(gift)]);
        // Writing the record again leaves the older key out.
        Assert.Null(JsonNode.Parse(JsonSerializer.Serialize(read, AccountJson.Default.Account))!["InboxOwedPrey"]);
    }

    /// <summary>A koi that has eaten on its spare owes it still in its new pond, and giving it back brings that debt home too.</summary>
    [Theory]
    [InlineData(20.5)]
    [InlineData(0)]
    public async Task A_given_koi_brings_what_it_owed_its_spare(double owed)
    {
        var friend = await Join("bo");
        await Befriend(Game, friend);
        await Arrange(player => AddKoi(player, new KoiLook(6, 2, 7)).CatchingOwedPrey = owed);
        Assert.Equal("ok", (await Give(friend, 2)).Result);
        var gift = Gift.ParseInbox((await friend.Tick(new WireSession(null)))["inboxData"]).Single().ToString();
        await friend.Tick(new WireSession(null, $"CLAIM_INBOX_ITEM|{gift}"));
        var received = (await Record(friend)).Koi.Single(koi => koi.Data.Look == new KoiLook(6, 2, 7));
        // The claim also clears the debt kept beside the inbox. With owed at 0 the koi must still
        // say 0, which differs from having no debt recorded.
        Assert.Equal((owed, null), (received.CatchingOwedPrey, (await Record(friend)).InboxDebts));

        // The koi has a number of its own in the friend's pond, so the way back uses that one and
        // not 2.
        var back = friend.Ask("SendGiftRequest", ("var4", Game.Uid), ("var5", $"{received.Data.Fid}"));
        Assert.Equal("ok", (await back).Result);
        gift = Gift.ParseInbox((await Game.Tick(new WireSession(null)))["inboxData"]).Single().ToString();
        await Game.Tick(new WireSession(null, $"CLAIM_INBOX_ITEM|{gift}"));
        Assert.Equal(owed, (await Record()).Koi.Single(koi => koi.Data.Look == new KoiLook(6, 2, 7)).CatchingOwedPrey);
    }

    [Fact]
    public async Task A_refused_gift_stays_where_it_is()
    {
        var friend = await Join("bo");
        await Arrange(player =>
        {
            // The order sets the numbers used below: 2 may be given, 3 has been given too often, 4
            // is past the highest level allowed, and 5 wears a collector's skin.
            AddKoi(player);
            AddKoi(player).Data.GiftCount = (uint)Pond.MaxTimesFishCanBeGifted;
            AddKoi(player).Data.Xp = Levels.MinXpFromLevel(Pond.MaxLevelFishCanBeGifted + 1) + 1;
            AddKoi(player, new KoiLook(Pond.FirstCollectorsSkinIndex, 0, 0));
        });
        // Koi 2 breaks no rule, so this refusal comes from the missing friendship alone.
        Assert.Equal("ok_fail_friendNotFound", (await Give(friend, 2)).Result);
        await Befriend(Game, friend);
        Assert.Equal("ok_fail_maxTimesFishCanBeGifted_exceeded", (await Give(friend, 3)).Result);
        Assert.Equal("ok_fail_maxLevelFishCanBeGifted_exceeded", (await Give(friend, 4)).Result);
        Assert.Equal("ok_pattern_locked", (await Give(friend, 5)).Result);
        // Eight waiting gifts fill the inbox, so that koi 2 is refused now that the two are
        // friends.
        await Arrange(friend, player => player.Account.Inbox = [.. Enumerable.Repeat(new Gift("TVG", "", Gift.Pearls, "1", 1), 8)]);
        Assert.Equal("ok_inbox_full", (await Give(friend, 2)).Result);
        // Number 1, the koi that the pond began with, gets a Reset where the others get a refusal
        // by name.
        Assert.Equal(Reset, (await Give(friend, 1)).Result);

        // All five koi are still with the giver, and the inbox holds its eight gifts and no more.
        Assert.Equal((5, 8), ((await Record()).Koi.Count, (await Record(friend)).Inbox.Count));
    }
}
