/*
 * Sends a hundred thousand damaged requests from sixteen players at once and checks that the
 * server neither fails nor lets them alter one bystander's account. Each player loops in Attack:
 * HonestRequest builds a valid request, Mutate spoils one field, and the reply decides whether the
 * sequence number moves on. Restock regularly refills the account so that the actions keep having
 * something to work on. The test then compares the bystander's snapshots and checks that enough
 * requests were accepted.
 */
using System.Text.RegularExpressions;

namespace Pellumar.Server.Tests;

public class FuzzTests : ServerTest
{
    const int Requests = 100_000;
    const int Attackers = 16;

    /// <summary>
    /// Values that parsers tend to stumble on: limits of int and numbers beyond them, the
    /// separators of the wire format, path and query fragments, half a surrogate pair, control
    /// characters and a very long number.
    /// </summary>
    static readonly string[] Junk =
    [
        "", "0", "1", "2", "-1", "8", "24", "200", "2147483647", "-2147483648", "99999999999", "1e9", "NaN", "null", "true", "[]", "{}", "\"", "\\",
        "\\ud800", "\0", "\r\n", "&", "=", "|", "^", "~", "_", "-", "%", "../..", "' OR 1=1; DROP TABLE accounts; --", "鯉", "nada", "ada", new('9', 3000),
    ];

    [Fact]
    public async Task Mutated_requests_cause_no_failure_and_touch_no_other_account()
    {
        // The nickname, account name and linked id set here are the ones the damaged requests aim
        // at. They must be in place before the snapshot, or setting them would itself count as a
        // change.
        await Arrange(player => player.Account.Nickname = "Victim");
        string id = (await AskAccount(Game, "create", "Victim", "a long passphrase")).Text("id");
        await Act("SET_FACEBOOK_ID|" + id);
        string before = await Server.Snapshot(Game);

        int[] accepted = await Task.WhenAll(Enumerable.Range(0, Attackers).Select(seed => Task.Run(() => Attack(seed, id))));

        Assert.Equal(before, await Server.Snapshot(Game));
        Assert.Empty(Server.Failures);
        await Act();

        // Unless a fair share gets past the gates, the handlers are not being tried at all.
        Assert.InRange(accepted.Sum(), Requests / 20, Requests);
    }

    async Task<int> Attack(int seed, string victimId)
    {
        // The seed fixes each player's own run of random choices, though the order in which the
        // players reach the server still varies.
        var random = new Random(seed);
        var game = await Join($"attacker{seed}");
        KoiData koi = null!;
        int accepted = 0;
        for (int i = 0; i < Requests / Attackers; i++)
        {
            // True on the first pass as well, so koi is set before it is used. The game starts
            // again because its account has just been replaced.
            if (i % 200 == 0)
            {
                await Arrange(game, player => koi = Restock(player));
                await game.Start();
            }

            // Read before the request is built and written back below, so only an applied request
            // moves the number on. After a refusal the next request uses the same one again.
            int seq = game.Seq;
            var (path, form) = HonestRequest(game, koi, victimId, random);
            // Favours var4, since otherwise most changes would land in the other fields.
            string field = random.Chance(0.4) && form.ContainsKey("var4") ? "var4" : random.Pick([.. form.Keys]);
            form[field] = Mutate(form[field], random);
            var reply = random.Chance(0.02) ? await game.Post(path, Garbage(random)) : await game.Post(path, form);

            Assert.True(reply.Status is HttpStatusCode.OK or HttpStatusCode.Forbidden or HttpStatusCode.BadRequest, $"{path}: {reply.Status}");
            bool applied = reply.Body.StartsWith("result=ok") && reply["seq"] == $"{seq}" && reply.Result != "ok_outdatedClient";
            accepted += applied ? 1 : 0;
            game.Seq = applied ? seq + 1 : seq;
            // A reply with fishList carries fresh start data, so the game starts again to be in
            // step with the server.
            if (reply.Body.Contains("fishList="))
            {
                await game.Start();
            }
        }

        var record = await Record(game);
        // Whatever was accepted, no balance may be overdrawn, and the koi must number at least one
        // and fit the slots.
        Assert.All([record.Pearls, record.Essence, record.Awakens, record.SpeedBoosts, record.AgilityBoosts], balance => Assert.True(balance >= 0));
        Assert.InRange(record.Koi.Count, 1, record.Slots);
        return accepted;
    }

    /// <summary>Gives every action something to work on.</summary>
    static KoiData Restock(Player player)
    {
        var account = player.Account;
        (account.Pearls, account.Essence, account.DragonPoints, account.SpeedBoosts, account.Dragons[0]) = (2000, 500, 100, 5, 1);
        (account.Koi, account.Eggs, account.NextFid, account.NextEgid, account.Slots) = ([], [], 1, 1, 6);
        account.Inbox = [new Gift("TVG", "", Gift.Pearls, "5", 1)];
        var koi = AddKoi(player);
        AddKoi(player);
        (koi.Partner, koi.Treasure, koi.Data.Gems) = (new KoiData(), new TreasureOffer(1, 5, 4), "1-1^0-50^0-50^0-9");
        // Adds a second egg as a copy with Created at 0, long enough ago for HATCH|2 to succeed.
        account.Eggs.Add(AddEgg(player) with { Egid = 2, Created = 0 });
        return koi.Data;
    }

