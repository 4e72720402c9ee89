using Microsoft.AspNetCore.Identity;

namespace Pellumar.Server;

/// <summary>
/// Hashes passphrases and checks them, a few at a time. Each hash costs about a tenth of a second of a processor on
/// purpose, so a flood of guesses waits its turn here and never takes the processors and threads that ticks need.
/// The devices that have signed in with a name before take turns of their own, which nobody else's guesses hold up.
/// </summary>
sealed class Passphrases
{
    static readonly PasswordHasher<string> Hasher = new();

    /// <summary>Beyond this many waiting, a turn would come after the game has stopped waiting for it, so it is refused at once.</summary>
    const int Waiting = 64;

    public const int StrangersAtOnce = 2;

    public Turns Strangers { get; } = new(StrangersAtOnce, Waiting);
    public Turns KnownDevices { get; } = new(atOnce: 1, Waiting);

    /// <exception cref="TooBusyException">Too many are waiting.</exception>
    public Task<string> HashAsync(string name, string passphrase) => Strangers.RunAsync(() => Hasher.HashPassword(name, passphrase));

    /// <param name="knownDevice">Whether the device has signed in with this name before.</param>
    /// <exception cref="TooBusyException">Too many are waiting.</exception>
    public Task<bool> VerifyAsync(Identity identity, string passphrase, bool knownDevice) => (knownDevice ? KnownDevices : Strangers).RunAsync(() =>
        Hasher.VerifyHashedPassword(identity.Name, identity.PassphraseHash, passphrase) != PasswordVerificationResult.Failed);
}
