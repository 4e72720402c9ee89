namespace Pellumar.Server;

/// <summary>
/// Work that runs one at a time for many senders, so that no sender holds up the others for long. Each device has one
/// piece waiting at most, and of those waiting, the one whose device and address have had the fewest turns lately goes
/// next. Beyond a number waiting, a newcomer that has had fewer takes the place of the one that has had most, and any
/// other is refused at once. Safe from any thread.
/// </summary>
sealed class SharedTurns(int waiting, TimeSpan lately, TimeProvider clock)
{
    readonly Allowance _had = new(int.MaxValue, lately, clock);
    readonly List<Turn> _waiting = [];
    readonly HashSet<string> _devices = new(StringComparer.Ordinal);
    bool _running;
    long _arrivals;

    /// <exception cref="TooBusyException">The device has a piece waiting or running already, or too many others wait.</exception>
    public async Task<T> RunAsync<T>(string device, string address, Func<T> work)
    {
        Turn turn;
        lock (_waiting)
        {
            if (!_devices.Add(device))
                throw new TooBusyException($"Device {device} is waiting for a turn already.");
            turn = new Turn(device, address, _arrivals++);
            if (!_running)
            {
                _running = true;
                Start(turn);
            }
            else if (_waiting.Count < waiting)
            {
                _waiting.Add(turn);
            }
            else if (_waiting.MaxBy(Had) is { } most && Had(most) > Had(turn))
            {
                _waiting.Remove(most);
                _devices.Remove(most.Device);
                most.Go.SetException(new TooBusyException($"Device {most.Device} gave its place to one that had fewer turns."));
                _waiting.Add(turn);
            }
            else
            {
                _devices.Remove(device);
                throw new TooBusyException($"More than {waiting} are waiting for a turn.");
            }
        }

        await turn.Go.Task.ConfigureAwait(false);
        try
        {
            return work();
        }
        finally
        {
            lock (_waiting)
            {
                _devices.Remove(device);
                Next();
            }
        }
    }

    int Had(Turn turn) => _had.Used(DeviceKey(turn)) + _had.Used(AddressKey(turn));

    void Next()
    {
        if (_waiting.Count == 0)
        {
            _running = false;
            return;
        }

        var fewest = _waiting.MinBy(turn => (Had(turn), turn.Arrival))!;
        _waiting.Remove(fewest);
        Start(fewest);
    }

    void Start(Turn turn)
    {
        _had.Take(DeviceKey(turn));
        _had.Take(AddressKey(turn));
        turn.Go.SetResult();
    }

    static string DeviceKey(Turn turn) => "device " + turn.Device;

    static string AddressKey(Turn turn) => "address " + turn.Address;

    sealed record Turn(string Device, string Address, long Arrival)
    {
        public TaskCompletionSource Go { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
