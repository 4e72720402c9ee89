namespace Pellumar.Server;

/// <summary>Work that runs a few at a time. The rest wait without holding a thread, and beyond a number waiting are refused.</summary>
sealed class Turns(int atOnce, int waiting)
{
    readonly SemaphoreSlim _free = new(atOnce);
    int _wanted;

    /// <summary>Work that has a turn or waits for one.</summary>
    public int Wanted => Volatile.Read(ref _wanted);

    /// <exception cref="TooBusyException">As many as may wait are waiting already.</exception>
    public async Task<T> RunAsync<T>(Func<T> work)
    {
        try
        {
            if (Interlocked.Increment(ref _wanted) > atOnce + waiting)
                throw new TooBusyException($"More than {waiting} are waiting for a turn.");

            await _free.WaitAsync().ConfigureAwait(false);
            try
            {
                return work();
            }
            finally
            {
                _free.Release();
            }
        }
        finally
        {
            Interlocked.Decrement(ref _wanted);
        }
    }
}
