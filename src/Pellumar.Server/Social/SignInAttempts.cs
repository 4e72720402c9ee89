namespace Pellumar.Server;

/// <summary>
/// Slows the guessing of passphrases: of one name's from one address, and of anyone's from one address. Guesses from
/// elsewhere never hold the owner back, and a try that one limit refuses spends nothing of the other.
/// </summary>
sealed class SignInAttempts(TimeProvider clock)
{
    public const int PerName = 10;
    public const int PerAddress = 40;
    static readonly TimeSpan Window = TimeSpan.FromMinutes(5);

    readonly Allowance _byName = new(PerName, Window, clock);
    readonly Allowance _byAddress = new(PerAddress, Window, clock);

    public bool TryOne(string address, string name)
    {
        string key = $"{Form.Cut(name, SignInRules.MaxNameLength).ToUpperInvariant()} from {address}";
        lock (_byName)
        {
            if (!_byName.Has(key) || !_byAddress.Has(address))
                return false;
            _byName.Take(key);
            _byAddress.Take(address);
            return true;
        }
    }
}
