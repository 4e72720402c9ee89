using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Pellumar.Server;

/// <summary>
/// The secrets of devices that have proved themselves lately, so that a tick can be proved before it is read without waiting
/// for the store. It only lets a request on to be read: the store proves it again before anything is changed. Safe from any thread.
/// </summary>
sealed class KnownSecrets
{
    /// <summary>Beyond this many, all are forgotten and learnt again as their devices come back.</summary>
    const int Most = 16_384;

    readonly ConcurrentDictionary<string, byte[]> _hashes = new(StringComparer.Ordinal);

    public bool Prove(Form form) =>
        form.SecretHash is { } hash && _hashes.TryGetValue(form.DeviceId, out var known) && CryptographicOperations.FixedTimeEquals(known, hash);

    public void Learn(Device device) => Learn(device.Id, device.SecretHash);

    public void Learn(string deviceId, byte[] secretHash)
    {
        if (_hashes.Count >= Most)
        {
            _hashes.Clear();
        }

        _hashes[deviceId] = secretHash;
    }
}
