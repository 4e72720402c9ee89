namespace Pellumar.Server.Tests;

public sealed class StoreTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("pellumar-store-").FullName;
    readonly Store _store;

    public StoreTests()
    {
        _store = Store.Open(_folder);
        _store.RunAsync(store => store.AddAccount(new Account { Uid = "a", Pearls = 1 })).Wait();
    }

    public void Dispose()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    Task<int> Pearls(Store store) => store.RunAsync(transaction => transaction.EditAccount("a")!.Pearls);

    [Fact]
    public async Task Work_that_fails_leaves_the_account_to_the_next_work_as_it_was()
    {
        await Assert.ThrowsAsync<InvalidOperationException>(() => _store.RunAsync(transaction =>
        {
            transaction.EditAccount("a")!.Pearls = 50;
            throw new InvalidOperationException();
        }));

        Assert.Equal(1, await Pearls(_store));
        await _store.RunAsync(transaction => transaction.EditAccount("a")!.Pearls += 2);
        Assert.Equal(3, await Pearls(_store));
    }

    [Fact]
    public async Task A_database_of_the_first_version_is_brought_up_to_date_with_its_rows()
    {
        var device = new Device("phone", new byte[32], "a");
        await _store.RunAsync(transaction =>
        {
            transaction.SetFriendship("a", "b", Friendship.InviteReceived);
            transaction.SignIn(device, "social", transaction.AddIdentity("Ada", "hash")!, new PassphraseProof([1], [2]));
        });
        _store.Dispose();
        using (var sql = new Sql(Path.Combine(_folder, Store.FileName), Microsoft.Data.Sqlite.SqliteOpenMode.ReadWrite))
        {
            sql.Run(UndoTurnsAndCounts + "DROP TABLE known_devices; DROP INDEX devices_by_uid; ALTER TABLE friends DROP COLUMN since; ALTER TABLE friends DROP COLUMN address; PRAGMA user_version = 1");
        }

        using var upgraded = Store.Open(_folder);
        await upgraded.RunAsync(transaction => transaction.SetFriendship("a", "c", Friendship.InviteReceived, 5));
        Assert.Equal(
            [("b", Friendship.InviteReceived), ("c", Friendship.InviteReceived)],
            await upgraded.RunAsync(transaction => transaction.FriendsShown("a", 25)));
        Assert.Equal(1, await upgraded.RunAsync(transaction => transaction.ReadAccount("a")!.Pearls));
        // A machine that signed in before digests were kept knows the name without one.
        Assert.Equal(new KnownLink(null), await upgraded.RunAsync(transaction => transaction.KnownLink(device, "ADA")));
    }

    /// <summary>What the last step of the schema adds, so that a database can be made as it was before it.</summary>
    const string UndoTurnsAndCounts = "DROP INDEX friends_by_turn; DROP INDEX friends_by_address; ALTER TABLE friends DROP COLUMN turn; DROP TABLE board_counts;";

    /// <summary>
    /// A database from before invites kept their turns and the leaderboard its counts lists the same invites in the same order,
    /// and gives every score the same rank, as the queries that counted them all did.
    /// </summary>
    [Fact]
    public async Task A_database_from_before_turns_and_counts_lists_and_ranks_as_it_did()
    {
        int[] scores = [40, 7, 40, 0, 12, 7, 7, 95];
        await _store.RunAsync(transaction =>
        {
            for (int i = 0; i < scores.Length; i++)
            {
                var account = new Account { Uid = $"g{i}" };
                transaction.AddAccount(account);
                (account.GamesId, account.DragonPoints) = (i == 4 ? null : $"{i}", scores[i]);
            }

            // Three addresses, one of which floods, and invites that came in the same second.
            for (int i = 0; i < 40; i++)
            {
                transaction.SetFriendship("a", $"s{i:D2}", Friendship.InviteReceived, since: i < 30 ? i / 2 : 100 - i, address: i < 30 ? "x" : $"y{i % 2}");
            }

            transaction.SetFriendship("a", "s07", Friendship.Mutual);
        });
        _store.Dispose();
        List<string> listed;
        List<int> ranks;
        using (var sql = new Sql(Path.Combine(_folder, Store.FileName), Microsoft.Data.Sqlite.SqliteOpenMode.ReadWrite))
        {
            sql.Run(UndoTurnsAndCounts + $"PRAGMA user_version = {sql.Number("PRAGMA user_version") - 1}");
            listed = sql.All(
                """
                SELECT friend_uid FROM friends WHERE uid = 'a' AND type <> 1
                UNION ALL
                SELECT friend_uid FROM (
                    SELECT friend_uid, since, row_number() OVER (PARTITION BY address ORDER BY since, friend_uid) AS turn
                    FROM friends WHERE uid = 'a' AND type = 1 ORDER BY turn, since, friend_uid LIMIT 25)
                """,
                row => row.GetString(0));
            ranks = [.. Enumerable.Range(-1, 100).Select(points =>
                sql.Number("SELECT count(*) + 1 FROM accounts WHERE games_id IS NOT NULL AND dragon_points > $1", points))];
        }

        using var upgraded = Store.Open(_folder);
        Assert.Equal(listed, await upgraded.RunAsync(transaction => transaction.FriendsShown("a", 25).ConvertAll(friend => friend.Uid)));
        Assert.Equal(ranks, await upgraded.RunAsync(transaction => Enumerable.Range(-1, 100).Select(transaction.RankOf).ToList()));
    }

    [Fact]
    public async Task A_new_database_is_for_its_owner_alone()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        string folder = Path.Combine(_folder, "new");
        using (var store = Store.Open(folder))
        {
            await store.RunAsync(transaction => transaction.AddAccount(new Account { Uid = "b" }));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
            Assert.Equal(3, Directory.GetFiles(folder).Length);
            foreach (string file in Directory.GetFiles(folder))
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            }
        }
    }

    [Fact]
    public async Task What_another_program_writes_meanwhile_is_neither_missed_nor_overwritten()
    {
        Assert.Equal(1, await Pearls(_store));
        using (var desk = Store.Open(_folder))
        {
            await desk.RunAsync(transaction => transaction.EditAccount("a")!.Pearls = 9);
        }

        await _store.RunAsync(transaction => transaction.EditAccount("a")!.Pearls += 1);
        using var reader = Store.Open(_folder);
        Assert.Equal(10, await reader.RunAsync(transaction => transaction.ReadAccount("a")!.Pearls));
    }
}
