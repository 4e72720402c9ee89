using System.Net;
using Pellumar.Server;
using ServerPlayer = Pellumar.Server.Player;

namespace Pellumar.Playtest;

sealed partial class StoreBenchmark
{
    const string PlainTick = "tick";

    /// <summary>A nickname that is taken, which a tick that chooses it must look up.</summary>
    const string InvitedNickname = "Heronry";

    /// <summary>
    /// Why a kind costs more than a few ticks at full tables: what it must read or write. Change them as the requests
    /// change; a kind that costs more and has none says so in the table.
    /// </summary>
    static readonly Dictionary<string, string> Reasons = new()
    {
        ["friends list"] = "reads the name, icon and score of each player that it shows: 74 here, 5 at the empty server",
        ["support history"] = $"reads the {HistoryMessages} messages of {SupportDesk.MaxMessageBytes:N0} bytes that it shows; of a player who has not been answered, 10 at most",
        ["account/friends"] = "reads the nickname and the name's id of each friend that it shows: 49 here, 4 at the empty server",
        ["account/leaderboard"] = "reads the name, icon and score of each of the 50 leaders, and some 32 places of the board's tree for the player's rank",
        ["restore"] = "signs out the machine that the game leaves, walks the machine's line of ten games at most, and starts the game",
    };

    /// <param name="Send">Sends one, and gives the result that it was answered with.</param>
    /// <param name="Expected">The result that shows the request did what it was sent for.</param>
    sealed record Kind(string Name, Func<Cast, int, Task<string>> Send, string Expected = "ok")
    {
        /// <summary>Another result that shows the same.</summary>
        public string? OrElse { get; init; }

        /// <summary>Makes the tables ready for the next one, without being timed.</summary>
        public Func<Cast, int, Task>? Before { get; init; }

        /// <summary>Puts back what the request changed, without being timed, so that the next one finds the same.</summary>
        public Func<Cast, int, Task>? After { get; init; }
    }

    static readonly string FullPond = Base64.encodeByteArray_nonStandard(new byte[Decorations * 12]);
    static readonly string ReportField = new('r', MaxReportField);

