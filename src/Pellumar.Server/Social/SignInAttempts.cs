using System.Net;
using System.Threading.RateLimiting;

namespace Pellumar.Server;

/// <summary>Slows the guessing of passphrases: of one name's from anywhere, and of anyone's from one address.</summary>
sealed class SignInAttempts : IDisposable
{
    public const int PerName = 10;
    const int PerAddress = 40;

    readonly PartitionedRateLimiter<string> _byName = Limiter(PerName);
    readonly PartitionedRateLimiter<string> _byAddress = Limiter(PerAddress);

    public bool TryOne(IPAddress? address, string name) =>
        Take(_byAddress, $"{address}") && Take(_byName, Form.Cut(name, SignInRules.MaxNameLength).ToUpperInvariant());

    public void Dispose()
    {
        _byName.Dispose();
        _byAddress.Dispose();
    }

    static bool Take(PartitionedRateLimiter<string> limiter, string key)
    {
        using var lease = limiter.AttemptAcquire(key);
        return lease.IsAcquired;
    }

    static PartitionedRateLimiter<string> Limiter(int attempts) => PartitionedRateLimiter.Create((string key) =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new() { PermitLimit = attempts, Window = TimeSpan.FromMinutes(5) }));
}