    (string Path, Dictionary<string, string> Form) HonestRequest(WireGame game, KoiData koi, string victimId, Random random)
    {
        string[] actions =
        [
            "BUY|SLT", "BUY|HCH|1|1", "BUY|CLC|0|0|0", "BUY|CLR|0|0|4", "BUY|NKO|0", "BUY|CRK|24", "BUY|BS1", "BUY|DCO|1|4|essence", "USE_BOOST|SPEED|1",
            "CHANGE_NAME|1|S29p", "NUKE_FISH|2", "OPEN_TREASURE|1^5^4^0", "CRAFT|0^2", "CRAFT|1", "OPEN_PORTAL", "FRAMERATE|60", "MATE|1", "SPURN|1",
            "HATCH|2", "NUKE_EGG|1", "CLAIM_ESSENCE|12", "CLAIM_FIRST_DECORATION", "CLAIMTASK|T-0-0-2-0-Easy", "CLAIM_INBOX_ITEM|TVG__pearls_5_1",
            "NUKE_INBOX_ITEM|TVG__pearls_5_1", "SET_USER_FLAGS|3", "SET_PROFILE_NAME|" + Encoded("Victim"), "SET_PROFILE_ICON|1^FFFFFF^000000",
            "SET_FACEBOOK_ID|" + victimId, "CLAIM_INCENTIVISED_REWARD|video|" + VideoRewardCheck.Make(game.ElapsedMs, (min, _) => min),
        ];
        // Seven in ten requests are ticks, and six in ten of those have their action damaged here,
        // before the caller damages a form field too.
        if (random.Chance(0.7))
        {
            string action = random.Pick(actions);
            var session = new WireSession(koi, random.Chance(0.6) ? Mutate(action, random) : action) { Food = [(1, 2)] };
            return ("CommunicationsTick.php", game.TickForm(session));
        }

        // Numbers 11 and 12 both fall to the account pages, which so come up twice as often as
        // each other case.
        return random.Next(13) switch
        {
            0 => ("GetGameStartData.php", game.Queued(("var5", "3600"))),
            1 => ("RestoreGameOverExistingID.php", game.Queued(("var4", Game.Uid), ("var5", ""))),
            2 => ("UpdateServerFriendsData.php", game.Queued(("var6", "send_invite"), ("var7", Encoded("Victim")))),
            3 => ("UpdateServerFriendsData.php", game.Queued(("var4", Game.Uid), ("var6", random.Pick(["accept_invite", "delete"])))),
            4 => ("SendGiftRequest.php", game.Queued(("var4", Game.Uid), ("var5", "2"))),
            5 => (random.Pick(["GetGamesMatchingSocialIDs.php", "CheckPellumarOneData.php"]), game.Queued(("var4", "46"))),
            6 => (random.Pick(["GetServerFriendsData.php", "GetSupportHistory.php"]), game.Form()),
            7 => ("GetFriendsPond.php", game.Form(("var4", Game.Uid))),
            8 => ("SaveVaelPond.php", game.Form(("var4", "1"), ("var5", new string('A', 32)))),
            9 => ("SendSupportMessage.php", game.Form(("var5", Encoded("Hello")))),
            10 => ("ReportError.php", game.Form(("var5", "Oops"))),
            _ => ("account/" + random.Pick(["create", "sign-in", "me", "sign-out", "leaderboard"]),
                game.Form(("service", "social"), ("name", "Victim"), ("passphrase", "a wrong guess"))),
        };
    }

    static string Mutate(string text, Random random)
    {
        var words = Regex.Matches(text, @"\w+");
        // May equal the length, in which case cutting leaves the text whole and inserting appends.
        int at = random.Next(text.Length + 1);
        return random.Next(6) switch
        {
            0 => random.Pick(Junk),
            1 => text[..at],
            2 => text.Insert(at, random.Pick(Junk)),
            _ => words.Count > 0 && random.Pick(words) is var word ? text.Remove(word.Index, word.Length).Insert(word.Index, random.Pick(Junk)) : "",
        };
    }

    static ByteArrayContent Garbage(Random random)
    {
        // Up to 199 bytes from a few that matter to form decoding. 0xC3 opens a UTF-8 pair that
        // none of the others can complete, and 0xFF is never valid there.
        var body = new ByteArrayContent(random.GetItems<byte>([.. "%&=a0F\0"u8, 0xC3, 0xFF], random.Next(200)));
        string[] types = ["application/x-www-form-urlencoded", "application/x-www-form-urlencoded; charset=utf-7", "multipart/form-data", "text/plain", ";;"];
        // Added without validation because a type such as ;; would otherwise be rejected before it
        // was sent.
        body.Headers.TryAddWithoutValidation("Content-Type", random.Pick(types));
        return body;
    }
}
