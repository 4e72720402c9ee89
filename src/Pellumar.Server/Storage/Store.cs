using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Pellumar.Server;

/// <summary>
/// The database. One thread runs every piece of work in turn, so nothing needs a lock. Work that arrives together
/// shares one commit, and no caller hears its result before that commit is on the disk.
/// </summary>
sealed class Store : IDisposable
{
    public const string FileName = "pellumar.db";
    const int MaxWaiting = 1024;
    const int MaxPerCommit = 64;
    const int CachedAccounts = 2048;

    readonly Sql _sql;
    readonly AccountCache _accounts = new(CachedAccounts);
    readonly Thread _thread;
    readonly BlockingCollection<Job> _waiting = new(MaxWaiting);

    // Written by the store's thread alone, in timestamps of the stopwatch.
    long _jobs, _working, _batches, _committing;

    Store(Sql sql)
    {
        _sql = sql;
        _thread = new Thread(Work) { Name = "Store", IsBackground = true };
        _thread.Start();
    }

    public static Store Open(string folder)
    {
        string path = Path.GetFullPath(Path.Combine(folder, FileName));
        Sql? sql = null;
        try
        {
            if (File.Exists(path) && Schema.Inspect(path) is { } fault)
            {
                throw new ServerStartException($"{path} {fault}. It has been left as it is.");
            }

            CreateForOwner(folder, path);

            sql = new Sql(path, SqliteOpenMode.ReadWriteCreate);
            sql.Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA temp_store = MEMORY");
            Schema.Upgrade(sql);
            return new Store(sql);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            sql?.Dispose();
            throw new ServerStartException($"{path} is damaged or cannot be opened ({e.Message}). It has been left as it is.", e);
        }
    }

    /// <summary>
    /// The database holds every player's record and the hashes of their secrets, so only its owner may read it. SQLite
    /// gives its journal files the database's own permissions.
    /// </summary>
    static void CreateForOwner(string folder, string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        if (!File.Exists(path))
        {
            using var _ = new FileStream(path, new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
            });
        }
    }

    /// <summary>Runs the work as a whole or, if it throws, not at all.</summary>
    /// <remarks>An account that the work edits must not be kept once it is done: later work goes on changing it.</remarks>
    /// <exception cref="StoreUnavailableException">The disk failed or too much is waiting; nothing was changed.</exception>
    public Task<T> RunAsync<T>(Func<Transaction, T> work)
    {
        var job = new Job<T>(work);
        lock (_waiting)
        {
            if (_waiting.IsAddingCompleted || !_waiting.TryAdd(job))
            {
                job.Fail(new StoreUnavailableException("Too many requests are waiting."));
            }
        }

        return job.Task;
    }

    public Task RunAsync(Action<Transaction> work) => RunAsync(transaction =>
    {
        work(transaction);
        return true;
    });

    /// <summary>
    /// What the store's thread has spent since it started: on the work, each piece in its savepoint, and on beginning and
    /// committing the batches. It is always kept, since it costs a tick next to nothing, so a benchmark in this process can
    /// tell what one request costs the thread by reading it before and after.
    /// </summary>
    public StoreTime Spent => new(
        Interlocked.Read(ref _jobs), Interlocked.Read(ref _working), Interlocked.Read(ref _batches), Interlocked.Read(ref _committing));

    public void Dispose()
    {
        lock (_waiting)
        {
            _waiting.CompleteAdding();
        }

        _thread.Join();
        _sql.Dispose();
    }

    void Work()
    {
        var batch = new List<Job>();
        long version = 0;
        foreach (var first in _waiting.GetConsumingEnumerable())
        {
            long began = Stopwatch.GetTimestamp(), workedBefore = _working;
            SqliteException? trouble = null;
            batch.Add(first);
            try
            {
                _sql.Run("BEGIN IMMEDIATE");
                // Another program, such as the support desk, may have written since the last commit.
                if (_sql.Number("PRAGMA data_version") is var now && now != version)
                {
                    _accounts.Clear();
                    version = now;
                }

                Attempt(first);
                while (batch.Count < MaxPerCommit && _waiting.TryTake(out var next))
                {
                    batch.Add(next);
                    Attempt(next);
                }

                _sql.Run("COMMIT");
            }
            catch (SqliteException e)
            {
                RollBack();
                _accounts.Clear();
                trouble = e;
            }

            // Counted before anyone hears, so that whoever reads the time after an answer finds the work in it.
            Interlocked.Increment(ref _batches);
            Interlocked.Add(ref _committing, Stopwatch.GetTimestamp() - began - (_working - workedBefore));
            batch.ForEach(job =>
            {
                if (trouble is null)
                    job.Complete();
                else
                    job.Fail(new StoreUnavailableException(trouble.Message, trouble));
            });
            batch.Clear();
        }
    }

    void Attempt(Job job)
    {
        long began = Stopwatch.GetTimestamp();
        Exception? failure = null;
        _sql.Run("SAVEPOINT job");
        var transaction = new Transaction(_sql, _accounts);
        try
        {
            job.Run(transaction);
            transaction.SaveAccounts();
            foreach (var account in transaction.Edited)
                _accounts.Keep(account);
        }
        catch (Exception e) when (e is not SqliteException)
        {
            _sql.Run("ROLLBACK TO job");
            foreach (var account in transaction.Edited)
                _accounts.Forget(account.Uid);
            failure = e;
        }

        _sql.Run("RELEASE job");
        Interlocked.Increment(ref _jobs);
        Interlocked.Add(ref _working, Stopwatch.GetTimestamp() - began);
        if (failure is not null)
            job.Fail(failure);
    }

    void RollBack()
    {
        try
        {
            if (_sql.InTransaction)
            {
                _sql.Run("ROLLBACK");
            }
        }
        catch (SqliteException)
        {
            // The next batch fails to begin, and rolls back again.
        }
    }

    abstract class Job
    {
        public abstract void Run(Transaction transaction);

        public abstract void Complete();

        public abstract void Fail(Exception failure);
    }

    sealed class Job<T>(Func<Transaction, T> work) : Job
    {
        readonly TaskCompletionSource<T> _outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
        T _result = default!;

        public Task<T> Task => _outcome.Task;

        public override void Run(Transaction transaction) => _result = work(transaction);

        public override void Complete() => _outcome.TrySetResult(_result);

        public override void Fail(Exception failure) => _outcome.TrySetException(failure);
    }
}

/// <summary>How much work the store's thread has run and its time, and how many batches it has committed and their own time.</summary>
readonly record struct StoreTime(long Jobs, long WorkingTimestamps, long Batches, long CommittingTimestamps)
{
    public TimeSpan Working => Stopwatch.GetElapsedTime(0, WorkingTimestamps);
    public TimeSpan Committing => Stopwatch.GetElapsedTime(0, CommittingTimestamps);

    public static StoreTime operator -(StoreTime later, StoreTime earlier) => new(
        later.Jobs - earlier.Jobs, later.WorkingTimestamps - earlier.WorkingTimestamps,
        later.Batches - earlier.Batches, later.CommittingTimestamps - earlier.CommittingTimestamps);
}

sealed class StoreUnavailableException(string message, Exception? cause = null) : Exception(message, cause);
