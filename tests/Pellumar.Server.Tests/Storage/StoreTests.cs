/*
 * Exercises the store against a real database in a temporary folder: undoing failed work,
 * upgrading older databases, file permissions, sharing the file with a second store, and the
 * counting of time spent. xUnit makes a new instance for each test, so each starts with its own
 * folder and an account "a" holding 1 pearl. The upgrade tests share one path: fill the database,
 * dispose the store, rewind the file through a plain Sql connection, then open it again so that
 * Store.Open brings it up to date. What the tests then compare comes from the reopened store, or
 * from a read-only connection beside it.
 */
namespace Pellumar.Server.Tests;

public sealed class StoreTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("pellumar-store-").FullName;
    readonly Store _store;

    public StoreTests()
    {
        _store = Store.Open(_folder);
        // A constructor cannot await, so this blocks until the account is stored; the tests may
        // rely on it from their first line.
        _store.RunAsync(store => store.AddAccount(new Account { Uid = "a", Pearls = 1 })).Wait();
    }

    public void Dispose()
    {
        // The store lets go of its files before the folder is deleted. The upgrade tests have
        // disposed it already, so a second Dispose must do no harm.
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Reads through EditAccount, the call that work uses to change the account, so a change left
    /// behind by failed work would show here.
    /// </summary>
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
        // A second change shows what later work builds on: 1 + 2 gives 3, where a leftover 50
        // would give 52.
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
        // The store must be closed before the schema is changed beneath it.
        _store.Dispose();
        using (var sql = new Sql(Path.Combine(_folder, Store.FileName), Microsoft.Data.Sqlite.SqliteOpenMode.ReadWrite))
        {
            // Runs the undo steps from the current version down to 2. The friendship loses its
            // since, address and turn, and the known device goes with its whole table, while the
            // account and friend rows stay.
            sql.RewindTo(1);
        }

        using var upgraded = Store.Open(_folder);
        // Writing after the upgrade shows that the restored columns take new values; "b", whose
        // own since was dropped, must still be listed before "c".
        await upgraded.RunAsync(transaction => transaction.SetFriendship("a", "c", Friendship.InviteReceived, 5));
        Assert.Equal(
            [("b", Friendship.InviteReceived), ("c", Friendship.InviteReceived)],
            await upgraded.RunAsync(transaction => transaction.FriendsShown("a", 25)));
        Assert.Equal(1, await upgraded.RunAsync(transaction => transaction.ReadAccount("a")!.Pearls));
        // A machine that signed in before digests were kept knows the name without one, and has its slow try.
        Assert.Equal(new KnownLink(null, SlowTrySpent: false), await upgraded.RunAsync(transaction => transaction.KnownLink(device, "ADA")));
    }

    /// <summary>
    /// Rows as a server of before left them: a player who wrote first; one with 195 answered and 3 waiting, 199 in all; 99
    /// who wrote ten each in turns, the one who began last going first after that; and six from one more, which fill the desk.
    /// The reports fill theirs alike, with one device that began first and reported last. Whoever writes or reports next
    /// pushes out what that server would have.
    /// </summary>
    [Fact]
    public async Task A_database_from_before_the_counts_were_kept_pushes_out_as_it_did()
    {
        _store.Dispose();
        using (var sql = new Sql(Path.Combine(_folder, Store.FileName), Microsoft.Data.Sqlite.SqliteOpenMode.ReadWrite))
        {
            // The rewinding comes before the rows are written, since it drops the triggers:
            // nothing counts the inserts below, and the upgrade must work the counts out from the
            // rows.
            sql.RewindTo(OldDatabase.CountsKept - 1);
            // Each row has the same time, 0, so only the order of insertion tells older from
            // newer.
            void Write(string uid, bool staff = false) => sql.Run("INSERT INTO support_messages VALUES (NULL, $1, $2, 'Hi', 0)", uid, staff);
            void Send(string device) => sql.Run("INSERT INTO error_reports VALUES (NULL, $1, 0, 0, 'Oops', '')", device);

            Write("early");
            for (int i = 0; i < 195; i++)
                Write("long");
            // The staff row answers the 195 before it, so only the 3 that follow are waiting: 195
            // + 1 + 3 = 199 rows.
            Write("long", staff: true);
            for (int i = 0; i < 3; i++)
                Write("long");
            // The first round runs from f0 up to f98, and the nine after it from f98 down to f0,
            // as i = 99 gives 98 - 0. Waiting messages then come to 1 + 3 + 990 + 6 = 1000.
            for (int i = 0; i < 10 * 99; i++)
                Write($"f{(i < 99 ? i : 98 - i % 99)}");
            for (int i = 0; i < 6; i++)
                Write("six");
            Send("early");
            Send("few");
            // Twenty rounds of 24 devices make 480 reports; with "early" and the 1 + 18 of "few"
            // that is 500.
            for (int i = 0; i < 20 * 24; i++)
                Send($"d{i % 24}");
            for (int i = 0; i < 18; i++)
                Send("few");
        }

        using var upgraded = Store.Open(_folder);
        var message = new SupportMessage(false, "Hi", 0);
        Assert.Equal([true, true, true], await upgraded.RunAsync(transaction =>
        {
            transaction.AddErrorReport(Report("few"));
            transaction.AddErrorReport(Report("late"));
            // Select is lazy, so ToList is what makes the calls run inside the work, in this
            // order.
            return new[] { "long", "long", "late" }.Select(uid => transaction.AddSupportMessage(uid, message)).ToList();
        }));

        using var stored = new Sql(Path.Combine(_folder, Store.FileName), Microsoft.Data.Sqlite.SqliteOpenMode.ReadOnly);
        // "long" would have 199 + 2 = 201 but keeps 200. The three new messages cost f96, f97 and
        // f98 one each, and "early" keeps its only one though it is the oldest. HAVING hides the
        // writers still at ten.
        Assert.Equal(
            [("early", 1), ("f96", 9), ("f97", 9), ("f98", 9), ("late", 1), ("long", 200), ("six", 6)],
            stored.All("SELECT uid, count(*) AS kept FROM support_messages GROUP BY uid HAVING kept <> 10 ORDER BY uid", Counted));
        // Two new reports cost d22 and d23 one each, the last devices to begin. "few" reaches 20
        // as well but loses none, so it is hidden with the untouched devices.
        Assert.Equal(
            [("d22", 19), ("d23", 19), ("early", 1), ("late", 1)],
            stored.All("SELECT device_id, count(*) AS kept FROM error_reports GROUP BY device_id HAVING kept <> 20 ORDER BY device_id", Counted));
    }

    /// <summary>What a failed piece of work wrote is taken back whole, so each table keeps its last place, and then has none.</summary>
    [Fact]
    public async Task Messages_and_reports_whose_work_failed_take_no_place()
    {
        var message = new SupportMessage(false, "Hi", 0);
        await _store.RunAsync(transaction =>
        {
            // Both loops start at 1 and so stop one short of the limit, leaving a single place in
            // each table. Every writer and device has one row, so none stands out as having more
            // than the rest.
            for (int i = 1; i < Transaction.UnansweredKept; i++)
                transaction.AddSupportMessage($"w{i}", message);
            for (int i = 1; i < Transaction.ErrorReportsKept; i++)
                transaction.AddErrorReport(Report($"d{i}"));
        });
        // This work takes both last places and then throws; if its rows or counts outlived it,
        // "last" would be turned away below.
        await Assert.ThrowsAsync<InvalidOperationException>(() => _store.RunAsync(transaction =>
        {
            transaction.AddSupportMessage("failed", message);
            transaction.AddErrorReport(Report("failed"));
            throw new InvalidOperationException();
        }));

        Assert.Equal([true, false], await _store.RunAsync(transaction =>
        {
            transaction.AddErrorReport(Report("last"));
            transaction.AddErrorReport(Report("beyond"));
            return new[] { "last", "beyond" }.Select(uid => transaction.AddSupportMessage(uid, message)).ToList();
        }));
        using var stored = new Sql(Path.Combine(_folder, Store.FileName), Microsoft.Data.Sqlite.SqliteOpenMode.ReadOnly);
        // The filter hides the devices d1, d2 and so on that filled the table, so "failed" or
        // "beyond" would show up beside "last".
        Assert.Equal(["last"], stored.All("SELECT device_id FROM error_reports WHERE device_id NOT LIKE 'd%'", row => row.GetString(0)));
    }

    static ErrorReport Report(string device) => new(device, 0, false, "Oops", "");

    static (string, int) Counted(Microsoft.Data.Sqlite.SqliteDataReader row) => (row.GetString(0), row.GetInt32(1));

    /// <summary>
    /// A database from before invites kept their turns and the leaderboard its counts lists the same invites in the same order,
    /// and gives every score the same rank, as the queries that counted them all did.
    /// </summary>
    [Fact]
    public async Task A_database_from_before_turns_and_counts_lists_and_ranks_as_it_did()
    {
        // Ties at 40 and 7 test that equal scores share a rank. The fifth, 12, goes to an account
        // without a GamesId and must not count: 7 ranks fourth, behind 95, 40 and 40.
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
                // The first thirty share address "x", two to a second. The last ten alternate
                // between "y0" and "y1" with falling times, so s39 came before s38 and order by
                // name differs from order by time.
                transaction.SetFriendship("a", $"s{i:D2}", Friendship.InviteReceived, since: i < 30 ? i / 2 : 100 - i, address: i < 30 ? "x" : $"y{i % 2}");
            }

            // As a friend, s07 leaves the invites and the turns behind it move up: s08 is eighth
            // from "x", not ninth.
            transaction.SetFriendship("a", "s07", Friendship.Mutual);
        });
        _store.Dispose();
        List<string> listed;
        List<int> ranks;
        using (var sql = new Sql(Path.Combine(_folder, Store.FileName), Microsoft.Data.Sqlite.SqliteOpenMode.ReadWrite))
        {
            sql.RewindTo(OldDatabase.TurnsKept - 1);
            // The limit of 25 covers invites only, so 26 names come back with s07. Turn 1 gives
            // s00, s39, s38; after five turns of three, "x" alone fills the last ten places,
            // ending at s15.
            listed = sql.All(
                """
                SELECT friend_uid FROM friends WHERE uid = 'a' AND type <> 1
                UNION ALL
                SELECT friend_uid FROM (
                    SELECT friend_uid, since, row_number() OVER (PARTITION BY address ORDER BY since, friend_uid) AS turn
                    FROM friends WHERE uid = 'a' AND type = 1 ORDER BY turn, since, friend_uid LIMIT 25)
                """,
                row => row.GetString(0));
            // Points from -1 to 98 reach below the lowest score and above the highest, and include
            // values that no account has.
            ranks = [.. Enumerable.Range(-1, 100).Select(points =>
                sql.Number("SELECT count(*) + 1 FROM accounts WHERE games_id IS NOT NULL AND dragon_points > $1", points))];
        }

        using var upgraded = Store.Open(_folder);
        Assert.Equal(listed, await upgraded.RunAsync(transaction => transaction.FriendsShown("a", 25).ConvertAll(friend => friend.Uid)));
        Assert.Equal(ranks, await upgraded.RunAsync(transaction => Enumerable.Range(-1, 100).Select(transaction.RankOf).ToList()));
    }

    /// <summary>A database from before each game's nickname and icon were kept beside its record shows them as the record holds them.</summary>
    [Fact]
    public async Task A_database_from_before_faces_were_kept_shows_them_as_its_records_hold_them()
    {
        await _store.RunAsync(transaction =>
        {
            var account = transaction.EditAccount("a")!;
            (account.Nickname, account.Icon) = ("Willow", "3^000000^FFFFFF");
        });
        _store.Dispose();
        using (var sql = new Sql(Path.Combine(_folder, Store.FileName), Microsoft.Data.Sqlite.SqliteOpenMode.ReadWrite))
        {
            // With both columns dropped, the upgrade has only the account's record to fill them
            // from.
            sql.RewindTo(OldDatabase.FacesKept - 1);
        }

        using var upgraded = Store.Open(_folder);
        var face = await upgraded.RunAsync(transaction => transaction.FaceOf("a"));
        Assert.Equal(("Willow", "3^000000^FFFFFF"), (face?.Nickname, face?.Icon));
    }

    [Fact]
    public async Task A_new_database_is_for_its_owner_alone()
    {
        // File.GetUnixFileMode is not supported on Windows, so the test passes there without
        // checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // The folder does not exist yet, so the store has to create it; the temporary one is
        // already private to its owner on Unix and would prove nothing.
        string folder = Path.Combine(_folder, "new");
        using (var store = Store.Open(folder))
        {
            await store.RunAsync(transaction => transaction.AddAccount(new Account { Uid = "b" }));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
            // Counted while the store is open, so that files standing beside the database during
            // use are checked too.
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
        // Makes the store read the account before the other one changes it; adding to a remembered
        // 1 would end at 2 instead of 10.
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
        // The constructor's work is already in the totals, so only the difference belongs to this
        // test.
        var before = _store.Spent;
        var work = _store.RunAsync(_ =>
        {
            Thread.Sleep(20);
            if (fails)
                throw new InvalidOperationException();
        });
        // WhenAny waits for the work without rethrowing its exception, so the failing case reaches
        // the checks as well.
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
