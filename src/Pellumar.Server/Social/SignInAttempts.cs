namespace Pellumar.Server;

/// <summary>
/// Slows the guessing of passphrases. A device that has signed in with a name before has an allowance of its own for
/// it, which nobody else's guesses spend and its own wrong passphrases do. The other devices share one for each name,
/// wherever they are, and one for each address, whatever names it tries; a try that one of these refuses spends nothing of
/// the other, and one that a full line or queue turns away spends nothing at all.
/// </summary>
sealed class SignInAttempts(TimeProvider clock)
{
    /// <summary>Tries at one name by one device that has signed in with it before.</summary>
    public const int PerKnownDevice = 10;

    /// <summary>Tries at one name by all other devices together, from however many addresses.</summary>
    public const int PerName = 20;

    /// <summary>Tries at any names from one address, by devices that have not signed in with them.</summary>
    public const int PerAddress = 40;

    static readonly TimeSpan Window = TimeSpan.FromMinutes(5);

    readonly Allowance _byKnownDevice = new(PerKnownDevice, Window, clock);
    readonly Allowance _byName = new(PerName, Window, clock);
    readonly Allowance _byAddress = new(PerAddress, Window, clock);

    /// <param name="knownDevice">The device, when it has signed in with this name before.</param>
    public bool TryOne(string name, string address, string? knownDevice)
    {
        string key = Key(name);
        if (knownDevice is not null)
            return _byKnownDevice.TryTake($"{key} on {knownDevice}");

        lock (_byName)
        {
            if (!_byName.Has(key) || !_byAddress.Has(address))
                return false;
            _byName.Take(key);
            _byAddress.Take(address);
            return true;
        }
    }

    /// <summary>Returns a try that was taken but never judged, as when the hashing's line or the store's queue was full.</summary>
    public void GiveBack(string name, string address, string? knownDevice)
    {
        string key = Key(name);
        if (knownDevice is not null)
        {
            _byKnownDevice.GiveBack($"{key} on {knownDevice}");
            return;
        }

        lock (_byName)
        {
            _byName.GiveBack(key);
            _byAddress.GiveBack(address);
        }
    }

    static string Key(string name) => Form.Cut(name, SignInRules.MaxNameLength).ToUpperInvariant();
}
