using System.Text.Json;
using Pellumar.Server;

namespace Pellumar.Playtest;

sealed partial class StoreBenchmark
{
    const string Passphrase = "a quiet pond at noon";

    /// <summary>The veteran's record, furnished in a store of its own so that its friends stay out of the measured ones.</summary>
    static async Task<byte[]> Veteran(string scratch)
    {
        await using var server = await GameServer.StartAsync(new ServerOptions { DataFolder = Path.Combine(scratch, "template") });
        return await server.Store.RunAsync(store =>
        {
            var player = GameStart.NewPlayer("nveteran", store, server.World);
            PreparedAccounts.Named("veteran")!(player, store);
            player.Account.Nickname = null;
            return JsonSerializer.SerializeToUtf8Bytes(player.Account, AccountJson.Default.Account);
        });
    }

    /// <summary>
    /// The accounts that the requests act on, the same at either server: the player who sends them, a machine that makes
    /// names, friends, one who invites and one who is invited, and a game that the player may restore. At the full server
    /// they stand among all the rest.
    /// </summary>
    sealed partial class Cast
    {
        /// <summary>Friends that the player has when the tables are empty: enough to visit, to give to and to list.</summary>
        const int FewFriends = 4;

        public required GameServer Server { get; init; }
        public required SteppedClock Clock { get; init; }
        public required byte[] Template { get; init; }
        public required WireGame You { get; init; }
        public required WireGame Maker { get; init; }

        /// <summary>The name that the player signs in with for both services, to which the restorable games are linked.</summary>
        public Identity Name { get; private set; } = null!;

        /// <summary>The player's own game, wherever a restore has taken the player's machine.</summary>
        public string Yours => Device.UidOf("you");

        public List<string> Friends { get; } = [];
        public string Invited => "ninvited";
        public string Inviter => "ninviter";
        public string Parted => "nparted";
        public string Restorable => "nrestorable";

        /// <summary>The player, the maker, the invited, the inviter, the parted and the restorable.</summary>
        const int Players = 6;

        /// <summary>The machines that have played the restorable game, each signed in, which a restore signs out.</summary>
        public List<Device> RestorableMachines { get; } = [];

        /// <summary>The koi that the player gives next.</summary>
        public int Given { get; set; }

        public Store Store => Server.Store;
        public World World => Server.World;

        public static async Task<Cast> Gather(GameServer server, HttpClient http, SteppedClock clock, byte[] template, bool full)
        {
            var cast = new Cast
            {
                Server = server,
                Clock = clock,
                Template = template,
                You = new WireGame(http, server.RootUrl, "you"),
                Maker = new WireGame(http, server.RootUrl, "maker"),
            };
            await cast.Furnish();
            if (full)
                await cast.Fill();
            return cast;
        }

        async Task Furnish()
        {
            await Store.RunAsync(store =>
            {
                foreach (var game in (WireGame[])[You, Maker])
                {
                    store.AddAccount(Copy(game.Uid));
                    store.SaveDevice(new Device(game.DeviceId, Device.Hash(game.Secret!)!, game.Uid));
                }

                store.AddAccount(Copy(Invited, nickname: InvitedNickname));
                store.AddAccount(Copy(Inviter));
                store.AddAccount(Copy(Parted));
                Invite(store, Inviter, Yours, address: "10.0.0.1");
            });
            await You.Start();
            await Maker.Start();
            await Expect(Account(You, "create", "Wanderer", SignInRules.SocialService), "ok");
            await Expect(Account(You, "sign-in", "Wanderer", SignInRules.GamesService), "ok");
            await Store.RunAsync(store =>
            {
                Name = store.FindIdentityByName("Wanderer")!;
                var you = store.EditAccount(Yours)!;
                (you.SocialId, you.GamesId) = (Name.Id, Name.Id);
                store.AddAccount(Copy(Restorable, gamesId: Name.Id));
                Played(store, Restorable, "restorable");
                for (int i = 0; i < FewFriends; i++)
                    Befriend(store, $"nfriend{i}", store.AddIdentity($"Friend{i}", "a hash")!.Id);
            });
        }

        /// <summary>A machine that has played the game and is signed in with the player's name.</summary>
        void Played(Transaction store, string uid, string deviceId)
        {
            var machine = new Device(deviceId, new byte[32], uid);
            store.SaveDevice(machine);
            RestorableMachines.Add(machine);
            store.EditAccount(uid)!.ActiveDevice = deviceId;
        }

        /// <summary>Signs in again the machines that the last restore signed out.</summary>
        public Task SignInRestorableMachines() => Store.RunAsync(store => RestorableMachines.ForEach(machine => store.SignIn(
            machine, SignInRules.GamesService, Name, new PassphraseProof(new byte[32], new byte[32]))));

        void Befriend(Transaction store, string uid, string socialId)
        {
            var friend = Copy(uid, socialId: socialId, gamesId: socialId);
            friend.Inbox.Clear();
            store.AddAccount(friend);
            store.SetFriendship(Yours, uid, Friendship.Mutual, World.Now);
            store.SetFriendship(uid, Yours, Friendship.Mutual, World.Now);
            Friends.Add(uid);
        }

        public static void Invite(Transaction store, string from, string to, string address)
        {
            store.SetFriendship(from, to, Friendship.InviteSent);
            store.SetFriendship(to, from, Friendship.InviteReceived, 0, address);
        }

        /// <summary>A copy of the veteran, which holds as much as a player who has played for weeks.</summary>
        public Account Copy(string uid, string? nickname = null, string? socialId = null, string? gamesId = null, int? dragonPoints = null)
        {
            var account = JsonSerializer.Deserialize(Template, AccountJson.Default.Account)!;
            (account.Uid, account.Nickname, account.SocialId, account.GamesId) = (uid, nickname, socialId, gamesId);
            account.DragonPoints = dragonPoints ?? account.DragonPoints;
            return account;
        }

        /// <summary>
        /// Signs in, makes a name, or asks what a signed-in player may. The server's clock moves on at each try by a tenth
        /// of the window in which a machine has ten tries at its name, so that none is refused.
        /// </summary>
        public async Task<string> Account(WireGame game, string request, string name = "", string service = SignInRules.SocialService)
        {
            if (request is "create" or "sign-in")
                Clock.Pass(TimeSpan.FromSeconds(30));
            var reply = await game.Post("account/" + request, game.Form(("service", service), ("name", name), ("passphrase", Passphrase)));
            return reply.Status == System.Net.HttpStatusCode.OK ? JsonElement.Parse(reply.Body).GetProperty("result").GetString()! : $"{(int)reply.Status}";
        }
    }
}
