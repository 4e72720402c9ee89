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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Work_and_its_time_are_counted_by_the_time_its_caller_hears_of_it(bool fails)
    {
        var before = _store.Spent;
        var work = _store.RunAsync(_ =>
        {
            Thread.Sleep(20);
            if (fails)
                throw new InvalidOperationException();
        });
        await Task.WhenAny(work);
        var spent = _store.Spent - before;

        Assert.Equal(1, spent.Jobs);
        Assert.InRange(spent.Working, TimeSpan.FromMilliseconds(20), TimeSpan.FromDays(1));
        if (!fails)
        {
            // Work that is kept is heard of only once its batch is committed.
            Assert.Equal(1, spent.Batches);
            Assert.True(spent.Committing > TimeSpan.Zero);
        }
    }
}
