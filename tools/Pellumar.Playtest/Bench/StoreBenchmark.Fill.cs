using Pellumar.Server;

namespace Pellumar.Playtest;

sealed partial class StoreBenchmark
{
    const int Accounts = 30_000;
    const int Identities = 5_000;
    const int Batch = 1_000;

    /// <summary>Games linked to the player's name, which its restore list and a link to it read.</summary>
    const int LinkedGames = 3_000;
    const int MachinesOfOneGame = 1_000;
    const int Decorations = 2_000;
    const int HistoryMessages = 200;
    const int WritersWaiting = 200;
    const int ReportingDevices = 100;
    /// <summary>As long as the server keeps a field of an error report.</summary>
    public const int MaxReportField = 10_240;

    /// <summary>What the server keeps at most of each, written straight to the store, which is quick, and not by requests.</summary>
    sealed partial class Cast
    {
        public async Task Fill()
        {
            var names = new List<Identity>();
            for (int from = 0; from < Identities; from += Batch)
            {
                names.AddRange(await Store.RunAsync(store =>
                    Enumerable.Range(from, Batch).Select(i => store.AddIdentity($"Keeper{i}", "a hash")!).ToList()));
            }

            // Friends up to the most a player may have, less the one that an accepted invite makes.
            int friends = World.Documents.Pond.MaxFriends - 1;
            await Store.RunAsync(store =>
            {
                for (int i = Friends.Count; i < friends; i++)
                    Befriend(store, $"nfriend{i}", names[i].Id);
            });

            int fillers = Accounts - Players - Friends.Count;
            byte[] secret = Device.Hash("the secret of a machine that has played here")!;
            for (int from = 0; from < fillers; from += Batch)
            {
                await Store.RunAsync(store =>
                {
                    for (int i = from; i < Math.Min(fillers, from + Batch); i++)
                    {
                        var name = names[i % Identities];
                        string id = i < LinkedGames ? Name.Id : name.Id;
                        store.AddAccount(Copy($"nfill{i}", nickname: Nickname("Fill", i), socialId: id, gamesId: id, dragonPoints: i * 7919 % 20_000));
                        var machine = new Device($"fill{i}", secret, $"nfill{i}");
                        store.SaveDevice(machine);
                        if (i < Identities)
                            store.SignIn(machine, SignInRules.GamesService, name, new PassphraseProof(new byte[32], new byte[32]));

                        // An invite from every account but the player's friends and the one whom the player invites, from many addresses.
                        store.SetFriendship($"nfill{i}", Yours, Friendship.InviteSent, i);
                        store.SetFriendship(Yours, $"nfill{i}", Friendship.InviteReceived, i, $"10.{i / 2500}.{i / 10 % 250}.1");
                    }
                });
            }

            await Store.RunAsync(store =>
            {
                for (int i = 1; i < MachinesOfOneGame; i++)
                    Played(store, Restorable, $"restorable{i}");
                foreach (string uid in (string[])[Maker.Uid, Parted, Restorable])
                    Invite(store, uid, Yours, "10.0.0.2");
                store.SavePondLayout(Yours, FullPond);
                store.SavePondLayout(Friends[0], FullPond);
            });

            await Converse(fillers);
            await Report();
        }

        /// <summary>
        /// The player's history of answered messages, all as long as they may be, then as many unanswered ones from others as
        /// the desk keeps, from many players, a few each.
        /// </summary>
        async Task Converse(int fillers)
        {
            await Store.RunAsync(store =>
            {
                for (int i = 0; i < HistoryMessages; i++)
                    store.AddSupportMessage(Yours, new SupportMessage(i % 2 == 1, Message(i), World.Now));
            });
            for (int from = 0; from < Transaction.UnansweredKept; from += Batch / 10)
            {
                await Store.RunAsync(store =>
                {
                    for (int i = from; i < from + Batch / 10; i++)
                        store.AddSupportMessage($"nfill{fillers - 1 - i % WritersWaiting}", new SupportMessage(false, Message(i), World.Now));
                });
            }
        }

        /// <summary>As many error reports as are kept, from many devices, each field as long as it may be.</summary>
        async Task Report()
        {
            string field = new('e', MaxReportField);
            string traffic = string.Join('\n', field, field, field, field);
            for (int from = 0; from < Transaction.ErrorReportsKept; from += Batch / 10)
            {
                await Store.RunAsync(store =>
                {
                    for (int i = from; i < from + Batch / 10; i++)
                        store.AddErrorReport(new ErrorReport($"fill{i % ReportingDevices}", World.Now, false, $"{i} {field}"[..MaxReportField], traffic));
                });
            }
        }
    }

    /// <summary>A nickname of letters alone, as nicknames are, told apart by the number that it spells.</summary>
    public static string Nickname(string stem, int number) =>
        stem + string.Concat(number.ToString(System.Globalization.CultureInfo.InvariantCulture).Select(digit => (char)('a' + digit - '0')));

    /// <summary>A message of the most bytes that the desk keeps, told apart by its number so that none is taken for a repost.</summary>
    public static string Message(int number) => $"{number} {new string('m', SupportDesk.MaxMessageBytes)}"[..SupportDesk.MaxMessageBytes];
}
