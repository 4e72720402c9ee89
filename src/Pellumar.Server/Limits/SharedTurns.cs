namespace Pellumar.Server;

/// <summary>A device that has signed in with a name before, where it asks from now, and since when it has known the name.</summary>
sealed record KnownDevice(string Device, string Address, DateTimeOffset Since);

/// <summary>
/// Work that runs one at a time for many senders, so that no sender holds up the others for long. Each device has one
/// piece waiting at most. Of those waiting, devices that came to know their names lately wait behind those that knew them
/// before, so that machines made for the purpose never go before an owner's; then the one whose device and address have had
/// the fewest turns lately goes next, and of those that have had as many, the device that has known its name longest. Beyond
/// a number waiting, a newcomer that would go sooner takes the place of the one that would go last, and any other is refused
/// at once. Safe from any thread.
/// </summary>
sealed class SharedTurns(int waiting, TimeSpan lately, TimeProvider clock)
{
    readonly Allowance _had = new(int.MaxValue, lately, clock);
    readonly List<Turn> _waiting = [];
    readonly HashSet<string> _devices = new(StringComparer.Ordinal);
    bool _running;
    long _arrivals;

    /// <exception cref="TooBusyException">The device has a piece waiting or running already, or too many others wait.</exception>
    public async Task<T> RunAsync<T>(KnownDevice sender, Func<T> work)
    {
        Turn turn;
        lock (_waiting)
        {
            if (!_devices.Add(sender.Device))
                throw new TooBusyException($"Device {sender.Device} is waiting for a turn already.");
            turn = new Turn(sender, _arrivals++);
            if (!_running)
            {
                _running = true;
                Start(turn);
            }
            else if (_waiting.Count < waiting)
            {
                _waiting.Add(turn);
            }
            else if (_waiting.MaxBy(Place) is { } last && Place(turn).CompareTo(Place(last)) < 0)
            {
                _waiting.Remove(last);
                _devices.Remove(last.Sender.Device);
                last.Go.SetException(new TooBusyException($"Device {last.Sender.Device} gave its place to one that goes sooner."));
                _waiting.Add(turn);
            }
            else
            {
                _devices.Remove(sender.Device);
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
                _devices.Remove(sender.Device);
                Next();
            }
        }
    }

    /// <summary>Sooner is less: whether the name came lately, the turns had lately, how long the name has been known, the order of coming.</summary>
    (bool CameLately, int Had, DateTimeOffset Since, long Arrival) Place(Turn turn) =>
        (clock.GetUtcNow() - turn.Sender.Since < lately, _had.Used(DeviceKey(turn)) + _had.Used(AddressKey(turn)), turn.Sender.Since, turn.Arrival);

    void Next()
    {
        if (_waiting.Count == 0)
        {
            _running = false;
            return;
        }

        var first = _waiting.MinBy(Place)!;
        _waiting.Remove(first);
        Start(first);
    }

    void Start(Turn turn)
    {
        _had.Take(DeviceKey(turn));
        _had.Take(AddressKey(turn));
        turn.Go.SetResult();
    }

    static string DeviceKey(Turn turn) => "device " + turn.Sender.Device;

    static string AddressKey(Turn turn) => "address " + turn.Sender.Address;

    sealed record Turn(KnownDevice Sender, long Arrival)
    {
        public TaskCompletionSource Go { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
