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

    /// <summary>Takes a database back to before games were marked as listed for restoring.</summary>
    internal const string BeforeListing =
        """
        DROP INDEX accounts_listed_by_social_id;
        DROP INDEX accounts_listed_by_games_id;
        DROP INDEX friends_by_type;
        ALTER TABLE accounts DROP COLUMN fresh;
        ALTER TABLE accounts DROP COLUMN listed;
        ALTER TABLE accounts DROP COLUMN pearls;
        ALTER TABLE accounts DROP COLUMN last_played;
        ALTER TABLE accounts DROP COLUMN resting;
        CREATE INDEX accounts_by_social_id ON accounts (social_id) WHERE social_id IS NOT NULL;
        CREATE INDEX accounts_by_games_id ON accounts (games_id) WHERE games_id IS NOT NULL;
        PRAGMA user_version = 6;
        """;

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
            sql.Run(BeforeListing);
            sql.Run("DROP TABLE known_devices; DROP INDEX devices_by_uid; ALTER TABLE friends DROP COLUMN since; ALTER TABLE friends DROP COLUMN address; PRAGMA user_version = 1");
        }

        using var upgraded = Store.Open(_folder);
        await upgraded.RunAsync(transaction => transaction.SetFriendship("a", "c", Friendship.InviteReceived, 5));
        Assert.Equal(
            [("b", Friendship.InviteReceived), ("c", Friendship.InviteReceived)],
            await upgraded.RunAsync(transaction => transaction.Friends("a").Order().ToList()));
        Assert.Equal(1, await upgraded.RunAsync(transaction => transaction.ReadAccount("a")!.Pearls));
        // A machine that signed in before digests were kept knows the name without one.
        Assert.Equal(new KnownLink(null), await upgraded.RunAsync(transaction => transaction.KnownLink(device, "ADA")));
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
