using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;

namespace Pellumar.Server;

/// <summary>
/// What a device keeps of a name's passphrase once it has proved it: a digest keyed by the secret that only the device
/// holds, so that a stolen database alone allows no fast guessing, and what the digest was made under, the hashes of the
/// device's secret and of the name's passphrase, so that it ends when either changes.
/// </summary>
sealed record PassphraseProof(byte[] Digest, byte[] Under);

/// <summary>A device that has signed in with a name before. Without a proof, it did so before digests were kept.</summary>
/// <param name="SlowTrySpent">Its one try in the known machines' line has found the passphrase wrong, before now or before a restart.</param>
sealed record KnownLink(PassphraseProof? Proof, bool SlowTrySpent);

/// <summary>
/// Hashes passphrases and checks them. Each hash costs about a tenth of a second of a processor on purpose, so a flood
/// of guesses waits its turn here, a few at a time, and never takes the processors and threads that ticks need. A device
/// that has proved a name's passphrase proves it again by its digest, at once and in no line: nobody's hashing holds it up.
/// The devices that signed in with a name before digests were kept prove it the slow way once, in a line of their own,
/// which nobody else's guesses fill and no device can join any more, nor come back to after a wrong passphrase.
/// </summary>
/// <param name="store">Where a link keeps the mark that it has spent its slow try, so that a restart does not give it back.</param>
sealed class Passphrases(Store store)
{
    static readonly PasswordHasher<string> Hasher = new();

    /// <summary>Beyond this many waiting, a turn would come after the game has stopped waiting for it, so it is refused at once.</summary>
    public const int Waiting = 64;

    public const int StrangersAtOnce = 2;

    public Turns Strangers { get; } = new(StrangersAtOnce, Waiting);
    public Turns KnownDevices { get; } = new(1, Waiting);

    /// <exception cref="TooBusyException">Too many are waiting.</exception>
    public Task<string> HashAsync(string name, string passphrase) => Strangers.RunAsync(() => Hasher.HashPassword(name, passphrase));

    /// <param name="link">How the device knows the name, when it has signed in with it before.</param>
    /// <exception cref="TooBusyException">The passphrase had to be hashed, and too many are waiting.</exception>
    public Task<bool> VerifyAsync(Identity identity, string passphrase, Form form, Device device, KnownLink? link)
    {
        if (link?.Proof is { } proof && CryptographicOperations.FixedTimeEquals(proof.Under, Under(device, identity)))
        {
            return Task.FromResult(CryptographicOperations.FixedTimeEquals(proof.Digest, Digest(form, identity, passphrase)));
        }

        bool Verify() => Hasher.VerifyHashedPassword(identity.Name, identity.PassphraseHash, passphrase) != PasswordVerificationResult.Failed;
        return link is null ? Strangers.RunAsync(Verify) : ProveOnceAsync(link, device, identity, Verify);
    }

    /// <summary>
    /// The links without a digest that is good, each while its one try in the known machines' line is under way (false), and
    /// once that try has found the passphrase wrong (true), for the tries that read the link before its mark was kept. Only
    /// links kept before digests are ever here, so they are few.
    /// </summary>
    readonly ConcurrentDictionary<(string Device, string Identity), bool> _slowProofs = new();

    /// <summary>
    /// A link without a digest that is good has one try in the known machines' line: otherwise a stranger's machines of that
    /// age could fill it with wrong passphrases for as long as they liked, and hold back an owner's machine of that age.
    /// After a wrong one its tries wait in the strangers' line, still spending only the machine's own allowance, until one
    /// proves the passphrase and so gives it a digest. A second try while the first is under way is told to try again.
    /// </summary>
    async Task<bool> ProveOnceAsync(KnownLink link, Device device, Identity identity, Func<bool> verify)
    {
        var key = (device.Id, identity.Id);
        if (link.SlowTrySpent || !_slowProofs.TryAdd(key, false))
        {
            if (!link.SlowTrySpent && !(_slowProofs.TryGetValue(key, out bool spent) && spent))
            {
                throw new TooBusyException("The device is proving the name's passphrase already.");
            }

            bool proved = await Strangers.RunAsync(verify);
            if (proved)
            {
                // The digest that the sign-in keeps ends the mark in the store too.
                _slowProofs.TryRemove(key, out _);
            }

            return proved;
        }

        try
        {
            if (await KnownDevices.RunAsync(verify))
            {
                _slowProofs.TryRemove(key, out _);
                return true;
            }

            // Kept before the answer, so that a restart gives the try back to no stranger. A store that turns the mark away
            // turns the whole try away, and the try spends nothing, not even this.
            await store.RunAsync(transaction => transaction.SpendSlowTry(device, identity));
        }
        catch
        {
            _slowProofs.TryRemove(key, out _);
            throw;
        }

        _slowProofs[key] = true;
        return false;
    }

    /// <summary>What the device that sent the form keeps of the passphrase, once it has proved it.</summary>
    public static PassphraseProof Proof(Form form, Device device, Identity identity, string passphrase) =>
        new(Digest(form, identity, passphrase), Under(device, identity));

    /// <summary>Keyed by the secret that the device sends, which the server never keeps, and bound to the name's id.</summary>
    static byte[] Digest(Form form, Identity identity, string passphrase) =>
        form.Keyed(identity.Id + "\n" + passphrase) ?? throw new InvalidOperationException("An unproved device has no digest.");

    static byte[] Under(Device device, Identity identity) =>
        SHA256.HashData([.. device.SecretHash, .. Encoding.UTF8.GetBytes(identity.Id + "\n" + identity.PassphraseHash)]);
}