    /// <summary>Every kind of request that the server takes, in an order in which each leaves the next its cast as it needs it.</summary>
    static readonly List<Kind> Kinds =
    [
        new("start", (cast, _) => Answered(cast.You.Start())),
        new(PlainTick, (cast, _) => Answered(cast.You.Tick(new WireSession(null)))),
        new("tick with a nickname", (cast, _) => Answered(cast.You.Tick(new WireSession(null, $"SET_PROFILE_NAME|{Base64.encode_nonStandard(InvitedNickname)}")))),
        new("tick with a link", (cast, _) => Answered(cast.You.Tick(new WireSession(null, $"SET_GPG_ID|{cast.Name.Id}")))),
        new("friends list", (cast, _) => Answered(cast.You.AskDirectly("GetServerFriendsData"))),
        new("friend invite", (cast, _) => Answered(cast.You.Ask("UpdateServerFriendsData", ("var6", "send_invite"), ("var7", Base64.encode_nonStandard(InvitedNickname)))))
        {
            After = (cast, _) => cast.Store.RunAsync(store =>
            {
                store.RemoveFriend(cast.Yours, cast.Invited);
                store.RemoveFriend(cast.Invited, cast.Yours);
            }),
        },
        new("friend accept", (cast, _) => Answered(cast.You.Ask("UpdateServerFriendsData", ("var6", "accept_invite"), ("var4", cast.Inviter))))
        {
            After = (cast, _) => cast.Store.RunAsync(store => Cast.Invite(store, cast.Inviter, cast.Yours, "10.0.0.1")),
        },
        new("friend delete", (cast, _) => Answered(cast.You.Ask("UpdateServerFriendsData", ("var6", "delete"), ("var4", cast.Parted))))
        {
            Before = (cast, _) => cast.Store.RunAsync(store =>
            {
                store.SetFriendship(cast.Yours, cast.Parted, Friendship.Mutual);
                store.SetFriendship(cast.Parted, cast.Yours, Friendship.Mutual);
            }),
        },
        new("gift", (cast, _) => Answered(cast.You.Ask("SendGiftRequest", ("var4", cast.Friends[0]), ("var5", Wire.Text(cast.Given)))))
        {
            // Another young koi to give, like the last, and room in the friend's inbox again.
            Before = async (cast, _) => cast.Given = await cast.Store.RunAsync(store =>
            {
                var player = new ServerPlayer(store.EditAccount(cast.Yours)!, cast.World);
                return player.Adopt(KoiData.Parse(player.Account.Koi[^1].Data.ToFullString())).Data.Fid;
            }),
            After = (cast, _) => cast.Store.RunAsync(store =>
            {
                var friend = store.EditAccount(cast.Friends[0])!;
                (friend.Inbox, friend.InboxDebts) = ([], null);
            }),
        },
        new("restore list", (cast, _) => Answered(cast.You.Ask("GetGamesMatchingSocialIDs"))),
        new("restore", (cast, _) => Answered(cast.You.Restore(cast.Restorable)))
        {
            Before = (cast, _) => cast.SignInRestorableMachines(),
            After = async (cast, _) => await Expect(Answered(cast.You.Restore(cast.Yours)), "ok"),
        },
        new("permissions", (cast, _) => Answered(cast.You.Ask("UpdateUserPermissions", ("var4", "1")))),
        new("old game check", (cast, _) => Answered(cast.You.Ask("CheckPellumarOneData")), "ok_noAccountsMatchingIds"),
        new("pond visit", (cast, _) => Answered(cast.You.AskDirectly("GetFriendsPond", ("var4", cast.Friends[0])))),
        new("pond save", (cast, _) => Answered(cast.You.AskDirectly("SaveVaelPond", ("var4", "1"), ("var5", FullPond)))),
        new("support history", (cast, _) => Answered(cast.You.AskDirectly("GetSupportHistory"))),
        new("support message", (cast, i) => Answered(cast.You.AskDirectly("SendSupportMessage", ("var5", Base64.encode_nonStandard(Message(HistoryMessages + i))))))
        {
            OrElse = SupportReply.NotKept,
        },
        new("feeds", (cast, _) => Answered(cast.You.AskDirectly("RegisterFeedsIveSent"))),
        new("error report", (cast, i) => Answered(cast.You.AskDirectly(
            "ReportError", ("var5", $"{i} {ReportField}"[..MaxReportField]), ("var6", ReportField), ("var7", ReportField), ("var8", ReportField), ("var11", ReportField)))),
        new("account/create", (cast, i) => cast.Account(cast.Maker, "create", $"Maker{i}")),
        new("account/sign-in", (cast, _) => cast.Account(cast.You, "sign-in", "Wanderer", SignInRules.GamesService))
        {
            Before = async (cast, _) => await Expect(cast.Account(cast.You, "sign-out", service: SignInRules.GamesService), "ok"),
        },
        new("account/sign-out", (cast, _) => cast.Account(cast.You, "sign-out", service: SignInRules.GamesService))
        {
            After = async (cast, _) => await Expect(cast.Account(cast.You, "sign-in", "Wanderer", SignInRules.GamesService), "ok"),
        },
        new("account/me", (cast, _) => cast.Account(cast.You, "me")),
        new("account/friends", (cast, _) => cast.Account(cast.You, "friends")),
        new("account/awards", (cast, _) => cast.Account(cast.You, "awards", service: SignInRules.GamesService)),
        new("account/leaderboard", (cast, _) => cast.Account(cast.You, "leaderboard", service: SignInRules.GamesService)),
    ];

    static async Task<string> Answered(Task<WireReply> sent) =>
        await sent is var reply && reply.Status == HttpStatusCode.OK ? reply.Result ?? "" : $"{(int)reply.Status}";

    static async Task Expect(Task<string> sent, string result)
    {
        if (await sent is var answered && answered != result)
            throw new StepFailure($"A request that readies the next was answered {answered}.");
    }
}
