using Microsoft.AspNetCore.Identity;

namespace Pellumar.Server;

/// <summary>
/// Hashes passphrases and checks them, a few at a time. Each hash costs about a tenth of a second of a processor on
/// purpose, so a flood of guesses waits its turn here and never takes the processors and threads that ticks need.
/// The devices that have signed in with a name before take turns of their own, which nobody else's guesses hold up, and
/// which are shared out among them: a device that signs in with names of its own again and again waits behind one that
/// seldom does, and one that came to its name lately waits behind one that has known its name longer.
/// </summary>
sealed class Passphrases(TimeProvider clock)
{
    static readonly PasswordHasher<string> Hasher = new();

    /// <summary>Beyond this many waiting, a turn would come after the game has stopped waiting for it, so it is refused at once.</summary>
    const int Waiting = 64;

    public const int StrangersAtOnce = 2;

    public Turns Strangers { get; } = new(StrangersAtOnce, Waiting);
    public SharedTurns KnownDevices { get; } = new(Waiting, TimeSpan.FromMinutes(5), clock);

    /// <exception cref="TooBusyException">Too many are waiting.</exception>
    public Task<string> HashAsync(string name, string passphrase) => Strangers.RunAsync(() => Hasher.HashPassword(name, passphrase));

    /// <param name="knownDevice">The device, when it has signed in with this name before.</param>
    /// <exception cref="TooBusyException">Too many are waiting, or the known device is waiting already.</exception>
    public Task<bool> VerifyAsync(Identity identity, string passphrase, KnownDevice? knownDevice)
    {
        bool Verify() => Hasher.VerifyHashedPassword(identity.Name, identity.PassphraseHash, passphrase) != PasswordVerificationResult.Failed;
        return knownDevice is null ? Strangers.RunAsync(Verify) : KnownDevices.RunAsync(knownDevice, Verify);
    }
}
